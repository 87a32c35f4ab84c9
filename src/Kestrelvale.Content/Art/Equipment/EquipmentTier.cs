using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// One step of the material ladder shared by every family: the metal of blades and heads, the
/// fittings (guards, rims, pommels), the grip wrap and the glow that the upper tiers give off.
/// </summary>
internal sealed record EquipmentTier(string Name, SKColor Metal, SKColor Fitting, SKColor Grip, SKColor Glow, float GlowStrength)
{
    /// <summary>Iron first, legendary last, each a step up in looks (bronze before steel); every family spreads its numbers over all of them.</summary>
    public static readonly IReadOnlyList<EquipmentTier> All =
    [
        new("Iron", ItemPalette.Hex(0x8C8F94), ItemPalette.Hex(0x5E5A55), ItemPalette.Hex(0x6B4426), SKColors.Transparent, 0f),
        new("Bronze", ItemPalette.Hex(0xC07F3E), ItemPalette.Hex(0x8E5A2A), ItemPalette.Hex(0x2F4F8C), SKColors.Transparent, 0f),
        new("Steel", ItemPalette.Hex(0xB7C6D3), ItemPalette.Hex(0x7A8794), ItemPalette.Hex(0x4A3222), SKColors.Transparent, 0f),
        new("Silver", ItemPalette.Hex(0xDDE4EC), ItemPalette.Hex(0x9AA6B4), ItemPalette.Hex(0x8C2F2F), SKColors.Transparent, 0f),
        new("Gold", ItemPalette.Hex(0xEDB83E), ItemPalette.Hex(0xB07A22), ItemPalette.Hex(0x2A2A36), ItemPalette.Hex(0xFFE08A), 0.18f),
        new("Jade", ItemPalette.Hex(0x4DBA8A), ItemPalette.Hex(0xD9A22E), ItemPalette.Hex(0x2F6B4A), ItemPalette.Hex(0x9CFFD0), 0.3f),
        new("Crystal", ItemPalette.Hex(0x96DCF6), ItemPalette.Hex(0xB9CCE4), ItemPalette.Hex(0xDADAE6), ItemPalette.Hex(0x7FE8FF), 0.5f),
        new("Obsidian", ItemPalette.Hex(0x3E3648), ItemPalette.Hex(0xA8782C), ItemPalette.Hex(0x3A1420), ItemPalette.Hex(0xFF5A2A), 0.65f),
        new("Mythril", ItemPalette.Hex(0x74E6D6), ItemPalette.Hex(0xDCE8F2), ItemPalette.Hex(0x1F5C5C), ItemPalette.Hex(0x5CFFE6), 0.75f),
        new("Dragon", ItemPalette.Hex(0xCC3440), ItemPalette.Hex(0xF0C040), ItemPalette.Hex(0x6E1420), ItemPalette.Hex(0xFF8A2A), 0.88f),
        new("Celestial", ItemPalette.Hex(0xFFF3CE), ItemPalette.Hex(0xFFD24A), ItemPalette.Hex(0x5A2A8C), ItemPalette.Hex(0xFFE070), 1f),
    ];

    /// <summary>Ruby, sapphire, emerald, amethyst, topaz, diamond.</summary>
    public static readonly IReadOnlyList<SKColor> Gems =
    [
        ItemPalette.Hex(0xE2304C), ItemPalette.Hex(0x3474E4), ItemPalette.Hex(0x2EC466),
        ItemPalette.Hex(0xA444E4), ItemPalette.Hex(0xF2A422), ItemPalette.Hex(0xE6F4FF),
    ];
}
