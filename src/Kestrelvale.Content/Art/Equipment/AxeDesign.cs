using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>How one axe looks: handle length and material, head shape and size, from its number.</summary>
internal sealed record AxeDesign(
    EquipmentGrade Grade,
    AxeHead Head,
    PommelShape Butt,
    bool TopSpike,
    bool Poll,
    int GemColor,
    int Runes,
    float Length,
    float HandleHalfWidth,
    float HeadReach,
    float HeadHeight)
{
    // the plain single bits low in the series (iron has four of its own), the broad two-edged and horned ones high
    private static readonly float[] RoundHeads = [1f, 1.12f, 0.88f];
    private static readonly float[] RoundHafts = [1f, 1.06f, 0.9f];

    private static readonly AxeHead[][] TierHeads =
    [
        [AxeHead.Bearded, AxeHead.Hatchet, AxeHead.Cleaver, AxeHead.Francisca],
        [AxeHead.HalfMoon, AxeHead.Bearded, AxeHead.Francisca, AxeHead.Cleaver],
        [AxeHead.Bearded, AxeHead.BackSpiked, AxeHead.Cleaver, AxeHead.Francisca],
        [AxeHead.DoubleBit, AxeHead.BackSpiked, AxeHead.Bearded],
        [AxeHead.HornedCrescent, AxeHead.DoubleBit, AxeHead.HalfMoon, AxeHead.BackSpiked],
        [AxeHead.HalfMoon, AxeHead.HornedCrescent, AxeHead.DoubleBit],
        [AxeHead.DoubleBit, AxeHead.HornedCrescent, AxeHead.BackSpiked],
        [AxeHead.BackSpiked, AxeHead.HornedCrescent, AxeHead.DoubleBit],
        [AxeHead.DoubleBit, AxeHead.HornedCrescent, AxeHead.HalfMoon],
        [AxeHead.HornedCrescent, AxeHead.DoubleBit, AxeHead.BackSpiked],
        [AxeHead.DoubleBit, AxeHead.HornedCrescent, AxeHead.HalfMoon, AxeHead.HornedCrescent],
    ];

    public static AxeDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Axe, number);
        var rng = g.Random();
        var heads = TierHeads[g.TierIndex];
        var head = heads[g.Index % heads.Length];
        var topSpike = g.TierIndex >= 3 && g.Variant(3, 2) != 0;

        // each round through a tier's heads has its own build (as forged, a long-hafted broad head, a short hatchet's)
        var round = g.Index / heads.Length % RoundHeads.Length;
        return new AxeDesign(
            g,
            head,
            SwordDesign.PommelFor(g, 1),
            topSpike,
            // the plain axes of the first tiers balance a single bit with a hammer poll every other round
            g.TierIndex < 3 && AxeHeads.SingleBit(head) && round != 1,
            rng.Pick(EquipmentTier.Gems.Count),
            rng.Pick(4),
            (g.Lerp(150f, 206f) * RoundHafts[round]) + rng.Range(-4f, 4f),
            g.Lerp(4.2f, 5.4f),
            // the first tiers' heads big enough to read as axes at battle size
            g.Lerp(46f, 60f) * RoundHeads[round] * rng.Range(0.95f, 1.05f),
            g.Lerp(58f, 80f) * RoundHeads[round] * rng.Range(0.95f, 1.05f));
    }

    public float Bottom => -Length / 2;

    public float Top => Length / 2;

    /// <summary>Local a of the head's centre.</summary>
    public float HeadAt => Top - (HeadHeight * 0.5f) - (TopSpike ? 10f : 3f);

    /// <summary>The head makes an axe lopsided, so the frame centres handle and head together.</summary>
    public WeaponFrame Frame
    {
        get
        {
            using var outline = AxeDrawer.HeadPath(this);
            outline.AddRect(new SkiaSharp.SKRect(-HandleHalfWidth, -Top, HandleHalfWidth, -Bottom));
            return new WeaponFrame(outline);
        }
    }

    /// <summary>The hand holds the handle a little above its end.</summary>
    public Vector2 Pivot => Frame.Pivot(0, Bottom + (Length * 0.2f));
}
