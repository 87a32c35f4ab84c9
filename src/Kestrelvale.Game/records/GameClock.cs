using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Game.Records;

/// <summary>
/// The local clock and random generator of the runtime that is running the game on this thread.
/// Game code reads time and chance only through here, so a test's clock and seed decide them.
/// </summary>
public static class GameClock
{
    private static readonly IClock Fallback = new SystemClock();

    public static DateTime Now => (EngineRuntime.Current?.Clock ?? Fallback).Now;

    public static IRandomSource Random => EngineRuntime.Current?.Random
        ?? throw new InvalidOperationException("No game runtime is running on this thread.");
}
