namespace Kestrelvale.Engine.Scene;

/// <summary>The lifecycle callbacks the engine calls, so a frame names one without making a delegate per call.</summary>
internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnApplicationQuit,
    OnDestroy,
}
