using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.App;

/// <summary>
/// Base of every scene-resident singleton (screens and systems). <see cref="Inst"/> is the last
/// instance whose creation step ran; it never searches or creates. Such components sit on objects
/// that are active at scene load; a screen hides a child root, never its own object.
/// Derived classes that override <see cref="Awake"/> call the base first.
/// </summary>
public abstract class SimpleStaticMono<T> : Component where T : SimpleStaticMono<T>
{
    protected static T? inst;

    /// <summary>The registered instance, or null before a T was created.</summary>
    public static T Inst => inst!;

    /// <summary>True once a T has registered (and has not been destroyed).</summary>
    public static bool HasInstance => inst is not null && !inst.IsDestroyed;

    public override void Awake() => inst = (T)this;
}
