using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The props of rock, stone and ice: hoodoos, boulders, spikes and crystals.</summary>
internal static partial class PropArt
{
    /// <summary>A canyon's sandstone hoodoo: a spire of stacked layers tapering to a thin neck under a dark cap rock, a boulder at its foot.</summary>
    private static void Hoodoo(PropSpot p)
    {
        // One weathered column in a single outline: it swells and pinches as its softer layers wear,
        // narrowest at the neck under the hard cap; its layers are bands of colour across it.
        var (c, _, x, y, s, col, rng) = p;
        var height = rng.Range(150f, 260f) * s;
        var half = rng.Range(40f, 58f) * s;
        var widths = new[] { 1f, rng.Range(0.72f, 0.86f), rng.Range(0.8f, 0.95f), rng.Range(0.55f, 0.7f), rng.Range(0.62f, 0.78f), 0.4f };
        var left = new List<SKPoint>();
        for (var i = 0; i < widths.Length; i++)
        {
            left.Add(new SKPoint(x - (half * widths[i]) + (rng.Range(-3f, 3f) * s), y - (height * i / (widths.Length - 1))));
        }

        using var column = new SKPath();
        column.MoveTo(left[0]);
        for (var i = 1; i < left.Count; i++)
        {
            var mid = new SKPoint((left[i - 1].X + left[i].X) / 2, (left[i - 1].Y + left[i].Y) / 2);
            column.QuadTo(left[i - 1], mid);
        }

        column.LineTo(left[^1]);
        for (var i = left.Count - 1; i >= 0; i--)
        {
            var right = new SKPoint((2 * x) - left[i].X, left[i].Y);
            column.LineTo(right);
        }

        column.Close();
        MapInk.Shape(c, column, col, Line, 0.8f);
        c.Save();
        c.ClipPath(column, SKClipOperation.Intersect, true);
        for (var b = y - (height * rng.Range(0.1f, 0.2f)); b > y - height; b -= height * rng.Range(0.12f, 0.22f))
        {
            using var layer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rng.Range(5f, 12f) * s, Color = (rng.Chance(0.5f) ? Tint.Lighten(col, 0.16f) : Tint.Darken(col, 0.12f)).WithAlpha(130) };
            using var line = new SKPath();
            line.MoveTo(x - (half * 1.2f), b + (rng.Range(-3f, 3f) * s));
            line.QuadTo(x, b + (rng.Range(2f, 8f) * s), x + (half * 1.2f), b + (rng.Range(-3f, 3f) * s));
            c.DrawPath(line, layer);
        }

        c.Restore();
        using var cap = Shapes.Blob(x + rng.Range(-6f, 6f), y - height - (10 * s), half * rng.Range(0.8f, 1f), 18 * s, 0.15f, rng, 7);
        MapInk.Shape(c, cap, Tint.Darken(col, 0.3f), Line);
        using var boulder = Shapes.Blob(x + (half * 1.2f), y - (16 * s), 30 * s, 20 * s, 0.2f, rng, 7);
        MapInk.Shape(c, boulder, Tint.Darken(col, 0.1f), Line);
    }

    private static void Rock(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var rock = Shapes.Blob(x, y - (50 * s), 90 * s, 60 * s, 0.22f, rng, 7);
        MapInk.Shape(c, rock, col, Line);
        if (t.Glow is { } glow)
        {
            // lit from behind by the lava or the void's rift
            MapInk.Rim(c, rock, Tint.Lighten(glow, 0.2f).WithAlpha((byte)(170 * (1 - p.Haze))), 7 * s);
            using var crack = new SKPath();
            crack.MoveTo(x - (10 * s), y - (100 * s));
            crack.LineTo(x + (6 * s), y - (70 * s));
            crack.LineTo(x - (8 * s), y - (45 * s));
            crack.LineTo(x + (4 * s), y - (10 * s));
            Ink.Line(c, crack, glow, 5);
            Ink.Glow(c, x, y - (50 * s), 70 * s, glow.WithAlpha(60));
        }

        if (t.Props == Props.VoidRocks && rng.Chance(0.45f))
        {
            // now and then a shard torn loose, floating above its rock
            using var floating = Shapes.Blob(x + (60 * s), y - (260 * s), 40 * s, 26 * s, 0.25f, rng, 6);
            MapInk.Shape(c, floating, col, Line);
            MapInk.Rim(c, floating, Tint.Lighten(t.Glow ?? col, 0.2f).WithAlpha((byte)(150 * (1 - p.Haze))), 5 * s);
        }
    }

    private static void Spikes(PropSpot p)
    {
        var (c, t, x, y, s, col, _) = p;
        for (var i = -1; i <= 1; i++)
        {
            var h = (i == 0 ? 200 : 120) * s;
            var w = (i == 0 ? 40 : 28) * s;
            var bx = x + (i * 44 * s);
            using var spike = t.Props == Props.Crystals
                ? Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.8f), y - (h * 0.8f)), new SKPoint(bx, y - h), new SKPoint(bx + (w * 0.8f), y - (h * 0.8f)), new SKPoint(bx + w, y))
                : Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx, y - h), new SKPoint(bx + w, y));
            MapInk.Shape(c, spike, i == 0 ? Tint.Lighten(col, 0.1f) : col, Line);
            if (t.Glow is { } glow && t.Props != Props.Stalagmites)
            {
                Ink.Glow(c, bx, y - (h * 0.5f), w * 2.2f, glow.WithAlpha(70));
            }
        }
    }
}
