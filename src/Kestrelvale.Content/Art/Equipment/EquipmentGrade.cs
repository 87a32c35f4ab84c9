using Kestrelvale.Content.Art.Drawing;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// Where one model number stands in its family: its tier, how far along that tier it is, how far
/// along the whole series, and the per-model generator for its details.
/// </summary>
internal readonly record struct EquipmentGrade(EquipmentKind Kind, int Number, int Index, EquipmentTier Tier, int TierIndex, float InTier, float Progress)
{
    public static int Count(EquipmentKind kind) => kind switch
    {
        EquipmentKind.Sword => 308,
        EquipmentKind.Axe => 101,
        EquipmentKind.Lance => 101,
        EquipmentKind.Shield => 100,
        _ => 0,
    };

    public static EquipmentGrade Of(EquipmentKind kind, int number)
    {
        var count = Count(kind);
        if (number < 1 || number > count)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, $"{kind} models are numbered 1 to {count}.");
        }

        var tiers = EquipmentTier.All.Count;
        var index = number - 1;
        var tier = index * tiers / count;
        var start = (tier * count + tiers - 1) / tiers;
        var end = ((tier + 1) * count + tiers - 1) / tiers;
        var inTier = end - start <= 1 ? 1f : (index - start) / (float)(end - start - 1);
        var progress = count <= 1 ? 1f : index / (float)(count - 1);
        return new EquipmentGrade(kind, number, index, EquipmentTier.All[tier], tier, inTier, progress);
    }

    /// <summary>A fresh generator for this model's details.</summary>
    public ItemRandom Random() => new(Kind.ToString(), Number);

    /// <summary>
    /// A variant number that always changes between neighbours: stepping by a stride coprime to the
    /// number of variants never lands on the same one twice in a row.
    /// </summary>
    public int Variant(int variants, int stride, int salt = 0) => ((Index * stride) + salt) % variants;

    /// <summary>Glow strength of this model: none below the glowing tiers, rising through a tier.</summary>
    public float Glow => Tier.GlowStrength * (0.55f + (0.45f * InTier));

    public float Lerp(float first, float last) => ItemDrawing.Lerp(first, last, Progress);
}
