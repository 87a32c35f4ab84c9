/*
 * Draws three tall landmarks, each built upward from a foot point taken from the Spot it is given.
 * Each method paints from back to front, so the order of its calls decides what hides what. The
 * maple and the gate draw their irregular shapes from the Spot's Rng, where one more or one fewer
 * draw changes every later shape; the crystal spire is laid out from fixed numbers. The spire and
 * the gate take their light from the map's Glow, with a fallback colour when it has none.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The landmarks that shine: the golden maple, the crystal spire, the void's gate.</summary>
internal static partial class LandmarkPainter
{
    /// <summary>An old maple that turned gold before the rest: a wide crown of amber and yellow over a thick trunk, its leaves lying round its foot.</summary>
    private static void GoldenMaple(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y);
        using var carpet = Shapes.Ellipse(x, y - 2, 230, 26);
        Ink.Flat(c, carpet, p.Tone(new SKColor(226, 156, 52)).WithAlpha(220), 6);
        var bark = p.Tone(new SKColor(96, 64, 44));
        using var trunk = new SKPath();
        trunk.MoveTo(x - 44, y);
        trunk.QuadTo(x - 20, y - 120, x - 30, y - 230);
        trunk.LineTo(x + 26, y - 230);
        trunk.QuadTo(x + 24, y - 110, x + 50, y);
        trunk.Close();
        // Painted before the crown, whose clumps then cover the trunk's flat top at y - 230.
        MapInk.Shape(c, trunk, bark, 5, 0.7f);
        using var boughs = new SKPath();
        boughs.MoveTo(x - 20, y - 200);
        boughs.QuadTo(x - 80, y - 250, x - 130, y - 280);
        boughs.MoveTo(x + 14, y - 190);
        boughs.QuadTo(x + 80, y - 240, x + 140, y - 270);
        // The same path is stroked twice: 11 of bark over 18 of outline leaves a dark edge 3.5
        // wide on each side.
        Ink.Line(c, boughs, Tint.Outline(bark), 18);
        Ink.Line(c, boughs, bark, 11);
        SKColor[] golds = [new(240, 176, 48), new(232, 140, 40), new(250, 206, 90), new(220, 110, 40)];
        for (var i = 0; i < 11; i++)
        {
            // Angles from pi onward have a negative sine, which is up on the canvas, so the clumps
            // arch from left to right: i = 0 centres on x - 170, y - 320 and i = 5 about 89
            // higher, before the random shift.
            var a = (i / 11f * MathF.PI) + MathF.PI;
            var (cx, cy) = (x + (MathF.Cos(a) * 170) + p.Rng.Range(-30f, 30f), y - 320 + (MathF.Sin(a) * 90) + p.Rng.Range(-20f, 30f));
            using var clump = Shapes.Blob(cx, cy, p.Rng.Range(80f, 110f), p.Rng.Range(62f, 84f), 0.12f, p.Rng);
            MapInk.Shape(c, clump, p.Tone(golds[i % golds.Length]), 5, 0.8f);
        }

        // Fills the hollow under the arch of clumps, and so has to come after them.
        using var crown = Shapes.Blob(x + 10, y - 330, 130, 90, 0.12f, p.Rng);
        MapInk.Shape(c, crown, p.Tone(golds[2]), 5, 0.8f);
        for (var i = 0; i < 14; i++)
        {
            // Leaves lie 10 to 220 above the foot, so some hang in the air before the trunk.
            using var leaf = Shapes.Leaf(new SKPoint(x + p.Rng.Range(-260f, 260f), y - p.Rng.Range(10f, 220f)), p.Rng.Range(0f, 360f), 20, 11);
            MapInk.Shape(c, leaf, golds[i % golds.Length], 2, 0f);
        }
    }

    /// <summary>A spire of crystal far taller than the rest, cut in light and shaded facets, glowing from within, with shards crowding its foot.</summary>
    private static void CrystalSpire(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y);
        var glow = p.T.Glow ?? p.T.PropColor;
        Ink.Glow(c, x, y - 280, 380, glow.WithAlpha(90));
        var ice = Tint.Lighten(p.T.PropColor, 0.15f);
        // Each entry is offset, height, half-width and lean in degrees. The list is also the paint
        // order: the 560-high spire covers the first three, and the last shard stands in front of
        // it.
        foreach (var (dx, h, w, lean) in new[] { (-110f, 260f, 44f, -18f), (120f, 320f, 50f, 16f), (-60f, 200f, 34f, -8f), (0f, 560f, 74f, 0f), (70f, 230f, 36f, 10f) })
        {
            c.Save();
            // Turning about the crystal's own foot keeps that foot on the ground; the Restore
            // below stops one lean adding to the next.
            c.RotateDegrees(lean, x + dx, y);
            var bx = x + dx;
            using var spire = Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.8f), y - (h * 0.82f)), new SKPoint(bx, y - h), new SKPoint(bx + (w * 0.8f), y - (h * 0.82f)), new SKPoint(bx + w, y));
            MapInk.Shape(c, spire, ice, 5, 0.5f);
            // Shares the spire's left side and tip but stops at 0.15 of the half-width left of
            // centre on the ground, leaving the right facet light.
            using var shade = Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.8f), y - (h * 0.82f)), new SKPoint(bx, y - h), new SKPoint(bx - (w * 0.15f), y));
            Ink.Flat(c, shade, Tint.Mix(ice, new SKColor(60, 80, 170), 0.4f).WithAlpha(190));
            using var edge = new SKPath();
            edge.MoveTo(bx + (w * 0.1f), y - (h * 0.95f));
            edge.LineTo(bx + (w * 0.35f), y - (h * 0.2f));
            // The floor of 3 matters for thin shards: 34 * 0.08 would give 2.72, while the great
            // spire gets 5.92.
            Ink.Line(c, edge, SKColors.White.WithAlpha(220), MathF.Max(3f, w * 0.08f));
            c.Restore();
        }

        // light welling in the great spire's heart
        Ink.Glow(c, x + 6, y - 300, 90, Tint.Lighten(glow, 0.7f).WithAlpha(200));
        Ink.Glow(c, x, y - 20, 220, glow.WithAlpha(70));
    }

    /// <summary>A gate of the void: a ring of torn-loose rock round a slow whirl of violet light, its core white-hot, over a broken plinth.</summary>
    private static void VoidGate(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y);
        var glow = p.T.Glow ?? new SKColor(160, 64, 240);
        var (cx, cy) = (x, y - 280);
        Ink.Glow(c, cx, cy, 330, glow.WithAlpha(80));
        // The gradient's radius matches the oval's height of 150, so the darkest colour is reached
        // only at top and bottom; the sides end at 138.
        using (var whirl = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 150, [Tint.Lighten(glow, 0.85f), Tint.Lighten(glow, 0.3f), glow, new SKColor(20, 8, 40)], [0f, 0.18f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = whirl })
        {
            c.DrawOval(cx, cy, 138, 150, paint);
        }

        using var arms = new SKPath();
        for (var arm = 0; arm < 4; arm++)
        {
            var start = arm * MathF.PI / 2;
            for (var k = 0; k <= 24; k++)
            {
                var u = k / 24f;
                var a = start + (u * 2.6f);
                // Each arm winds 2.6 radians, about 149 degrees, while its radius grows from 20 to
                // 138, ending at the whirl's rim once the height is stretched by 1.08.
                var r = 20 + (u * 118);
                var pt = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r * 1.08f));
                if (k == 0)
                {
                    // A fresh MoveTo for each arm keeps the four spirals from being joined by a
                    // line through the core.
                    arms.MoveTo(pt);
                }
                else
                {
                    arms.LineTo(pt);
                }
            }
        }

        Ink.Line(c, arms, Tint.Lighten(glow, 0.55f).WithAlpha(150), 6);
        var rock = p.Tone(Tint.Mix(p.T.PropColor, new SKColor(40, 36, 52), 0.4f));
        for (var i = 0; i < 11; i++)
        {
            // Starts at the top of the ring and steps about 33 degrees, one eleventh of a turn, so
            // the last rock does not land on the first.
            var a = (i / 11f * MathF.Tau) - (MathF.PI / 2);
            var (sx, sy) = (cx + (MathF.Cos(a) * 176), cy + (MathF.Sin(a) * 188));
            using var shard = Shapes.Blob(sx, sy, p.Rng.Range(26f, 40f), p.Rng.Range(18f, 28f), 0.3f, p.Rng, 6);
            MapInk.Shape(c, shard, rock, 4, 0.7f);
            MapInk.Rim(c, shard, Tint.Lighten(glow, 0.3f).WithAlpha(200), 6);
        }

        // Painted last so it stays in front of the ring, whose lowest rocks centre near y - 100,
        // just above its top at y - 74.
        using var plinth = Shapes.Polygon(new SKPoint(x - 170, y + 4), new SKPoint(x - 130, y - 60), new SKPoint(x - 60, y - 74), new SKPoint(x + 40, y - 70), new SKPoint(x + 120, y - 56), new SKPoint(x + 180, y + 4));
        MapInk.Shape(c, plinth, rock, 5, 0.8f);
        MapInk.Rim(c, plinth, glow.WithAlpha(160), 8);
    }
}
