using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>How one lance looks: a long shaft across the picture, its head shape and size, a tassel.</summary>
internal sealed record LanceDesign(
    EquipmentGrade Grade,
    LanceHead Head,
    PommelShape Butt,
    int Tassel,
    int GemColor,
    int Runes,
    float Length,
    float ShaftHalfWidth,
    float HeadLength,
    float HeadHalfWidth)
{
    private static readonly float[] RoundLengths = [1f, 1.2f, 0.85f];
    private static readonly float[] RoundWidths = [1f, 0.86f, 1.18f];

    private static readonly LanceHead[][] TierHeads =
    [
        [LanceHead.Leaf, LanceHead.Pike, LanceHead.Triangle, LanceHead.BoarSpear],
        [LanceHead.Leaf, LanceHead.Triangle, LanceHead.Cone, LanceHead.BoarSpear],
        [LanceHead.Triangle, LanceHead.Winged, LanceHead.Leaf, LanceHead.Pike],
        [LanceHead.Glaive, LanceHead.Winged, LanceHead.Cone],
        [LanceHead.Winged, LanceHead.Trident, LanceHead.Glaive],
        [LanceHead.Glaive, LanceHead.BoarSpear, LanceHead.Winged],
        [LanceHead.Cone, LanceHead.Winged, LanceHead.Glaive],
        [LanceHead.Trident, LanceHead.Glaive, LanceHead.Winged],
        [LanceHead.Winged, LanceHead.Glaive, LanceHead.Trident],
        [LanceHead.Trident, LanceHead.Glaive, LanceHead.Winged],
        [LanceHead.Trident, LanceHead.Winged, LanceHead.Glaive, LanceHead.BoarSpear],
    ];

    public static LanceDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Lance, number);
        var rng = g.Random();
        var heads = TierHeads[g.TierIndex];

        // each round through a tier's heads has its own build: as forged, a long narrow head, a short broad one
        var round = g.Index / heads.Length % RoundLengths.Length;
        return new LanceDesign(
            g,
            heads[g.Index % heads.Length],
            SwordDesign.PommelFor(g, 0),
            g.TierIndex == 0 ? -1 : (g.Index + rng.Pick(2)) % EquipmentTier.Gems.Count,
            rng.Pick(EquipmentTier.Gems.Count),
            rng.Pick(4),
            g.Lerp(196f, 250f) + rng.Range(-3f, 3f),
            // a pole as stout as an axe's haft, so it keeps a body of its own at battle size
            g.Lerp(5.6f, 6.4f),
            // heads drawn large enough to read in the swordsman's hand at battle size from the first model on
            g.Lerp(88f, 106f) * RoundLengths[round] * rng.Range(0.95f, 1.05f),
            g.Lerp(17.5f, 21f) * RoundWidths[round] * rng.Range(0.94f, 1.06f));
    }

    public float Bottom => -Length / 2;

    public float Top => Length / 2;

    /// <summary>Local a where the head meets the shaft.</summary>
    public float HeadBase => Top - HeadLength;

    public WeaponFrame Frame => new(Bottom, Top);

    /// <summary>The hand holds the shaft about a third of the way up.</summary>
    public Vector2 Pivot => Frame.Pivot(0, Bottom + (Length * 0.3f));
}
