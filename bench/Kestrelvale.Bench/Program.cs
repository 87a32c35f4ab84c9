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

if (args is ["map-paint", ..])
{
    // Each map's five layers painted from nothing, rounds taken map after map; the median per map.
    var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 7;
    var times = Enumerable.Range(1, 17).ToDictionary(m => m, _ => new List<double>());
    Kestrelvale.Content.Art.Maps.MapArt.Layers(1, fresh: true);
    for (var r = 0; r < rounds; r++)
    {
        foreach (var (map, list) in times)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            Kestrelvale.Content.Art.Maps.MapArt.Layers(map, fresh: true);
            list.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    foreach (var (map, list) in times)
    {
        list.Sort();
        Console.WriteLine($"map {map,2}: median {list[list.Count / 2],6:0.0} ms (min {list[0]:0.0})");
    }

    return;
}

// Every benchmark of the assembly; pick with --filter, e.g. --filter '*ProfileRecord*' --job short.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
