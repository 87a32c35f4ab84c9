namespace Kestrelvale.Engine.Scene;

/// <summary>
/// The runtime whose scene is being built or run on this thread: objects made without a parent join
/// its scene and the game reads its clock and random source through it.
/// </summary>
internal static class CurrentRuntime
{
    [ThreadStatic]
    private static EngineRuntime? current;

    public static EngineRuntime? Value => current;

    /// <summary>Makes a runtime current until the scope ends; a struct, so a frame's scope allocates nothing.</summary>
    public static Scope Enter(EngineRuntime runtime)
    {
        var previous = current;
        current = runtime;
        return new Scope(previous);
    }

    public readonly struct Scope(EngineRuntime? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
