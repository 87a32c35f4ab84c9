using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Game.Records;

/// <summary>
/// The local clock and random generator of the runtime that is running the game on this thread.
/// Game code reads time and chance only through here, so a test's clock and seed decide them.
/// </summary>
public static class GameClock
{
    /// <summary>The runtime's local time; there is no fallback to the machine's clock, which a test could not set.</summary>
    public static DateTime Now => Runtime.Clock.Now;

    public static IRandomSource Random => Runtime.Random;

    private static EngineRuntime Runtime => EngineRuntime.Current
        ?? throw new InvalidOperationException(
            "No game runtime is running on this thread: time and chance are read in a scene's build, a frame or a callback " +
            "(tests: inside host.Runtime.MakeCurrent()).");
}
