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

    public IKeyValueStore Store { get; init; } = new MemoryStore();

    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SeededRandom();

    public IApplicationServices Application { get; init; } = new HeadlessApplication();

    public EngineLog Log { get; init; } = new();

    public ResourceCatalog Resources { get; init; } = new();

    /// <summary>Real seconds since start-up; the process stopwatch unless a test supplies its own.</summary>
    public Func<double> Realtime { get; init; } = () => ProcessClock.Elapsed.TotalSeconds;
}
