using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The metalwork of a shield over its field: the rim's beads and studs, the rivets and the centre medallion.</summary>
internal static class ShieldTrim
{
    /// <summary>
    /// The centre piece that the emblem grows into: from jade a raised medallion of the rim's metal
    /// under the gem, from mythril rays of light fanning out from it over the emblem.
    /// </summary>
    public static void Medallion(SKCanvas canvas, ShieldDesign d, SKPoint c, float w, float h, ItemPalette rim)
    {
        var g = d.Grade;
        if (g.TierIndex < 5)
        {
            return;
        }

        var r = Math.Min(w, h);
        if (g.TierIndex >= 8)
        {
            using var rays = new SKPath();
            var count = g.TierIndex >= 9 ? 12 : 8;
            for (var i = 0; i < count; i++)
            {
                var a = (i * MathF.PI * 2 / count) - (MathF.PI / 2);
                var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
                var side = new SKPoint(-dy * r * 0.045f, dx * r * 0.045f);
                rays.AddPoly(
                [
                    new SKPoint(c.X + (dx * r * 0.2f) + side.X, c.Y + (dy * r * 0.2f) + side.Y),
                    new SKPoint(c.X + (dx * r * (i % 2 == 0 ? 0.5f : 0.4f)), c.Y + (dy * r * (i % 2 == 0 ? 0.5f : 0.4f))),
                    new SKPoint(c.X + (dx * r * 0.2f) - side.X, c.Y + (dy * r * 0.2f) - side.Y),
                ]);
            }

            ItemDrawing.Glow(canvas, rays, g.Tier.Glow.WithAlpha(150), 3f);
            ItemDrawing.Shaded(canvas, rays, rim, new SKPoint(c.X - r, c.Y - r), new SKPoint(c.X + r, c.Y + r), 1.4f);
        }

        using var disc = ItemDrawing.CirclePath(c, r * 0.24f);
        ItemDrawing.Shaded(canvas, disc, rim, new SKPoint(c.X - (r * 0.24f), c.Y - (r * 0.24f)), new SKPoint(c.X + (r * 0.24f), c.Y + (r * 0.24f)), 2f);
        using var ring = ItemDrawing.CirclePath(c, r * 0.18f);
        ItemDrawing.Stroke(canvas, ring, rim.Light, 1.4f);
    }

    /// <summary>
    /// The rim's finish, richer tier by tier: from bronze a raised bead inside the rim, from gold a
    /// second bead outside it, from mythril a row of studs between the beads.
    /// </summary>
    public static void Rim(SKCanvas canvas, ShieldDesign d, SKPoint c, float w, float h, ItemPalette rim)
    {
        var tier = d.Grade.TierIndex;
        if (tier < 1)
        {
            return;
        }

        using var inner = ShieldDrawer.Outline(d.Shape, c, w - d.Rim - 3.5f, h - d.Rim - 3.5f);
        ItemDrawing.Stroke(canvas, inner, rim.Shade, 3.2f);
        ItemDrawing.Stroke(canvas, inner, rim.Light, 1.4f);
        if (tier >= 4)
        {
            using var outer = ShieldDrawer.Outline(d.Shape, c, w - 1.5f, h - 1.5f);
            ItemDrawing.Stroke(canvas, outer, rim.Light.WithAlpha(200), 1.4f);
        }

        if (tier >= 7)
        {
            using var line = ShieldDrawer.Outline(d.Shape, c, w - d.Rim - 8f, h - d.Rim - 8f);
            using var measure = new SKPathMeasure(line, forceClosed: true);
            var count = 20 + (tier * 2);
            for (var i = 0; i < count; i++)
            {
                if (measure.GetPosition(measure.Length * (i + 0.5f) / count, out var p))
                {
                    using var stud = ItemDrawing.CirclePath(p, 1.6f);
                    ItemDrawing.Fill(canvas, stud, rim.Light);
                }
            }
        }
    }

    public static void Rivets(SKCanvas canvas, ShieldDesign d, SKPoint c, float w, float h, ItemPalette rim)
    {
        var g = d.Grade;
        var count = 6 + (g.TierIndex / 2 * 2);
        using var outline = ShieldDrawer.Outline(d.Shape, c, w, h);
        using var measure = new SKPathMeasure(outline, forceClosed: true);
        var length = measure.Length;
        for (var i = 0; i < count; i++)
        {
            if (!measure.GetPosition(length * i / count, out var p))
            {
                continue;
            }

            if (g.TierIndex >= 6 && i % 2 == 0)
            {
                ItemDrawing.Gem(canvas, p, d.Rim * 0.55f, EquipmentTier.Gems[(d.GemColor + 1) % EquipmentTier.Gems.Count], 12);
            }
            else
            {
                using var rivet = ItemDrawing.CirclePath(p, Math.Max(1.8f, d.Rim * 0.28f));
                ItemDrawing.Shaded(canvas, rivet, rim, new SKPoint(p.X - 2, p.Y - 2), new SKPoint(p.X + 2, p.Y + 2), 1f);
            }
        }
    }
}
