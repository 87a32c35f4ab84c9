/*
 * Renders named creatures into one PNG and prints their median paint times. Write turns the names
 * into labelled blueprints through Resolve, times each one, and only then lays out the sheet,
 * because its size depends on the drawn bounds of the whole set. Each creature gets one column and
 * is drawn once in each strip. A name that matches nothing yields no blueprint.
 */
using Kestrelvale.Content.Art.Characters;
using SkiaSharp;

namespace Kestrelvale.Bench;

/// <summary>
/// Chosen creatures side by side at the size a 1080-line battle shows them (one design pixel a screen
/// pixel), over a light and a dark strip, with the time each took to paint from nothing: for looking
/// at a family while its drawing changes. Names are enemy ids ("SandWorm"), "B5" / "A3" for a boss,
/// or a body plan ("Serpent") for every boss built on it.
/// </summary>
internal static class CreatureSheet
{
    public static void Write(string path, IEnumerable<string> names, int rounds)
    {
        // Resolved in full before any timing, since designing a boss renders it once to find its
        // size.
        var chosen = names.SelectMany(Resolve).ToList();
        var rigs = new List<(string Label, CreatureRig Rig, double Ms)>();
        foreach (var (label, blueprint) in chosen)
        {
            // An untimed first render keeps one-off start-up costs out of the laps.
            CreatureArt.Render(blueprint);
            var laps = new List<double>();
            for (var r = 0; r < rounds; r++)
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                CreatureArt.Render(blueprint);
                laps.Add(watch.Elapsed.TotalMilliseconds);
            }

            laps.Sort();
            // The middle lap, or the upper of the two middle ones: four laps give index 2, the
            // third fastest. Zero rounds give 0.
            var ms = laps.Count > 0 ? laps[laps.Count / 2] : 0;
            Console.WriteLine($"{label,-16} painted in median {ms,6:0.0} ms");
            rigs.Add((label, CreatureArt.Render(blueprint), ms));
        }

        const float scale = 1f;
        var boxes = rigs.Select(r => RigPose.DrawnBounds(r.Rig, _ => true)).ToList();
        // At 100 pixels a unit, a body 3 units wide gets 340 pixels: 300 plus a 20-pixel margin on
        // either side.
        var widths = boxes.Select(b => (int)((b.Right - b.Left) * 100 * scale) + 40).ToList();
        var height = (int)(boxes.Max(b => b.Top - b.Bottom) * 100 * scale) + 60;
        using var sheet = new SKBitmap(Math.Max(1, widths.Sum()), height * 2);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(150, 160, 150));
        using (var dark = new SKPaint { Color = new SKColor(40, 44, 52) })
        {
            canvas.DrawRect(0, height, sheet.Width, height, dark);
        }

        using var font = new SKFont { Size = 16 };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var x = 0;
        for (var i = 0; i < rigs.Count; i++)
        {
            var (l, b, _, t) = boxes[i];
            foreach (var row in new[] { 0, height })
            {
                // Bounds grow upwards and pixels downwards, so a bottom of -0.2 raises the feet by
                // 20 pixels, leaving the lowest paint 30 above the strip's end.
                var feet = row + height - 30 + (b * 100 * scale);
                RigPreview.Draw(canvas, rigs[i].Rig, x + 20 - (l * 100 * scale), feet, scale);
            }

            canvas.DrawText($"{rigs[i].Label} {rigs[i].Ms:0}ms", x + 6, 18, font, ink);
            x += widths[i];
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static IEnumerable<(string, CreatureBlueprint)> Resolve(string name)
    {
        // Body plans are tried first, so a name that parses as one never reaches the boss or enemy
        // lookup.
        if (Enum.TryParse<BodyPlan>(name, out var plan))
        {
            foreach (var advanced in new[] { false, true })
            {
                for (var n = 1; BossArt.Exists(advanced, n); n++)
                {
                    if (BossArt.Blueprint(advanced, n) is { } boss && boss.Plan == plan)
                    {
                        yield return ((advanced ? "A" : "B") + n, boss);
                    }
                }
            }

            yield break;
        }

        // An enemy id starting with A or B fails the number parse and falls through to the roster.
        if (name.Length > 1 && name[0] is 'A' or 'B' && int.TryParse(name[1..], out var number))
        {
            if (BossArt.Blueprint(name[0] == 'A', number) is { } boss)
            {
                yield return (name, boss);
            }

            yield break;
        }

        foreach (var enemy in EnemyNames.All.Where(e => e.Id == name))
        {
            yield return (name, EnemyRoster.Blueprint(enemy)!);
        }
    }
}
