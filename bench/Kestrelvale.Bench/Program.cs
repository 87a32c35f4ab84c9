using BenchmarkDotNet.Running;
using Kestrelvale.Bench;

if (args is ["battle-allocs", ..])
{
    var (h, c) = BattleFrameBenchmark.SteadyBattle(900);
    using var probe = new AllocProbe();
    BattleFrameBenchmark.AllocatedPerFrame(h, 6000);
    c.Dispose();
    foreach (var kv in probe.Types.OrderByDescending(k => k.Value))
    {
        Console.WriteLine($"{kv.Value} {kv.Key}");
    }

    return;
}

if (args is ["battle-frames", ..])
{
    // Bytes each of 600 steady battle frames allocates, counted on the game's thread.
    var (host, current) = BattleFrameBenchmark.SteadyBattle(900);
    var bytes = BattleFrameBenchmark.AllocatedPerFrame(host, 600);
    current.Dispose();
    Console.WriteLine($"600 steady frames: {bytes.Sum()} B in all, mean {bytes.Average():0.0} B/frame, max {bytes.Max()} B, frames allocating {bytes.Count(b => b > 0)}");
    return;
}

// Every benchmark of the assembly; pick with --filter, e.g. --filter '*ProfileRecord*' --job short.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
