/*
 * Draws two separate kinds of prop, graves and cloud banks, straight onto the canvas carried by
 * the spot they are given. Both methods unpack the spot into a ground point, a scale, a colour and
 * a random generator, then build shapes upward from that point; y grows downward, so heights are
 * subtracted. Later shapes cover earlier ones, so the order of the drawing calls sets the depth.
 * Each random draw advances the spot's generator, so adding or moving one changes the choices that
 * follow it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The graveyard's graves and the sky realm's cloud banks.</summary>
internal static partial class PropArt
{
    /// <summary>A grave: a rounded headstone, a stone cross, an obelisk or a leaning slab, now and then with a bare tree behind.</summary>
    private static void Tombstone(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        var lit = Tint.Lighten(col, 0.12f);
        var carve = Tint.Darken(col, 0.4f);
        // The tree is drawn before the stone, so the stone covers it wherever they overlap.
        if (rng.Chance(0.35f))
        {
            using var tree = new SKPath();
            var tx = x + (rng.Chance(0.5f) ? 90 : -90) * s;
            tree.MoveTo(tx, y);
            tree.LineTo(tx - (10 * s), y - (200 * s));
            tree.LineTo(tx - (50 * s), y - (250 * s));
            // Each branch starts on the trunk: 160 units up, a trunk leaning 10 in 200 has shifted
            // left by 8, hence the 8 here.
            tree.MoveTo(tx - (8 * s), y - (160 * s));
            tree.LineTo(tx + (40 * s), y - (210 * s));
            tree.MoveTo(tx - (9 * s), y - (190 * s));
            tree.LineTo(tx + (12 * s), y - (240 * s));
            Ink.Line(c, tree, p.Tone(Tint.Mix(new SKColor(30, 26, 40), col, 0.25f)), 12 * s);
        }

        // The upper bound is exclusive, so the roll is 0 to 3 and the slab under default takes the
        // 3.
        switch (rng.Range(0, 4))
        {
            case 0:
                {
                    using var stone = new SKPath();
                    stone.MoveTo(x - (36 * s), y);
                    stone.LineTo(x - (36 * s), y - (70 * s));
                    // The oval is a circle of radius 36 centred 70 up, so the half turn starts
                    // where the left side ended and finishes above the right foot, making the
                    // stone 106 high.
                    stone.ArcTo(new SKRect(x - (36 * s), y - (106 * s), x + (36 * s), y - (34 * s)), 180, 180, false);
                    stone.LineTo(x + (36 * s), y);
                    stone.Close();
                    MapInk.Shape(c, stone, col, Line);
                    using var cross = new SKPath();
                    cross.MoveTo(x, y - (86 * s));
                    cross.LineTo(x, y - (40 * s));
                    cross.MoveTo(x - (14 * s), y - (70 * s));
                    cross.LineTo(x + (14 * s), y - (70 * s));
                    Ink.Line(c, cross, carve, 5 * s);
                    break;
                }

            case 1:
                {
                    // a Celtic cross with its ring
                    using var cross = new SKPath();
                    cross.AddRect(new SKRect(x - (11 * s), y - (150 * s), x + (11 * s), y));
                    cross.AddRect(new SKRect(x - (42 * s), y - (122 * s), x + (42 * s), y - (100 * s)));
                    cross.AddCircle(x, y - (111 * s), 30 * s);
                    // The inner circle runs against the outer one, so under the winding rule they
                    // cancel to zero and open the ring's middle, while the bars crossing it add
                    // one and stay solid. Even-odd filling would instead cut holes where bars and
                    // ring overlap.
                    cross.AddCircle(x, y - (111 * s), 20 * s, SKPathDirection.CounterClockwise);
                    cross.FillType = SKPathFillType.Winding;
                    MapInk.Shape(c, cross, col, Line);
                    using var plinth = Shapes.RoundRect(x - (26 * s), y - (18 * s), 52 * s, 18 * s, 3 * s);
                    MapInk.Shape(c, plinth, Tint.Darken(col, 0.1f), Line);
                    break;
                }

            case 2:
                {
                    // an obelisk on a stepped base
                    using var shaft = Shapes.Polygon(new SKPoint(x - (20 * s), y - (24 * s)), new SKPoint(x - (13 * s), y - (170 * s)), new SKPoint(x, y - (196 * s)), new SKPoint(x + (13 * s), y - (170 * s)), new SKPoint(x + (20 * s), y - (24 * s)));
                    MapInk.Shape(c, shaft, col, Line);
                    // Only the left half is darkened, which turns the flat outline into two faces
                    // lit from the right.
                    using var face = Shapes.Polygon(new SKPoint(x, y - (24 * s)), new SKPoint(x, y - (196 * s)), new SKPoint(x - (13 * s), y - (170 * s)), new SKPoint(x - (20 * s), y - (24 * s)));
                    Ink.Flat(c, face, Tint.Darken(col, 0.15f));
                    // The step rises to 26, just past the shaft's lower edge at 24, and is drawn
                    // later to hide the join.
                    using var step = Shapes.RoundRect(x - (34 * s), y - (26 * s), 68 * s, 26 * s, 3 * s);
                    MapInk.Shape(c, step, lit, Line);
                    break;
                }

            default:
                {
                    // an old slab leaning in the soft ground, its top chipped
                    c.Save();
                    // Turning about the ground point tips the slab in place; the engraved lines
                    // must be drawn before the restore to lean with it.
                    c.RotateDegrees(rng.Range(-14f, 14f), x, y);
                    using var slab = Shapes.Polygon(new SKPoint(x - (30 * s), y + 4), new SKPoint(x - (30 * s), y - (84 * s)), new SKPoint(x - (8 * s), y - (92 * s)), new SKPoint(x + (4 * s), y - (82 * s)), new SKPoint(x + (30 * s), y - (90 * s)), new SKPoint(x + (30 * s), y + 4));
                    MapInk.Shape(c, slab, lit, Line);
                    using var lines = new SKPath();
                    for (var k = 0; k < 3; k++)
                    {
                        // The three lines sit 64, 50 and 36 units up.
                        lines.MoveTo(x - (16 * s), y - ((64 - (k * 14)) * s));
                        lines.LineTo(x + (16 * s), y - ((64 - (k * 14)) * s));
                    }

                    Ink.Line(c, lines, carve, 3 * s);
                    c.Restore();
                    break;
                }
        }

        if (rng.Chance(0.4f))
        {
            // moss or grass at the stone's foot
            using var tuft = Shapes.Blob(x + rng.Range(-20f, 20f) * s, y - (4 * s), 26 * s, 8 * s, 0.3f, rng, 6);
            Ink.Flat(c, tuft, Tint.Mix(Tint.Darken(t.GroundDetail, 0.3f), col, 0.3f));
        }
    }

    /// <summary>A bank of cloud: puffs sunlit at their upper right over a flat underside in the sky's blue, edged in the sky's blue.</summary>
    private static void Cloud(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        var shade = Tint.Mix(col, t.SkyTop, 0.28f);
        using var belly = Shapes.Ellipse(x, y - (24 * s), 130 * s, 30 * s);
        Ink.Flat(c, belly, shade);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at -90, -30, 30 and 90 units; with a half-width of 60, neighbours
            // overlap into one bank.
            var px = x + ((i - 1.5f) * 60 * s);
            // Odd puffs sit 30 units higher, giving the bank an uneven top.
            var py = y - (40 * s) - (i % 2 * 30 * s) - (rng.Range(0f, 10f) * s);
            using var puff = Shapes.Ellipse(px, py, 60 * s, 44 * s);
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(px + (30 * s), py - (44 * s)), new SKPoint(px - (30 * s), py + (44 * s)), [Tint.Lighten(col, 0.6f), col, Tint.Mix(col, t.SkyTop, 0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
            using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            {
                c.DrawPath(puff, fill);
            }

            // a soft edge in the sky's own blue rather than a dark outline: a cloud has no hard rim
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Tint.Mix(col, t.SkyTop, 0.45f).WithAlpha(210) };
            c.DrawPath(puff, rim);
        }

        // Drawn last to veil the puffs' lower curves and level the underside; the slight
        // transparency keeps them faintly visible.
        using var under = Shapes.Ellipse(x, y - (16 * s), 120 * s, 18 * s);
        Ink.Flat(c, under, shade.WithAlpha(200));
    }
}
