using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>How one shield looks: outline, size, the field (wood, paint or metal by tier), emblem and rim.</summary>
internal sealed record ShieldDesign(EquipmentGrade Grade, int Shape, EmblemShape Emblem, SKColor Field, int GemColor, float Height, float Rim)
{
    public const int Size = 192;
    public const int Shapes = 6;

    // the low tiers paint ordinaries across the field, the better ones bear charges; each tier its own set
    private static readonly EmblemShape[][] TierEmblems =
    [
        [EmblemShape.Boss, EmblemShape.Cross, EmblemShape.Chevron, EmblemShape.Saltire, EmblemShape.Fess],
        [EmblemShape.Chevron, EmblemShape.Bend, EmblemShape.Quartered, EmblemShape.Pale, EmblemShape.Star, EmblemShape.Crescent],
        [EmblemShape.Cross, EmblemShape.Saltire, EmblemShape.Star, EmblemShape.Tower, EmblemShape.Fess, EmblemShape.Quartered],
        [EmblemShape.Fleur, EmblemShape.Chevron, EmblemShape.Crescent, EmblemShape.Sword, EmblemShape.Pale, EmblemShape.Sun],
        [EmblemShape.Sun, EmblemShape.Fleur, EmblemShape.Sword, EmblemShape.Tower, EmblemShape.Eagle, EmblemShape.Star],
        [EmblemShape.Crescent, EmblemShape.Eagle, EmblemShape.Fleur, EmblemShape.Sword, EmblemShape.Sun],
        [EmblemShape.Star, EmblemShape.Eagle, EmblemShape.Fleur, EmblemShape.Tower, EmblemShape.Crescent],
        [EmblemShape.Flame, EmblemShape.Sword, EmblemShape.Eagle, EmblemShape.Crescent, EmblemShape.Tower],
        [EmblemShape.Sun, EmblemShape.Eagle, EmblemShape.Fleur, EmblemShape.Star, EmblemShape.Sword],
        [EmblemShape.Flame, EmblemShape.Eagle, EmblemShape.Sword, EmblemShape.Sun, EmblemShape.Fleur],
        [EmblemShape.Sun, EmblemShape.Eagle, EmblemShape.Star, EmblemShape.Fleur, EmblemShape.Crescent],
    ];

    private static readonly SKColor[] Heraldry =
    [
        ItemPalette.Hex(0xB8302E), ItemPalette.Hex(0x2E58B0), ItemPalette.Hex(0x2F8A4C),
        ItemPalette.Hex(0x7A3CA0), ItemPalette.Hex(0x1F2A44), ItemPalette.Hex(0xC07A20),
    ];

    public static ShieldDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Shield, number);
        var rng = g.Random();
        var field = g.TierIndex switch
        {
            0 => ItemPalette.Hex(0x94663C),
            < 4 => Heraldry[(g.Index + rng.Pick(3)) % Heraldry.Length],
            _ => g.Tier.Metal,
        };
        return new ShieldDesign(
            g,
            g.Variant(Shapes, 5),
            // stepping one more at every round of the shapes, so a shape never meets the same emblem again
            TierEmblems[g.TierIndex][(g.Index + (g.Index / Shapes)) % TierEmblems[g.TierIndex].Length],
            field,
            rng.Pick(EquipmentTier.Gems.Count),
            g.Lerp(118f, 168f) * rng.Range(0.96f, 1.04f),
            g.Lerp(5f, 11f));
    }

    public SKPoint Centre => new(Size / 2f, Size / 2f);

    /// <summary>
    /// The scale of the shield in the swordsman's hand: above <see cref="HeldFrom"/> pixels a shield
    /// grows in his hand at only a quarter of its icon's pace, so the grandest ones still leave his body in view.
    /// </summary>
    public float HeldScale => Height <= HeldFrom ? 1f : (HeldFrom + ((Height - HeldFrom) / 4f)) / Height;

    private const float HeldFrom = 124f;

    /// <summary>Shields that are round or oval are narrower than tall by these ratios.</summary>
    public float Width => Shape switch
    {
        0 or 5 => Height,
        3 => Height * 0.7f,
        4 => Height * 0.74f,
        _ => Height * 0.8f,
    };
}
