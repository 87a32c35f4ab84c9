using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>What grows and lies along a track's verges: grass over its edges, flowers, leaves, toadstools.</summary>
internal static class TrailVerge
{
    /// <summary>Grass growing over both edges of a track in tufts, so its edges are ragged and not drawn with a ruler.</summary>
    public static void Grass(SKCanvas c, MapTheme t, SKPoint[] far, SKPoint[] near, ArtRandom rng)
    {
        using var blades = new SKPath();
        foreach (var (u, reach) in new[] { (0f, 1f), (1f, -1f) })
        {
            for (var x = rng.Range(-10f, 20f); x < 1930; x += rng.Range(14f, 40f))
            {
                var y = TrailPainter.Across(far, near, x, u) + (reach * rng.Range(2f, 8f));
                var h = rng.Range(10f, 22f) * (u > 0 ? 1.3f : 1f);
                for (var k = -1; k <= 1; k++)
                {
                    blades.MoveTo(x + (k * 5), y);
                    blades.QuadTo(x + (k * 6), y - (h * 0.6f), x + (k * 9) + rng.Range(-3f, 3f), y - h);
                }
            }
        }

        Ink.Line(c, blades, Tint.Mix(t.GroundTop, t.GroundBottom, 0.4f), 3f);
    }

    /// <summary>What lies along a track's verges: wild flowers by the meadow's, fallen leaves by the autumn valley's.</summary>
    public static void Strewn(SKCanvas c, MapTheme t, SKPoint[] far, SKPoint[] near, ArtRandom rng)
    {
        SKColor[] colours = t.Props switch
        {
            Props.RoundTrees => [new(255, 250, 240), new(255, 214, 80), new(240, 120, 150), new(170, 140, 230)],
            Props.Maples => [new(226, 96, 40), new(240, 160, 50), new(196, 64, 40)],
            Props.Pines => [new(200, 56, 44), new(222, 150, 70)],
            _ => [],
        };
        if (colours.Length == 0)
        {
            return;
        }

        using var paint = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        using var heart = new SKPaint { IsAntialias = true, Color = new SKColor(250, 220, 90) };
        for (var i = 0; i < 70; i++)
        {
            var x = rng.Range(0f, 1920f);
            var u = rng.Chance(0.5f) ? rng.Range(-0.12f, 0.04f) : rng.Range(0.96f, 1.14f);
            var y = TrailPainter.Across(far, near, x, u);
            var colour = colours[rng.Range(0, colours.Length)];
            if (t.Props == Props.Maples)
            {
                using var leaf = Shapes.Leaf(new SKPoint(x, y), rng.Range(0f, 360f), rng.Range(12f, 20f), rng.Range(7f, 10f));
                // flat and thinly edged: a leaf this small shows no shading, and seventy blurred ones would slow the ground
                paint.Color = colour;
                c.DrawPath(leaf, paint);
                edge.Color = Tint.Outline(colour);
                c.DrawPath(leaf, edge);
                continue;
            }

            if (t.Props == Props.Pines)
            {
                if (i % 3 == 0)
                {
                    Toadstool(c, x, y, rng.Range(0.7f, 1.2f), colour);
                }

                continue;
            }

            // a small cluster of five-petalled flowers on short stems
            for (var k = 0; k < rng.Range(1, 4); k++)
            {
                var (fx, fy, r) = (x + rng.Range(-10f, 10f), y - rng.Range(6f, 16f), rng.Range(3f, 4.5f));
                paint.Color = colour;
                for (var petal = 0; petal < 5; petal++)
                {
                    var a = petal * MathF.Tau / 5;
                    c.DrawCircle(fx + (MathF.Cos(a) * r), fy + (MathF.Sin(a) * r), r * 0.8f, paint);
                }

                c.DrawCircle(fx, fy, r * 0.6f, heart);
            }
        }
    }

    /// <summary>A toadstool at the forest track's edge: a pale stem under a spotted cap.</summary>
    private static void Toadstool(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(236, 226, 206) };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Tint.Outline(cap) };
        var stem = SKRect.Create(x - (3 * s), y - (12 * s), 6 * s, 12 * s);
        c.DrawRect(stem, paint);
        c.DrawRect(stem, edge);
        using var dome = new SKPath();
        dome.AddArc(new SKRect(x - (10 * s), y - (20 * s), x + (10 * s), y - (4 * s)), 180, 180);
        dome.Close();
        paint.Color = cap;
        c.DrawPath(dome, paint);
        c.DrawPath(dome, edge);
        paint.Color = SKColors.White.WithAlpha(230);
        c.DrawCircle(x - (4 * s), y - (15 * s), 1.8f * s, paint);
        c.DrawCircle(x + (3 * s), y - (17 * s), 1.5f * s, paint);
    }
}
