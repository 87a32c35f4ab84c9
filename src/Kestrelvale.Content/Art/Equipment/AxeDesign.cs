using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>How one axe looks: handle length and material, head shape and size, from its number.</summary>
internal sealed record AxeDesign(
    EquipmentGrade Grade,
    int Head,
    PommelShape Butt,
    bool TopSpike,
    int GemColor,
    int Runes,
    float Length,
    float HandleHalfWidth,
    float HeadReach,
    float HeadHeight)
{
    public const int Heads = 6;

    // heads 0 bearded, 1 horned crescent, 2 double bit, 3 cleaver, 4 half moon, 5 back-spiked:
    // the plain ones low in the series, the broad two-edged and horned ones high
    private static readonly int[][] TierHeads =
    [
        [0, 3], [4, 0, 3], [0, 5, 3], [2, 5, 0], [1, 4, 5], [4, 1, 2],
        [2, 1, 5], [5, 1, 2], [2, 1, 4], [1, 2, 5], [2, 1, 4, 1],
    ];

    public static AxeDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Axe, number);
        var rng = g.Random();
        return new AxeDesign(
            g,
            TierHeads[g.TierIndex][g.Index % TierHeads[g.TierIndex].Length],
            SwordDesign.PommelFor(g, 1),
            g.TierIndex >= 3 && g.Variant(3, 2) != 0,
            rng.Pick(EquipmentTier.Gems.Count),
            rng.Pick(4),
            g.Lerp(150f, 206f) + rng.Range(-4f, 4f),
            g.Lerp(4.2f, 5.4f),
            // the first tiers' heads big enough to read as axes at battle size
            g.Lerp(46f, 60f) * rng.Range(0.95f, 1.05f),
            g.Lerp(58f, 80f) * rng.Range(0.95f, 1.05f));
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
