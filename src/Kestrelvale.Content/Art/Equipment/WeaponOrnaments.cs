/*
 * Draws decorations onto a canvas that already carries the weapon's frame. Runes and LavaVein each
 * gather their shape into one path and paint it from the halo up to the brightest layer, while
 * Sparkles paints its stars one at a time. LavaVein and Sparkles take the random generator by
 * reference and advance it, so changing the number or order of draws alters whatever the caller
 * draws from it next.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The marks of the better tiers: engraved or glowing runes, sparkles and the halo of the legendary ones.</summary>
internal static class WeaponOrnaments
{
    /// <summary>A row of small marks along the centre line between two points of the axis.</summary>
    public static void Runes(SKCanvas canvas, int style, float from, float to, float size, Func<float, float> centre, SKColor color, float glow)
    {
        // One mark per 2.6 sizes of length, and at least two: a span of 48 at size 2.6 gives 7.
        var count = Math.Max(2, (int)((to - from) / (size * 2.6f)));
        using var marks = new SKPath();
        for (var i = 0; i < count; i++)
        {
            // The half step centres each mark in its own slot, so none sits right on an end of the
            // span.
            var a = from + ((to - from) * (i + 0.5f) / count);
            var c = P(centre(a), a);
            // Style picks the first shape and the row then cycles through the four: style 1 begins
            // with the diamond.
            switch ((style + i) % 4)
            {
                case 0:
                    marks.AddCircle(c.X, c.Y, size * 0.45f);
                    break;
                case 1:
                    marks.AddPoly([new SKPoint(c.X, c.Y - size), new SKPoint(c.X + (size * 0.6f), c.Y), new SKPoint(c.X, c.Y + size), new SKPoint(c.X - (size * 0.6f), c.Y)]);
                    break;
                case 2:
                    marks.AddRect(new SKRect(c.X - (size * 0.22f), c.Y - size, c.X + (size * 0.22f), c.Y + size));
                    marks.AddRect(new SKRect(c.X - (size * 0.7f), c.Y - (size * 0.2f), c.X + (size * 0.7f), c.Y + (size * 0.2f)));
                    break;
                default:
                    marks.AddPoly([new SKPoint(c.X - (size * 0.7f), c.Y + (size * 0.5f)), new SKPoint(c.X, c.Y - (size * 0.6f)), new SKPoint(c.X + (size * 0.7f), c.Y + (size * 0.5f)), new SKPoint(c.X, c.Y)]);
                    break;
            }
        }

        if (glow > 0)
        {
            ItemDrawing.Glow(canvas, marks, color.WithAlpha((byte)(200 * glow)), 2.5f);
        }

        ItemDrawing.Fill(canvas, marks, color);
    }

    /// <summary>A jagged vein of lava between two points (obsidian's mark), glowing, white-hot at its core.</summary>
    public static void LavaVein(SKCanvas canvas, SKPoint from, SKPoint to, ref ItemRandom rng, float wobble, SKColor glow)
    {
        using var vein = new SKPath();
        vein.MoveTo(from);
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        // The floor of 1 avoids dividing by zero when both points coincide.
        var length = MathF.Max(1f, MathF.Sqrt((dx * dx) + (dy * dy)));
        // The unit normal of the line; each inner point is pushed along it.
        var (nx, ny) = (-dy / length, dx / length);
        for (var i = 1; i <= 6; i++)
        {
            var t = i / 6f;
            // The last point gets no offset, so the vein ends exactly at its target and takes five
            // random values in all.
            var off = i == 6 ? 0 : rng.Range(-wobble, wobble);
            vein.LineTo(from.X + (dx * t) + (nx * off), from.Y + (dy * t) + (ny * off));
        }

        ItemDrawing.Glow(canvas, vein, glow.WithAlpha(235), 4f, 1.2f);
        ItemDrawing.Stroke(canvas, vein, ItemPalette.Mix(glow, ItemPalette.Hex(0xFFE27A), 0.6f), 2f);
        ItemDrawing.Stroke(canvas, vein, SKColors.White.WithAlpha(190), 0.7f);
    }

    /// <summary>Twinkles scattered around the weapon; more and brighter the higher the glow.</summary>
    public static void Sparkles(SKCanvas canvas, ref ItemRandom rng, int count, float bottom, float top, float spread, SKColor glow)
    {
        // The caller sets the count, and zero or less draws nothing; the halo's alpha stays at 200
        // whatever the tier.
        for (var i = 0; i < count; i++)
        {
            // Keeps the lowest 30% of the span free: from 5 to 105, twinkles start at 35.
            var a = ItemDrawing.Lerp(bottom + ((top - bottom) * 0.3f), top, rng.Unit());
            var w = rng.Range(-spread, spread);
            var r = rng.Range(3.5f, 7f);
            using var star = ItemDrawing.Twinkle(P(w, a), r);
            ItemDrawing.Glow(canvas, star, glow.WithAlpha(200), 2.5f);
            ItemDrawing.Fill(canvas, star, SKColors.White);
        }
    }
}
