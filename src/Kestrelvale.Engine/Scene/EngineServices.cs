using System.Diagnostics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Engine.Scene;

/// <summary>What a host hands to a runtime: the store, clock, random generator and the rest.</summary>
public sealed class EngineServices
{
    private static readonly Stopwatch ProcessClock = Stopwatch.StartNew();

    // The stopwatch starts when the engine is first used; the process started a little earlier.
    private static readonly double ProcessStartOffset = SecondsSinceProcessStart();

    public IKeyValueStore Store { get; init; } = new MemoryStore();

    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SeededRandom();

    public IApplicationServices Application { get; init; } = new HeadlessApplication();

    public EngineLog Log { get; init; } = new();

    public ResourceCatalog Resources { get; init; } = new();

    /// <summary>Real seconds since start-up; the process stopwatch unless a test supplies its own.</summary>
    public Func<double> Realtime { get; init; } = () => ProcessStartOffset + ProcessClock.Elapsed.TotalSeconds;

    private static double SecondsSinceProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(0, (DateTime.Now - self.StartTime).TotalSeconds);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
