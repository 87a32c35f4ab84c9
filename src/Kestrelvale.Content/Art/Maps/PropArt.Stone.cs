/*
 * Draws the rock-like props that the Painters table sends here: Rock for LavaRocks and VoidRocks,
 * Spikes for Stalagmites and Crystals. Both unpack the PropSpot that Draw builds and work upward
 * from its base point, so heights are subtracted from y and scaled by s. The body is inked first
 * and the glow laid over it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The props of rock, stone and ice: boulders, spikes and crystals.</summary>
internal static partial class PropArt
{
    private static void Rock(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var rock = Shapes.Blob(x, y - (50 * s), 90 * s, 60 * s, 0.22f, rng, 7);
        MapInk.Shape(c, rock, col, Line);
        // Haze isn't part of the deconstruction, so it is read from p; the rim's alpha falls with
        // it, 170 at haze 0 and 102 at 0.4.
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

        // The chance is drawn only for VoidRocks, so LavaRocks take nothing extra from the
        // generator.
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
        // Left to right, so the tall middle spike overlaps the left one and is overlapped by the
        // right.
        for (var i = -1; i <= 1; i++)
        {
            var h = (i == 0 ? 200 : 120) * s;
            var w = (i == 0 ? 40 : 28) * s;
            var bx = x + (i * 44 * s);
            // Crystals get shoulders at 0.8 of width and height: at s = 1 the middle one is 32 out
            // at 160 up, below a tip at 200.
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
