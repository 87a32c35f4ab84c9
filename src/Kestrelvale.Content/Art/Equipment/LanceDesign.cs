using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>How one lance looks: a long shaft across the picture, its head shape and size, a tassel.</summary>
internal sealed record LanceDesign(
    EquipmentGrade Grade,
    int Head,
    PommelShape Butt,
    int Tassel,
    int GemColor,
    int Runes,
    float Length,
    float ShaftHalfWidth,
    float HeadLength,
    float HeadHalfWidth)
{
    public const int Heads = 6;

    // heads 0 leaf, 1 long triangle, 2 winged, 3 trident, 4 glaive, 5 knight's cone
    private static readonly int[][] TierHeads =
    [
        [0, 1], [0, 1, 5], [1, 2, 0], [4, 2, 5], [2, 3, 4], [4, 0, 2],
        [5, 2, 4], [3, 4, 2], [2, 4, 3], [3, 4, 2], [3, 2, 4, 2],
    ];

    public static LanceDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Lance, number);
        var rng = g.Random();
        return new LanceDesign(
            g,
            TierHeads[g.TierIndex][g.Index % TierHeads[g.TierIndex].Length],
            SwordDesign.PommelFor(g, 0),
            g.TierIndex == 0 ? -1 : (g.Index + rng.Pick(2)) % EquipmentTier.Gems.Count,
            rng.Pick(EquipmentTier.Gems.Count),
            rng.Pick(4),
            g.Lerp(196f, 250f) + rng.Range(-3f, 3f),
            g.Lerp(3.4f, 4.6f),
            // heads drawn large enough to read in the swordsman's hand at battle size
            g.Lerp(72f, 102f) * rng.Range(0.95f, 1.05f),
            g.Lerp(13.5f, 20f) * rng.Range(0.94f, 1.06f));
    }

    public float Bottom => -Length / 2;

    public float Top => Length / 2;

    /// <summary>Local a where the head meets the shaft.</summary>
    public float HeadBase => Top - HeadLength;

    public WeaponFrame Frame => new(Bottom, Top);

    /// <summary>The hand holds the shaft about a third of the way up.</summary>
    public Vector2 Pivot => Frame.Pivot(0, Bottom + (Length * 0.3f));
}
