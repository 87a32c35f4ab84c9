/*
 * Renders a finished lance design into a new bitmap, painting from back to front. Draw opens the
 * canvas from the design's frame, lays the glow under everything, then adds shaft, butt cap and
 * tassel, the head with its surface details, and last the socket, gem and sparkles. Later steps
 * cover the seams of earlier ones, so their order matters. Measures come from the LanceDesign,
 * while the tier index switches the ornaments on. The canvas is disposed on return and the bitmap
 * passes to the caller.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws a lance: shaft, tassel, socket and one of six heads, with the tier's glow and gems.</summary>
internal static class LanceDrawer
{
    public static SKBitmap Draw(LanceDesign d)
    {
        var (bitmap, canvas) = WeaponCanvas.Begin(d.Frame);
        using var _ = canvas;
        var g = d.Grade;
        var tier = g.Tier;
        var rng = g.Random();
        var (metal, fitting) = WeaponCanvas.Palettes(tier);
        using var head = LanceHeads.Outline(d);
        WeaponCanvas.TierGlow(canvas, head, g);

        // The pole runs 2 past the head's base so no gap shows at the joint. The grip spans 22 to
        // 38 percent of the length, around the design's pivot at 30 percent: for a length of 200
        // that is a = -56 to -24, with the hand at -40.
        Shaft.Draw(canvas, g, d.Bottom + 3, d.HeadBase + 2, d.ShaftHalfWidth, d.Bottom + (d.Length * 0.22f), d.Bottom + (d.Length * 0.38f));
        PommelPainter.Draw(canvas, d.Butt, d.Bottom + 4, d.ShaftHalfWidth * 1.5f, fitting);
        // The design gives -1 for no tassel, as it does in the first tier, so this test also
        // guards the index into the gems.
        if (d.Tassel >= 0)
        {
            Tassel(canvas, d, EquipmentTier.Gems[d.Tassel]);
        }

        ItemDrawing.Shaded(canvas, head, metal, P(-d.HeadHalfWidth, d.HeadBase), P(d.HeadHalfWidth, d.Top));
        using (var far = new SKPath())
        {
            // the far face of the head, away from the light, darker than the near one
            far.AddRect(new SKRect(0, -(d.Top + 4), d.HeadHalfWidth * 3, -(d.HeadBase - 4)));
            canvas.Save();
            canvas.ClipPath(head, antialias: true);
            // The rectangle covers the right half generously and relies on the clip to take the
            // head's shape.
            ItemDrawing.Fill(canvas, far, metal.Shade.WithAlpha(120));
            canvas.Restore();
            // Stroked after the clip is lifted and the shade is on, so the outline keeps its full
            // width and colour.
            ItemDrawing.Stroke(canvas, head, metal.Outline, ItemDrawing.Outline);
        }
        using (var ridge = new SKPath())
        {
            ridge.MoveTo(P(0, d.HeadBase + 4));
            // Ends 12 percent of the head's length below the tip, where the head is already
            // narrow.
            ridge.LineTo(P(0, d.Top - (d.HeadLength * 0.12f)));
            ItemDrawing.Stroke(canvas, ridge, metal.Light.WithAlpha(220), 2.4f);
        }

        if (g.TierIndex == 7)
        {
            canvas.Save();
            canvas.ClipPath(head, antialias: true);
            // Clipped to the head so that the vein cannot spill past the blade's edge.
            WeaponOrnaments.LavaVein(canvas, P(0, d.HeadBase + (d.HeadLength * 0.08f)), P(0, d.Top - (d.HeadLength * 0.1f)), ref rng, d.HeadHalfWidth * 0.5f, tier.Glow);
            canvas.Restore();
        }

        if (g.TierIndex >= 5)
        {
            var runeColor = WeaponCanvas.RuneColor(g);
            WeaponOrnaments.Runes(canvas, d.Runes, d.HeadBase + (d.HeadLength * 0.15f), d.HeadBase + (d.HeadLength * 0.5f), 2.3f, _ => 0, runeColor, g.TierIndex == 5 ? 0 : g.Glow);
        }

        // Tapers from 1.9 shaft half widths at the head to 1.2 on the pole. Painted after head,
        // shaft and tassel, it hides the joint and the ribbons' upper ends, which start 8 below
        // the head's base.
        using var socket = ItemDrawing.Polygon([P(-d.ShaftHalfWidth * 1.9f, d.HeadBase + 2), P(d.ShaftHalfWidth * 1.9f, d.HeadBase + 2), P(d.ShaftHalfWidth * 1.2f, d.HeadBase - 12), P(-d.ShaftHalfWidth * 1.2f, d.HeadBase - 12)]);
        ItemDrawing.Shaded(canvas, socket, fitting, P(-5, 0), P(5, 0));
        if (g.TierIndex >= 2)
        {
            ItemDrawing.Gem(canvas, P(0, d.HeadBase - 4), ItemDrawing.Lerp(2.6f, 5f, g.Progress), EquipmentTier.Gems[d.GemColor], g.TierIndex >= 6 ? 4 : 12);
        }

        if (g.TierIndex >= 8)
        {
            // The amount grows with the tier and within it: tier index 9 with InTier at 0.6 gives
            // 3 + 1 = 4.
            WeaponOrnaments.Sparkles(canvas, ref rng, g.TierIndex - 6 + (int)(g.InTier * 2), d.HeadBase - 20, d.Top, d.HeadHalfWidth * 2.4f, tier.Glow);
        }

        return bitmap;
    }

    /// <summary>Two ribbons hanging from the socket, swept back along the shaft.</summary>
    private static void Tassel(SKCanvas canvas, LanceDesign d, SKColor color)
    {
        var palette = ItemPalette.From(color, 0.35f, 0.4f);
        var a = d.HeadBase - 8;
        for (var side = -1; side <= 1; side += 2)
        {
            using var ribbon = new SKPath();
            ribbon.MoveTo(P(side * 2, a));
            ribbon.CubicTo(P(side * 9, a - 10), P(side * 3, a - 20), P(side * 10, a - 32));
            ribbon.LineTo(P(side * 5, a - 30));
            // The inner edge returns to 1 beyond the centre line, so the two ribbons overlap at
            // the knot instead of leaving a slit.
            ribbon.CubicTo(P(side * 0, a - 18), P(side * 5, a - 10), P(-side * 1, a - 2));
            ribbon.Close();
            ItemDrawing.Shaded(canvas, ribbon, palette, P(-6, a), P(6, a - 30), 1.8f);
        }
    }
}
