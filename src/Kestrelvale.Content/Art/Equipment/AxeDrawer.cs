/*
 * Paints one axe from its AxeDesign, back to front on a single canvas, and hands the finished
 * bitmap to the caller. Draw builds the head's outline once through HeadPath and uses that path
 * for the glow, the fill, the clips and PaintEdge, so they agree on the shape. The design's frame,
 * which sets up the canvas, is built from the same outline. Tier thresholds along the way decide
 * which ornaments are added.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws an axe: handle (wood, banded or metal by tier), head with a bright cutting edge, ornaments.</summary>
internal static class AxeDrawer
{
    public static SKBitmap Draw(AxeDesign d)
    {
        var (bitmap, canvas) = WeaponCanvas.Begin(d.Frame);
        using var _ = canvas;
        var g = d.Grade;
        var tier = g.Tier;
        var rng = g.Random();
        var (metal, fitting) = WeaponCanvas.Palettes(tier);
        using var head = HeadPath(d);
        WeaponCanvas.TierGlow(canvas, head, g);

        // The last two arguments span 8 to 32 percent of the length, centred on the 20 percent
        // where AxeDesign.Pivot puts the hand.
        Shaft.Draw(canvas, g, d.Bottom + 4, d.Top - 4, d.HandleHalfWidth, d.Bottom + (d.Length * 0.08f), d.Bottom + (d.Length * 0.32f));
        PommelPainter.Draw(canvas, d.Butt, d.Bottom + 5, d.HandleHalfWidth * 1.5f, fitting);
        if (d.TopSpike)
        {
            // Drawn before the head and collar, which then cover its foot. With a HeadHeight of 60
            // the foot is 18 above HeadAt and the point 40 above.
            using var spike = ItemDrawing.Polygon([P(-d.HandleHalfWidth, d.HeadAt + (d.HeadHeight * 0.3f)), P(0, d.Top), P(d.HandleHalfWidth, d.HeadAt + (d.HeadHeight * 0.3f))]);
            ItemDrawing.Shaded(canvas, spike, metal, P(-4, 0), P(4, 0));
        }

        ItemDrawing.Shaded(canvas, head, metal, P(0, d.HeadAt + d.HeadHeight), P(d.HeadReach, d.HeadAt - d.HeadHeight));
        PaintEdge(canvas, head, d, metal);
        if (g.TierIndex == 7)
        {
            canvas.Save();
            canvas.ClipPath(head, antialias: true);
            foreach (var side in d.Head == AxeHead.DoubleBit ? new[] { 1f, -1f } : [1f])
            {
                WeaponOrnaments.LavaVein(canvas, P(side * d.HeadReach * 0.25f, d.HeadAt + (d.HeadHeight * 0.1f)), P(side * d.HeadReach * 1.1f, d.HeadAt - (d.HeadHeight * 0.3f)), ref rng, 5f, tier.Glow);
            }

            canvas.Restore();
        }
        if (g.TierIndex >= 5)
        {
            var runeColor = WeaponCanvas.RuneColor(g);
            WeaponOrnaments.Runes(canvas, d.Runes, d.HeadAt - (d.HeadHeight * 0.22f), d.HeadAt + (d.HeadHeight * 0.22f), 2.6f, _ => d.HeadReach * 0.5f, runeColor, g.TierIndex == 5 ? 0 : g.Glow);
        }

        using var collar = ItemDrawing.RoundRectPath(new SKRect(-d.HandleHalfWidth * 1.9f, -(d.HeadAt + (d.HeadHeight * 0.3f)), d.HandleHalfWidth * 1.9f, -(d.HeadAt - (d.HeadHeight * 0.3f))), 3);
        ItemDrawing.Shaded(canvas, collar, fitting, P(-6, 0), P(6, 0));
        if (g.TierIndex >= 2)
        {
            ItemDrawing.Gem(canvas, P(0, d.HeadAt), ItemDrawing.Lerp(3f, 6f, g.Progress), EquipmentTier.Gems[d.GemColor], g.TierIndex >= 6 ? 4 : 12);
        }

        if (g.TierIndex >= 8)
        {
            // The number passed is 2 at the start of tier 8, 3 from midway and 4 on its last
            // model, because the cast drops the fraction.
            WeaponOrnaments.Sparkles(canvas, ref rng, g.TierIndex - 6 + (int)(g.InTier * 2), d.HeadAt - d.HeadHeight, d.Top, d.HeadReach * 1.3f, tier.Glow);
        }

        return bitmap;
    }

    /// <summary>The head's outline, with the poll that the design gives it.</summary>
    internal static SKPath HeadPath(AxeDesign d) => AxeHeads.Outline(d, d.Poll);

    /// <summary>
    /// The ground edge: a bright band along the cutting edge (the head's own outline, kept to the outer
    /// part of the head) ending in a dark grind line, and a shade on the cheek by the haft.
    /// </summary>
    private static void PaintEdge(SKCanvas canvas, SKPath head, AxeDesign d, ItemPalette metal)
    {
        var reach = d.HeadReach * 2;
        foreach (var side in d.Head == AxeHead.DoubleBit ? new[] { 1f, -1f } : [1f])
        {
            canvas.Save();
            canvas.ClipPath(head, antialias: true);
            var inner = d.HeadReach * 0.62f * side;
            // Math.Min finds the left border for either side: a HeadReach of 50 gives 31 to 131,
            // or -131 to -31. The spare 20 at both ends leaves room for horns, which can rise
            // about 10 above Top.
            canvas.ClipRect(SKRect.Create(Math.Min(inner, inner + (reach * side)), -(d.Top + 20), reach, d.Top - d.Bottom + 40));
            // The clip hides the outer half of this stroke, leaving a band 4.5 wide.
            ItemDrawing.Stroke(canvas, head, metal.Light.WithAlpha(220), 9f);
            // Clips already set do not move with the canvas, so only the grind line shifts, to
            // just inside the bright band.
            canvas.Translate(-side * 5.5f, 0);
            ItemDrawing.Stroke(canvas, head, metal.Shade.WithAlpha(200), 1.4f);
            canvas.Restore();
        }

        // the cheek darkens toward the haft, where the head is thick, and clears toward the ground edge
        foreach (var side in d.Head == AxeHead.DoubleBit ? new[] { 1f, -1f } : [1f])
        {
            using var cheek = SKShader.CreateLinearGradient(P(0, 0), P(side * d.HeadReach * 0.7f, 0), [metal.Shade.WithAlpha(150), metal.Shade.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = cheek };
            canvas.Save();
            // Clamp carries the full shade on past the haft's middle, so without this clip a poll
            // or back spike would darken too.
            canvas.ClipRect(side > 0 ? SKRect.Create(0, -(d.Top + 20), d.HeadReach * 2, d.Top - d.Bottom + 40) : SKRect.Create(-d.HeadReach * 2, -(d.Top + 20), d.HeadReach * 2, d.Top - d.Bottom + 40));
            canvas.DrawPath(head, paint);
            canvas.Restore();
        }

        ItemDrawing.Stroke(canvas, head, metal.Outline, ItemDrawing.Outline);
    }
}
