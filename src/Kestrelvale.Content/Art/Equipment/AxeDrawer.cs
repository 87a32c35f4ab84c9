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

        Shaft.Draw(canvas, g, d.Bottom + 4, d.Top - 4, d.HandleHalfWidth, d.Bottom + (d.Length * 0.08f), d.Bottom + (d.Length * 0.32f));
        PommelPainter.Draw(canvas, d.Butt, d.Bottom + 5, d.HandleHalfWidth * 1.5f, fitting);
        if (d.TopSpike)
        {
            using var spike = ItemDrawing.Polygon([P(-d.HandleHalfWidth, d.HeadAt + (d.HeadHeight * 0.3f)), P(0, d.Top), P(d.HandleHalfWidth, d.HeadAt + (d.HeadHeight * 0.3f))]);
            ItemDrawing.Shaded(canvas, spike, metal, P(-4, 0), P(4, 0));
        }

        ItemDrawing.Shaded(canvas, head, metal, P(0, d.HeadAt + d.HeadHeight), P(d.HeadReach, d.HeadAt - d.HeadHeight));
        PaintEdge(canvas, head, d, metal);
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
            WeaponOrnaments.Sparkles(canvas, ref rng, g.TierIndex - 6 + (int)(g.InTier * 2), d.HeadAt - d.HeadHeight, d.Top, d.HeadReach * 1.3f, tier.Glow);
        }

        return bitmap;
    }

    /// <summary>The head; the cutting edge faces +w, a double-bit head mirrors it to -w.</summary>
    internal static SKPath HeadPath(AxeDesign d)
    {
        var h = d.HeadAt;
        var r = d.HeadReach;
        var t = d.HeadHeight;
        var s = d.HandleHalfWidth;
        var path = new SKPath();
        switch (d.Head)
        {
            case 0: // bearded
                path.MoveTo(P(s, h + (t * 0.3f)));
                path.LineTo(P(r * 0.55f, h + (t * 0.28f)));
                path.LineTo(P(r * 0.95f, h + (t * 0.5f)));
                path.QuadTo(P(r * 1.15f, h), P(r * 0.9f, h - (t * 0.58f)));
                path.QuadTo(P(r * 0.55f, h - (t * 0.3f)), P(s, h - (t * 0.12f)));
                break;
            case 1: // crescent with two horns
                path.MoveTo(P(s, h + (t * 0.2f)));
                path.LineTo(P(r * 0.42f, h + (t * 0.16f)));
                path.QuadTo(P(r * 0.62f, h + (t * 0.4f)), P(r * 0.82f, h + (t * 0.64f)));
                path.QuadTo(P(r * 1.3f, h), P(r * 0.82f, h - (t * 0.64f)));
                path.QuadTo(P(r * 0.62f, h - (t * 0.4f)), P(r * 0.42f, h - (t * 0.16f)));
                path.LineTo(P(s, h - (t * 0.2f)));
                break;
            case 2: // double bit
                AddHalfMoon(path, h, r * 0.9f, t * 0.9f, s, 1);
                AddHalfMoon(path, h, r * 0.9f, t * 0.9f, s, -1);
                return path;
            case 3: // cleaver
                path.MoveTo(P(s, h + (t * 0.42f)));
                path.LineTo(P(r, h + (t * 0.55f)));
                path.QuadTo(P(r * 1.08f, h), P(r * 1.02f, h - (t * 0.5f)));
                path.LineTo(P(s, h - (t * 0.28f)));
                break;
            case 4: // half moon
                AddHalfMoon(path, h, r, t, s, 1);
                return path;
            default: // bearded with a back spike
                path.MoveTo(P(s, h + (t * 0.3f)));
                path.LineTo(P(r * 0.9f, h + (t * 0.42f)));
                path.QuadTo(P(r * 1.1f, h), P(r * 0.85f, h - (t * 0.5f)));
                path.QuadTo(P(r * 0.5f, h - (t * 0.22f)), P(s, h - (t * 0.1f)));
                path.LineTo(P(-s, h - (t * 0.08f)));
                path.LineTo(P(-r * 0.62f, h + (t * 0.06f)));
                path.LineTo(P(-s, h + (t * 0.2f)));
                break;
        }

        path.Close();
        return path;
    }

    private static void AddHalfMoon(SKPath path, float h, float r, float t, float s, float side)
    {
        path.MoveTo(P(side * s, h + (t * 0.14f)));
        path.QuadTo(P(side * r * 0.4f, h + (t * 0.16f)), P(side * r * 0.62f, h + (t * 0.5f)));
        path.CubicTo(P(side * r * 1.18f, h + (t * 0.38f)), P(side * r * 1.18f, h - (t * 0.38f)), P(side * r * 0.62f, h - (t * 0.5f)));
        path.QuadTo(P(side * r * 0.4f, h - (t * 0.16f)), P(side * s, h - (t * 0.14f)));
        path.Close();
    }

    /// <summary>A bright band along the cutting edge: the head's own outline, kept to the outer part of the head.</summary>
    private static void PaintEdge(SKCanvas canvas, SKPath head, AxeDesign d, ItemPalette metal)
    {
        var reach = d.HeadReach * 2;
        foreach (var side in d.Head == 2 ? new[] { 1f, -1f } : [1f])
        {
            canvas.Save();
            canvas.ClipPath(head, antialias: true);
            var inner = d.HeadReach * 0.62f * side;
            canvas.ClipRect(SKRect.Create(Math.Min(inner, inner + (reach * side)), -(d.Top + 20), reach, d.Top - d.Bottom + 40));
            ItemDrawing.Stroke(canvas, head, metal.Light.WithAlpha(220), 9f);
            canvas.Restore();
        }

        ItemDrawing.Stroke(canvas, head, metal.Outline, ItemDrawing.Outline);
    }
}
