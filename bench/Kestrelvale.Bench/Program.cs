using BenchmarkDotNet.Running;
using Kestrelvale.Bench;

if (args is ["sounds-prepare", ..])
{
    // Every sound made in the background as a first session makes them, the pieces only handed to a
    // store (one that keeps nothing here): the time and the process's peak resident memory.
    Kestrelvale.Content.Audio.SoundLibrary.Store = new DiscardingStore();
    var watch = System.Diagnostics.Stopwatch.StartNew();
    Kestrelvale.Content.Audio.SoundLibrary.PrepareAllAsync().Wait();
    var seconds = watch.Elapsed.TotalSeconds;
    using var self = System.Diagnostics.Process.GetCurrentProcess();
    Console.WriteLine($"every sound in {seconds:0.000} s, peak resident {self.PeakWorkingSet64 >> 20} MiB, now {self.WorkingSet64 >> 20} MiB, allocated {GC.GetTotalAllocatedBytes() >> 20} MiB, {GC.CollectionCount(2)} full collections");
    return;
}

if (args is ["music-render", ..])
{
    // One piece rendered alone in a fresh process: its time and the process's peak resident memory.
    var name = args.Length > 1 ? args[1] : "homeBgm";
    var before = Environment.WorkingSet >> 20;
    var watch = System.Diagnostics.Stopwatch.StartNew();
    var frames = Kestrelvale.Content.Audio.SoundLibrary.Synthesize(name).samples;
    var seconds = watch.Elapsed.TotalSeconds;
    using var self = System.Diagnostics.Process.GetCurrentProcess();
    Console.WriteLine($"{name}: {frames} frames in {seconds:0.000} s, peak resident {self.PeakWorkingSet64 >> 20} MiB (resident {before} MiB before), allocated {GC.GetTotalAllocatedBytes() >> 20} MiB");
    return;
}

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

if (args is ["map-layers", ..])
{
    // Each map's layers painted one by one on this thread (as the workers paint them side by side),
    // rounds taken map after map; the median per layer, to find which layer a map's time goes to.
    var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
    (string Name, int Reduce, int Height, Action<SkiaSharp.SKCanvas, Kestrelvale.Content.Art.Maps.MapTheme, Kestrelvale.Content.Art.Drawing.ArtRandom> Paint)[] layers =
    [
        ("Sky", 4, 1080, Kestrelvale.Content.Art.Maps.SkyPainter.Paint),
        ("Far", 2, 1080, Kestrelvale.Content.Art.Maps.FarPainter.Paint),
        ("Mid", 2, 1080, Kestrelvale.Content.Art.Maps.MidPainter.Paint),
        ("Ground", 1, Kestrelvale.Content.Art.Maps.MapArt.GroundHeight, (c, t, r) => Kestrelvale.Content.Art.Maps.GroundPainter.Paint(c, t, r, Kestrelvale.Content.Art.Maps.MapArt.GroundHeight)),
        ("Front", 2, 1080, Kestrelvale.Content.Art.Maps.ForegroundPainter.Front),
    ];
    var times = new Dictionary<(int, string), List<double>>();
    for (var r = 0; r < rounds; r++)
    {
        foreach (var t in Kestrelvale.Content.Art.Maps.MapThemes.All)
        {
            foreach (var (name, reduce, height, paint) in layers)
            {
                using var bitmap = new SkiaSharp.SKBitmap(1920 / reduce, height / (reduce == 1 ? 1 : reduce));
                using var canvas = new SkiaSharp.SKCanvas(bitmap);
                var watch = System.Diagnostics.Stopwatch.StartNew();
                canvas.Scale(1f / reduce);
                paint(canvas, t, Kestrelvale.Content.Art.Drawing.ArtRandom.For($"Maps/{t.Number}/{name}"));
                canvas.Flush();
                var key = (t.Number, name);
                times[key] = times.TryGetValue(key, out var list) ? list : [];
                times[key].Add(watch.Elapsed.TotalMilliseconds);
            }
        }
    }

    foreach (var t in Kestrelvale.Content.Art.Maps.MapThemes.All)
    {
        Console.WriteLine($"map {t.Number,2}: " + string.Join("  ", layers.Select(l =>
        {
            var list = times[(t.Number, l.Name)];
            list.Sort();
            return $"{l.Name} {list[list.Count / 2],5:0.0}";
        })));
    }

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

if (args is ["map-shots", var shotDir, ..])
{
    // Each map as a battle shows it (the fighters standing on it, no effects), at the window's size,
    // one PNG per map, for looking at the scenery: map-shots DIR [MAP ...].
    Directory.CreateDirectory(shotDir);
    var maps = args.Length > 2 ? args[2..].Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)) : Enumerable.Range(1, 17);
    foreach (var map in maps)
    {
        var t = Kestrelvale.Content.Art.Characters.CharacterArt.Battlefield(map, 1280);
        var info = new SkiaSharp.SKImageInfo(t.Width, t.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var image = SkiaSharp.SKImage.FromPixelCopy(info, t.Pixels, info.RowBytes);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(shotDir, $"map{map}.png"));
        png.SaveTo(file);
    }

    return;
}

if (args is ["gear-paint", ..])
{
    // Every equipment model of each family and the swordsman's parts painted from nothing, as start-up
    // and a change of equipment paint them; rounds taken family after family, the median per family.
    var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
    var kinds = Enum.GetValues<Kestrelvale.Content.Art.Equipment.EquipmentKind>();
    var paint = new Dictionary<string, Action>();
    foreach (var kind in kinds)
    {
        paint[kind.ToString()] = () =>
        {
            for (var n = 1; n <= Kestrelvale.Content.Art.Equipment.EquipmentArt.Count(kind); n++)
            {
                Kestrelvale.Content.Art.Equipment.EquipmentArt.Draw(kind, n).Dispose();
            }
        };
    }

    paint["Swordsman"] = () => Kestrelvale.Content.Art.Characters.SwordsmanArt.Rig(fresh: true);
    var laps = paint.Keys.ToDictionary(k => k, _ => new List<double>());
    foreach (var draw in paint.Values)
    {
        draw();
    }

    for (var r = 0; r < rounds; r++)
    {
        foreach (var (name, draw) in paint)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            draw();
            laps[name].Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    foreach (var (name, list) in laps)
    {
        list.Sort();
        var count = name == "Swordsman" ? 1 : Kestrelvale.Content.Art.Equipment.EquipmentArt.Count(Enum.Parse<Kestrelvale.Content.Art.Equipment.EquipmentKind>(name));
        Console.WriteLine($"{name,-9}: median {list[list.Count / 2],7:0.0} ms for {count} ({list[list.Count / 2] / count:0.00} ms each, min {list[0]:0.0})");
    }

    return;
}

if (args is ["creature-sheet", var sheetPath, ..])
{
    // Chosen creatures at battle size with their paint times: creature-sheet FILE.png [ROUNDS] NAME...
    var sheetRounds = args.Length > 2 && int.TryParse(args[2], out var n) ? n : 0;
    CreatureSheet.Write(sheetPath, args[(sheetRounds > 0 ? 3 : 2)..], sheetRounds);
    return;
}

// Every benchmark of the assembly; pick with --filter, e.g. --filter '*ProfileRecord*' --job short.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
