/*
 * Paints the grip of a weapon and the ornament behind its guard, straight onto the caller's
 * canvas. Grip shades a rounded body and strokes slanted wrap lines clipped to it; Shaft uses it
 * for poles as well. Flourish picks spikes, horns or wings by tier index and paints a glow and
 * then the shape for each side. Nothing is kept between calls, so the order of calls alone decides
 * what covers what: Flourish has to run before the guard that should lie over it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Grips and the flourishes behind a guard, drawn in a weapon's local frame (a along the weapon, w across).</summary>
internal static class HiltParts
{
    /// <summary>A wrapped grip from <paramref name="from"/> down to <paramref name="to"/>.</summary>
    public static void Grip(SKCanvas canvas, float from, float to, float halfWidth, SKColor color, int wraps)
    {
        var palette = ItemPalette.From(color, 0.35f, 0.4f);
        // The upper end comes first: from must be the larger a, because the rectangle's top is
        // -from and its bottom -to. Shaft therefore passes its gripTo as from.
        using var body = ItemDrawing.RoundRectPath(new SKRect(-halfWidth, -from, halfWidth, -to), halfWidth * 0.6f);
        ItemDrawing.Shaded(canvas, body, palette, P(-halfWidth, 0), P(halfWidth, 0), 2f);
        // Returning here also keeps zero out of the division for the step.
        if (wraps <= 0)
        {
            return;
        }

        canvas.Save();
        // The wrap lines overrun the grip by 1 on either side so that they meet its edge; the clip
        // trims them, and Restore lifts it for later drawing.
        canvas.ClipPath(body, antialias: true);
        using var wrap = new SKPath();
        var step = (from - to) / wraps;
        // Both ends are included, so 5 wraps give 6 lines. On a grip from 50 down to 0 the step is
        // 10, and the line at a = 20 climbs from 16 to 24.
        for (var i = 0; i <= wraps; i++)
        {
            var a = to + (i * step);
            wrap.MoveTo(P(-halfWidth - 1, a - (step * 0.4f)));
            wrap.LineTo(P(halfWidth + 1, a + (step * 0.4f)));
        }

        ItemDrawing.Stroke(canvas, wrap, palette.Outline.WithAlpha(170), 1.4f);
        canvas.Restore();
    }

    /// <summary>
    /// What the top tiers add behind the guard: blade-catching spikes from obsidian on, dragon horns,
    /// and the wings of the legendary swords.
    /// </summary>
    public static void Flourish(SKCanvas canvas, int tier, float halfWidth, float thickness, ItemPalette palette, SKColor glow)
    {
        if (tier < 7)
        {
            return;
        }

        var t = thickness / 2;
        for (var side = -1; side <= 1; side += 2)
        {
            using var path = new SKPath();
            if (tier >= 10)
            {
                // Three feathers share one path, so they get a single glow and shading. The tips
                // shorten downward: 1.25 half widths out at 5.5t, then 1.07 at 3.3t, then 0.89 at
                // 1.1t.
                for (var f = 0; f < 3; f++)
                {
                    var root = P(side * halfWidth * 0.35f, -t * 0.5f);
                    var tip = P(side * (halfWidth * (1.25f - (f * 0.18f))), t * (5.5f - (f * 2.2f)));
                    path.MoveTo(root);
                    path.QuadTo(P(side * halfWidth * 1.1f, t * (1.5f - f)), tip);
                    path.QuadTo(P(side * halfWidth * 0.6f, t * (1.2f - (f * 0.6f))), P(side * halfWidth * 0.3f, t));
                    path.Close();
                }
            }
            else if (tier == 9)
            {
                path.MoveTo(P(side * halfWidth * 0.5f, -t));
                path.CubicTo(P(side * halfWidth * 1.3f, -t), P(side * halfWidth * 1.4f, t * 2f), P(side * halfWidth * 0.95f, t * 5.5f));
                path.CubicTo(P(side * halfWidth * 1.05f, t * 2f), P(side * halfWidth * 0.8f, t * 0.8f), P(side * halfWidth * 0.4f, t));
                path.Close();
            }
            else
            {
                // Tier indexes 7 and 8 both end up here, with one spike per side.
                path.AddPoly([P(side * halfWidth * 0.45f, 0), P(side * halfWidth * 0.7f, t * 3.6f), P(side * halfWidth * 0.85f, 0)]);
            }

            ItemDrawing.Glow(canvas, path, glow.WithAlpha(150), 3f);
            // The shading points ignore side, so left and right are lit from the same direction
            // instead of mirroring each other. The glow went on first and stays behind the shape.
            ItemDrawing.Shaded(canvas, path, palette, P(-halfWidth, t * 4), P(halfWidth, -t), 2f);
        }
    }
}
