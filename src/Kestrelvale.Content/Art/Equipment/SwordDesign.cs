using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// Everything that decides how one sword looks, chosen from its number: the size grows over the
/// series, the material follows the tier, and blade, guard and pommel step through the variants of
/// their tier so that neighbours never share a blade outline. Each tier draws from shapes of its own,
/// the plain ones low in the series and the elaborate ones (knapped, faceted, fanged, winged) high.
/// </summary>
internal sealed record SwordDesign(
    EquipmentGrade Grade,
    BladeShape Blade,
    int Guard,
    int Pommel,
    int Fuller,
    int Runes,
    bool Serrated,
    int GemColor,
    float BladeLength,
    float BladeHalfWidth,
    float GripLength,
    float GuardHalfWidth,
    float GuardThickness,
    float PommelRadius)
{
    public const int Guards = 8;
    public const int Pommels = 7;

    private static readonly BladeShape[][] TierBlades =
    [
        [BladeShape.Straight, BladeShape.Tapered, BladeShape.Broad],
        [BladeShape.Leaf, BladeShape.Gladius, BladeShape.Straight, BladeShape.Falchion],
        [BladeShape.Straight, BladeShape.Sabre, BladeShape.Claymore, BladeShape.Tapered],
        [BladeShape.Rapier, BladeShape.Leaf, BladeShape.Flamberge, BladeShape.Sabre],
        [BladeShape.Broad, BladeShape.Claymore, BladeShape.Flamberge, BladeShape.Gladius],
        [BladeShape.Sabre, BladeShape.Leaf, BladeShape.Falchion, BladeShape.Broad],
        [BladeShape.Shard, BladeShape.Rapier, BladeShape.Leaf, BladeShape.Shard, BladeShape.Claymore],
        [BladeShape.Knapped, BladeShape.Falchion, BladeShape.Knapped, BladeShape.Broad],
        [BladeShape.Flamberge, BladeShape.Claymore, BladeShape.Winged, BladeShape.Rapier],
        [BladeShape.Fang, BladeShape.Flame, BladeShape.Fang, BladeShape.Winged],
        [BladeShape.Winged, BladeShape.Forked, BladeShape.Flame, BladeShape.Shard],
    ];

    // guards 0 bar, 1 crescent, 2 quillons, 3 swept wings, 4 round plate, 5 ball cross, 6 claws, 7 sun ring
    private static readonly int[][] TierGuards =
    [
        [0, 5], [4, 0, 1], [0, 2, 5], [2, 5, 3], [1, 3, 4], [4, 1, 2],
        [3, 5, 1], [2, 3, 6], [3, 7, 1], [6, 3, 6, 1], [7, 3, 7, 6],
    ];

    // pommels 0 ball, 1 diamond, 2 ring, 3 spike, 4 cap, 5 claw orb, 6 star
    private static readonly int[][] TierPommels =
    [
        [0, 4], [0, 2], [1, 0, 4], [2, 1, 3], [3, 1, 2], [2, 3, 1],
        [1, 6, 3], [3, 5, 1], [6, 2, 3], [5, 3, 5], [6, 5, 6],
    ];

    /// <summary>A pommel or butt cap from the grade's tier (the axes and lances share them); the salt sets neighbours apart.</summary>
    public static int PommelFor(EquipmentGrade g, int salt)
    {
        var pommels = TierPommels[g.TierIndex];
        return pommels[(g.Index + salt) % pommels.Length];
    }

    public static SwordDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Sword, number);
        var rng = g.Random();
        var blades = TierBlades[g.TierIndex];
        var blade = blades[g.Variant(blades.Length, 1)];
        var total = g.Lerp(168f, 236f) + rng.Range(-4f, 4f);
        var grip = g.Lerp(30f, 38f) + rng.Range(-2f, 2f);
        var guardThickness = g.Lerp(7.5f, 11.5f);
        var pommel = g.Lerp(5f, 8.5f);
        var width = g.Lerp(8.5f, 13.5f) * (1f + (0.1f * g.InTier)) * rng.Range(0.92f, 1.08f);
        if (blade is BladeShape.Sabre or BladeShape.Falchion or BladeShape.Fang)
        {
            width *= 0.9f;
        }

        var guards = TierGuards[g.TierIndex];
        var pommels = TierPommels[g.TierIndex];

        return new SwordDesign(
            g,
            blade,
            guards[(g.Index + (g.Index / blades.Length) + 1) % guards.Length],
            pommels[(g.Index + (g.Index / blades.Length)) % pommels.Length],
            g.Variant(3, 1),
            rng.Pick(4),
            g.TierIndex is >= 3 and < 10 && g.Variant(4, 3) == 0,
            rng.Pick(EquipmentTier.Gems.Count),
            total - grip - guardThickness - (pommel * 2f),
            width,
            grip,
            g.Lerp(17f, 29f) * rng.Range(0.92f, 1.08f),
            guardThickness,
            pommel);
    }

    /// <summary>Local a of the pommel's far end and of the tip.</summary>
    public float Bottom => -(GuardThickness / 2) - GripLength - (PommelRadius * 2f);

    public float Top => (GuardThickness / 2) + BladeLength;

    public WeaponFrame Frame => new(Bottom, Top);

    /// <summary>The hand holds the middle of the grip.</summary>
    public Vector2 Pivot => Frame.Pivot(0, -(GuardThickness / 2) - (GripLength * 0.5f));
}
