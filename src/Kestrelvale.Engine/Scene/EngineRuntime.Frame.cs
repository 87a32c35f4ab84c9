namespace Kestrelvale.Engine.Scene;

/// <remarks>
/// Order inside one frame:
/// 1. time advances by the frame's duration (clamped to <see cref="Timing.GameTime.MaximumDeltaTime"/>);
/// 2. Start of the components enabled since the last frame;
/// 3. the banked fixed steps, each: FixedUpdate of every live component, then routines waiting for a fixed step;
/// 4. the frame's input (pointer events to the widget event system);
/// 5. Update, then routines waiting for a frame, for seconds, for a condition or for a routine, then LateUpdate;
/// — the host draws —
/// 6. routines waiting for the end of the frame, then the destructions requested in the frame,
///    then a requested scene load.
/// Before each fixed step, before Update and before LateUpdate the components that came alive since
/// (created, activated or enabled by a callback, a routine or a click) get their Start, so no component
/// ever sees a fixed step, Update or LateUpdate before its Start. A steady frame allocates nothing.
/// </remarks>
public sealed partial class EngineRuntime
{
    /// <summary>Runs everything of one frame up to drawing.</summary>
    public void RunFrame(float deltaSeconds)
    {
        using var scope = CurrentRuntime.Enter(this);
        Time.BeginFrame(deltaSeconds);
        live.RunPendingStarts();
        while (Time.TryTakeFixedStep())
        {
            try
            {
                // Whatever came alive in the previous step starts before its first fixed step.
                live.RunPendingStarts();
                live.Invoke(Callback.FixedUpdate);
                Routines.ResumeFixed();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        live.RunPendingStarts();
        Input.BeginFrame();
        live.RunPendingStarts();
        live.Invoke(Callback.Update);
        Routines.ResumeFrame();
        live.RunPendingStarts();
        live.Invoke(Callback.LateUpdate);
    }

    /// <summary>Runs the end of the frame, after drawing.</summary>
    public void EndFrame()
    {
        using var scope = CurrentRuntime.Enter(this);
        Routines.ResumeEndOfFrame();
        destroys.RunDue(Time);
        if (scenes.TakeRequest() is { } scene)
        {
            LoadSceneNow(scene);
        }
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool pause)
    {
        using var scope = CurrentRuntime.Enter(this);
        foreach (var c in live.Copy())
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.InvokeSafely(() => c.OnApplicationPause(pause));
            }
        }
    }

    /// <summary>The application is about to end.</summary>
    public void NotifyQuit()
    {
        using var scope = CurrentRuntime.Enter(this);
        foreach (var c in live.Copy())
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.InvokeSafely(Callback.OnApplicationQuit);
            }
        }
    }
}
