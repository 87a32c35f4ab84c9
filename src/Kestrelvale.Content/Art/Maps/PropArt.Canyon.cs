using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The canyon's sandstone: lone hoodoos, hoodoos grown in pairs and flat-topped buttes.</summary>
internal static partial class PropArt
{
    /// <summary>One of the canyon's rock forms, so that a row of them never reads as one spire repeated.</summary>
    private static void CanyonRock(PropSpot p)
    {
        var form = p.Rng.Range(0f, 1f);
        if (form < 0.45f)
        {
            Hoodoo(p);
        }
        else if (form < 0.7f)
        {
            // a shorter sister spire grown from the same foot
            Hoodoo(p with { X = p.X - (p.Rng.Range(46f, 70f) * p.S), S = p.S * 0.8f }, 0.7f);
            Hoodoo(p);
        }
        else
        {
            Butte(p);
        }
    }

    /// <summary>A canyon's sandstone hoodoo: a spire of stacked layers tapering to a thin neck under a dark cap rock, a boulder at its foot.</summary>
    private static void Hoodoo(PropSpot p, float tall = 1f)
    {
        // One weathered column in a single outline: it swells and pinches as its softer layers wear,
        // narrowest at the neck under the hard cap; its layers are bands of colour across it.
        var (c, _, x, y, s, col, rng) = p;
        var height = rng.Range(150f, 260f) * s * tall;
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
        Strata(p, height, half);
        c.Restore();
        using var cap = Shapes.Blob(x + rng.Range(-6f, 6f), y - height - (10 * s), half * rng.Range(0.8f, 1f), 18 * s, 0.15f, rng, 7);
        MapInk.Shape(c, cap, Tint.Darken(col, 0.3f), Line);
        using var boulder = Shapes.Blob(x + (half * 1.2f), y - (16 * s), 30 * s, 20 * s, 0.2f, rng, 7);
        MapInk.Shape(c, boulder, Tint.Darken(col, 0.1f), Line);
    }

    /// <summary>A butte: a broad block of layered sandstone under a flat cap of harder rock, its scree heaped at its foot.</summary>
    private static void Butte(PropSpot p)
    {
        var (c, _, x, y, s, col, rng) = p;
        var height = rng.Range(110f, 170f) * s;
        var half = rng.Range(90f, 140f) * s;
        var top = half * rng.Range(0.7f, 0.85f);
        var lean = rng.Range(-12f, 12f) * s;
        using var block = new SKPath();
        block.MoveTo(x - half, y);
        block.LineTo(x - (half * 0.92f) + (rng.Range(-6f, 6f) * s), y - (height * 0.5f));
        block.LineTo(x - top + lean, y - height);
        block.LineTo(x + top + lean, y - height + (rng.Range(-6f, 6f) * s));
        block.LineTo(x + (half * 0.9f) + (rng.Range(-6f, 6f) * s), y - (height * 0.45f));
        block.LineTo(x + half, y);
        block.Close();
        MapInk.Shape(c, block, col, Line, 0.8f);
        c.Save();
        c.ClipPath(block, SKClipOperation.Intersect, true);
        Strata(p, height, half);

        // the shaded flank away from the sun and the cap rock's dark band
        using var shade = new SKPaint { IsAntialias = true, Color = Tint.Darken(col, 0.25f).WithAlpha(90) };
        c.DrawRect(x - half, y - height, half * 0.45f, height, shade);
        using var capBand = new SKPaint { IsAntialias = true, Color = Tint.Darken(col, 0.3f) };
        c.DrawRect(x - half, y - height - (2 * s), half * 2, 18 * s, capBand);
        c.Restore();
        using var scree = Shapes.Blob(x + (rng.Range(-0.3f, 0.3f) * half), y - (10 * s), half * 1.05f, 18 * s, 0.2f, rng, 8);
        MapInk.Shape(c, scree, Tint.Darken(col, 0.08f), Line);
    }

    /// <summary>The sandstone's layers: bands of lighter and darker rock across a form already clipped to, sagging a little in the middle.</summary>
    private static void Strata(PropSpot p, float height, float half)
    {
        var (c, _, x, y, s, col, rng) = p;
        for (var b = y - (height * rng.Range(0.1f, 0.2f)); b > y - height; b -= height * rng.Range(0.12f, 0.22f))
        {
            using var layer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rng.Range(5f, 12f) * s, Color = (rng.Chance(0.5f) ? Tint.Lighten(col, 0.16f) : Tint.Darken(col, 0.12f)).WithAlpha(130) };
            using var line = new SKPath();
            line.MoveTo(x - (half * 1.2f), b + (rng.Range(-3f, 3f) * s));
            line.QuadTo(x, b + (rng.Range(2f, 8f) * s), x + (half * 1.2f), b + (rng.Range(-3f, 3f) * s));
            c.DrawPath(line, layer);
        }
    }
}
