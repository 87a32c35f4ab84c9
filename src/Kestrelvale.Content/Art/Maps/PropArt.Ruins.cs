using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// The ruins' props: columns standing whole, broken off or still carrying their lintel, and the dark
/// cypresses grown up between them that the pale stone stands out against.
/// </summary>
internal static partial class PropArt
{
    private enum RuinPiece
    {
        Column,
        Broken,
        Colonnade,
        Cypress,
    }

    private static readonly SKColor CypressGreen = new(46, 74, 44);

    private static void Column(PropSpot p)
    {
        var roll = p.Rng.Next();
        var piece = roll < 0.24f ? RuinPiece.Cypress : roll < 0.6f ? RuinPiece.Column : roll < 0.84f ? RuinPiece.Broken : RuinPiece.Colonnade;
        if (piece == RuinPiece.Colonnade && p.Haze < 0.2f)
        {
            // a lintel in the near row would stand over the fighters' heads and out of the view
            piece = RuinPiece.Broken;
        }

        var (c, _, x, y, s, col, rng) = p;
        switch (piece)
        {
            case RuinPiece.Cypress:
                Cypress(p);
                break;
            case RuinPiece.Column:
                Shaft(p, x, rng.Range(220f, 300f) * s, capital: true);
                break;
            case RuinPiece.Broken:
                var h = rng.Range(90f, 190f) * s;
                Shaft(p, x, h, capital: false);
                Drum(c, x + (rng.Chance(0.5f) ? 70 : -70) * s, y, s, col, rng);
                break;
            default:
                // two columns still carrying the lintel between them
                var span = rng.Range(110f, 150f) * s;
                var height = rng.Range(230f, 280f) * s;
                Shaft(p, x - (span / 2), height, capital: true);
                Shaft(p, x + (span / 2), height, capital: true);
                using (var lintel = Shapes.Polygon(new SKPoint(x - (span / 2) - (44 * s), y - height - (20 * s)), new SKPoint(x + (span / 2) + (44 * s), y - height - (20 * s)), new SKPoint(x + (span / 2) + (40 * s), y - height - (58 * s)), new SKPoint(x - (span / 2) - (30 * s), y - height - (62 * s))))
                {
                    MapInk.Shape(c, lintel, col, Line, 0.8f);
                    using var frieze = new SKPath();
                    frieze.MoveTo(x - (span / 2) - (38 * s), y - height - (34 * s));
                    frieze.LineTo(x + (span / 2) + (42 * s), y - height - (34 * s));
                    Ink.Line(c, frieze, Tint.Darken(col, 0.3f), 2.5f);
                }

                break;
        }
    }

    /// <summary>
    /// A fluted shaft on its plinth, shaded round like a cylinder (the sun on its right), topped by a
    /// capital or broken off in a jagged edge; now and then a vine climbs it.
    /// </summary>
    private static void Shaft(PropSpot p, float x, float h, bool capital)
    {
        var (c, _, _, y, s, col, rng) = p;
        var (foot, neck) = (28 * s, 24 * s);
        var top = y - h;
        using var shaft = new SKPath();
        shaft.MoveTo(x - foot, y - (14 * s));
        shaft.LineTo(x - neck, top);
        if (capital)
        {
            shaft.LineTo(x + neck, top);
        }
        else
        {
            // the break: a ragged edge falling to one side
            for (var k = 1; k <= 4; k++)
            {
                shaft.LineTo(x - neck + (k * neck * 0.5f), top + (rng.Range(-10f, 24f) * s) + (k * 6 * s));
            }
        }

        shaft.LineTo(x + foot, y - (14 * s));
        shaft.Close();
        MapInk.Shape(c, shaft, col, Line, 0.6f);
        c.Save();
        c.ClipPath(shaft, SKClipOperation.Intersect, true);
        // the round of the shaft: the shade on its left, the light on its right, flutes between
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x - foot, 0), new SKPoint(x + foot, 0), [Tint.Darken(col, 0.34f).WithAlpha(170), Tint.Darken(col, 0.1f).WithAlpha(60), SKColors.Transparent, Tint.Lighten(col, 0.4f).WithAlpha(120), Tint.Darken(col, 0.15f).WithAlpha(80)], [0f, 0.35f, 0.55f, 0.8f, 1f], SKShaderTileMode.Clamp))
        using (var round = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawRect(x - foot, top - (30 * s), foot * 2, h + (30 * s), round);
        }

        using var flutes = new SKPath();
        for (var k = -2; k <= 2; k++)
        {
            flutes.MoveTo(x + (k * foot * 0.36f), y - (16 * s));
            flutes.LineTo(x + (k * neck * 0.36f), top);
        }

        Ink.Line(c, flutes, Tint.Darken(col, 0.28f).WithAlpha(140), Math.Max(1.2f, 2.2f * s));
        c.Restore();
        using var plinth = Shapes.RoundRect(x - (foot * 1.35f), y - (18 * s), foot * 2.7f, 18 * s, 2);
        MapInk.Shape(c, plinth, Tint.Darken(col, 0.06f), Line, 0.5f);
        if (capital)
        {
            using var echinus = Shapes.Polygon(new SKPoint(x - neck, top + (2 * s)), new SKPoint(x - (neck * 1.5f), top - (10 * s)), new SKPoint(x + (neck * 1.5f), top - (10 * s)), new SKPoint(x + neck, top + (2 * s)));
            MapInk.Shape(c, echinus, col, Line, 0.5f);
            using var abacus = Shapes.RoundRect(x - (neck * 1.7f), top - (22 * s), neck * 3.4f, 13 * s, 2);
            MapInk.Shape(c, abacus, Tint.Lighten(col, 0.05f), Line, 0.5f);
        }

        if (rng.Chance(0.45f))
        {
            using var vine = new SKPath();
            vine.MoveTo(x - foot, y - (h * 0.15f));
            vine.CubicTo(x + (6 * s), y - (h * 0.3f), x + (foot * 1.1f), y - (h * 0.45f), x - (4 * s), y - (h * 0.62f));
            Ink.Line(c, vine, p.Tone(new SKColor(70, 112, 50)), Math.Max(2f, 4f * s));
            for (var k = 1; k < 5; k++)
            {
                var u = k / 5f;
                using var leaf = Shapes.Leaf(new SKPoint(x + (rng.Range(-0.6f, 0.6f) * foot), y - (h * (0.15f + (u * 0.47f)))), k % 2 == 0 ? 20 : 160, 16 * s, 8 * s);
                Ink.Flat(c, leaf, p.Tone(new SKColor(92, 138, 62)));
            }
        }
    }

    /// <summary>A column drum fallen on its side: its round end towards the viewer.</summary>
    private static void Drum(SKCanvas c, float x, float y, float s, SKColor col, ArtRandom rng)
    {
        var (w, r) = (rng.Range(50f, 70f) * s, 24 * s);
        using var side = Shapes.RoundRect(x - w, y - (2 * r), w * 2, 2 * r, 6 * s);
        MapInk.Shape(c, side, Tint.Darken(col, 0.08f), Line, 0.8f);
        using var end = Shapes.Ellipse(x + w, y - r, r * 0.5f, r);
        MapInk.Shape(c, end, Tint.Lighten(col, 0.08f), Line, 0.4f);
    }

    /// <summary>An Italian cypress: a tall dark flame of foliage, tufted along its edge, darker on the side away from the sun.</summary>
    private static void Cypress(PropSpot p)
    {
        var (c, _, x, y, s, _, rng) = p;
        var green = Tint.Mix(Tint.TurnHue(CypressGreen, rng.Range(-8f, 8f)), p.Air, p.Haze);
        var (h, w) = (rng.Range(260f, 360f) * s, rng.Range(32f, 44f) * s);
        using var trunk = Shapes.RoundRect(x - (6 * s), y - (30 * s), 12 * s, 30 * s, 3 * s);
        MapInk.Shape(c, trunk, p.Tone(Bark), Line * 0.8f, 0.5f);
        y -= 14 * s;
        h -= 14 * s;
        var pts = new List<SKPoint> { new(x + (w * 0.3f), y) };
        const int steps = 9;
        for (var k = 1; k <= steps; k++)
        {
            var u = k / (float)steps;
            var bulge = Bulge(u);
            pts.Add(new SKPoint(x + (w * bulge * (k % 2 == 0 ? 1f : 0.86f)), y - (h * u)));
        }

        for (var k = steps - 1; k >= 1; k--)
        {
            var u = k / (float)steps;
            var bulge = Bulge(u);
            pts.Add(new SKPoint(x - (w * bulge * (k % 2 == 0 ? 0.86f : 1f)), y - (h * u)));
        }

        pts.Add(new SKPoint(x - (w * 0.3f), y));
        using var crown = Shapes.Smooth(pts);
        MapInk.Shape(c, crown, green, Line, 1f);
        c.Save();
        c.ClipPath(crown, SKClipOperation.Intersect, true);
        using var tufts = new SKPath();
        for (var k = 1; k < 8; k++)
        {
            var ty = y - (h * k / 8f);
            tufts.MoveTo(x - (w * 0.1f), ty);
            tufts.QuadTo(x + (w * 0.3f), ty - (14 * s), x + (w * 0.7f), ty + (4 * s));
        }

        Ink.Line(c, tufts, Tint.Lighten(green, 0.18f).WithAlpha(150), Math.Max(1.5f, 3f * s));
        c.Restore();
    }

    /// <summary>A cypress's half-width up its height (0 foot, 1 tip): full low down, tapering to a point.</summary>
    private static float Bulge(float u) => MathF.Sin(MathF.PI * (0.1f + (0.9f * MathF.Pow(u, 0.75f)))) * (1 - (u * 0.3f)) / 0.95f;
}
