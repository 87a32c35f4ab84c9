using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// The pole of an axe or a lance: plain wood in the first tiers, wood with metal bands next, metal
/// in the high tiers; always with a wrapped grip where the hand goes.
/// </summary>
internal static class Shaft
{
    private static readonly SKColor Wood = ItemPalette.Hex(0x9A6A3E);
    private static readonly SKColor DarkWood = ItemPalette.Hex(0x6A4428);

    public static void Draw(SKCanvas canvas, EquipmentGrade g, float bottom, float top, float halfWidth, float gripFrom, float gripTo)
    {
        var tier = g.Tier;
        var body = g.TierIndex switch
        {
            0 => Wood,
            < 4 => DarkWood,
            _ => ItemPalette.Mix(tier.Fitting, tier.Metal, 0.3f),
        };
        using var pole = ItemDrawing.RoundRectPath(new SKRect(-halfWidth, -top, halfWidth, -bottom), halfWidth);
        ItemDrawing.Shaded(canvas, pole, ItemPalette.From(body, 0.35f, 0.4f), P(-halfWidth, 0), P(halfWidth, 0), 2.2f);
        if (g.TierIndex <= 1)
        {
            // wood grain: two faint lines along the pole
            using var grain = new SKPath();
            grain.MoveTo(P(-halfWidth * 0.3f, bottom + 6));
            grain.LineTo(P(-halfWidth * 0.3f, top - 6));
            grain.MoveTo(P(halfWidth * 0.35f, bottom + 14));
            grain.LineTo(P(halfWidth * 0.35f, top - 20));
            ItemDrawing.Stroke(canvas, grain, ItemPalette.Mix(body, SKColors.Black, 0.35f).WithAlpha(150), 0.9f);
        }

        if (g.TierIndex >= 2)
        {
            var fitting = ItemPalette.From(tier.Fitting, 0.45f, 0.4f);
            var bands = 2 + (g.TierIndex / 3);
            for (var i = 0; i < bands; i++)
            {
                var a = ItemDrawing.Lerp(gripTo + 8, top - 14, (i + 0.5f) / bands);
                using var band = ItemDrawing.RoundRectPath(new SKRect(-halfWidth - 1.2f, -(a + 2.4f), halfWidth + 1.2f, -(a - 2.4f)), 1.5f);
                ItemDrawing.Shaded(canvas, band, fitting, P(-halfWidth, 0), P(halfWidth, 0), 1.6f);
            }
        }

        HiltParts.Grip(canvas, gripTo, gripFrom, halfWidth + 0.8f, tier.Grip, 5);
    }
}
