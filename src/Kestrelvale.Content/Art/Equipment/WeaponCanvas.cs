using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>What the sword, axe and lance drawers share: the blank framed picture and the tier effects.</summary>
internal static class WeaponCanvas
{
    /// <summary>A cleared picture of the weapon size with the design's frame applied to its canvas.</summary>
    public static (SKBitmap Bitmap, SKCanvas Canvas) Begin(WeaponFrame frame)
    {
        var bitmap = SkiaTextures.NewBitmap(WeaponFrame.Size, WeaponFrame.Size);
        var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        frame.Apply(canvas);
        return (bitmap, canvas);
    }

    /// <summary>The tier's metal and fitting palettes.</summary>
    public static (ItemPalette Metal, ItemPalette Fitting) Palettes(EquipmentTier tier) =>
        (ItemPalette.From(tier.Metal, 0.5f, 0.38f), ItemPalette.From(tier.Fitting, 0.45f, 0.4f));

    /// <summary>The wide halo of the top tiers and the close glow that grows along the series, around a shape.</summary>
    public static void TierGlow(SKCanvas canvas, SKPath shape, EquipmentGrade g)
    {
        if (g.TierIndex >= 9)
        {
            ItemDrawing.Glow(canvas, shape, g.Tier.Glow.WithAlpha((byte)(120 * g.Glow)), 12f, 14f);
        }

        if (g.Glow > 0)
        {
            ItemDrawing.Glow(canvas, shape, g.Tier.Glow.WithAlpha((byte)(255 * g.Glow)), 3f + (5f * g.Glow), 2f + (3f * g.Glow));
        }
    }

    /// <summary>Runes are engraved in the fitting's colour in their first tier and glow in the tier's colour after.</summary>
    public static SKColor RuneColor(EquipmentGrade g) =>
        g.TierIndex == 5 ? g.Tier.Fitting : ItemPalette.Mix(g.Tier.Glow, SKColors.White, 0.35f);
}
