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
    GuardShape Guard,
    PommelShape Pommel,
    FullerStyle Fuller,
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
    private static readonly BladeShape[][] TierBlades =
    [
        // iron: seven outlines against four guards, so no two of its swords share blade and guard
        [BladeShape.Straight, BladeShape.Seax, BladeShape.Estoc, BladeShape.Broad, BladeShape.Spatha, BladeShape.Messer, BladeShape.Tapered],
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

    private static readonly float[] RoundGrips = [1f, 1.5f, 0.85f, 1.3f];
    private static readonly float[] RoundBlades = [1f, 1f, 0.9f, 1.06f];

    private static readonly GuardShape[][] TierGuards =
    [
        [GuardShape.Bar, GuardShape.Drooping, GuardShape.Stub, GuardShape.BallCross],
        [GuardShape.RoundPlate, GuardShape.Bar, GuardShape.Crescent],
        [GuardShape.Bar, GuardShape.Quillons, GuardShape.BallCross],
        [GuardShape.Quillons, GuardShape.BallCross, GuardShape.SweptWings],
        [GuardShape.Crescent, GuardShape.SweptWings, GuardShape.RoundPlate],
        [GuardShape.RoundPlate, GuardShape.Crescent, GuardShape.Quillons],
        [GuardShape.SweptWings, GuardShape.BallCross, GuardShape.Crescent],
        [GuardShape.Quillons, GuardShape.SweptWings, GuardShape.Claws],
        [GuardShape.SweptWings, GuardShape.SunRing, GuardShape.Crescent],
        [GuardShape.Claws, GuardShape.SweptWings, GuardShape.Claws, GuardShape.Crescent],
        [GuardShape.SunRing, GuardShape.SweptWings, GuardShape.SunRing, GuardShape.Claws],
    ];

    private static readonly PommelShape[][] TierPommels =
    [
        [PommelShape.Ball, PommelShape.Wheel, PommelShape.Cap, PommelShape.Nut],
        [PommelShape.Ball, PommelShape.Ring],
        [PommelShape.Diamond, PommelShape.Ball, PommelShape.Cap],
        [PommelShape.Ring, PommelShape.Diamond, PommelShape.Spike],
        [PommelShape.Spike, PommelShape.Diamond, PommelShape.Ring],
        [PommelShape.Ring, PommelShape.Spike, PommelShape.Diamond],
        [PommelShape.Diamond, PommelShape.Star, PommelShape.Spike],
        [PommelShape.Spike, PommelShape.ClawOrb, PommelShape.Diamond],
        [PommelShape.Star, PommelShape.Ring, PommelShape.Spike],
        [PommelShape.ClawOrb, PommelShape.Spike, PommelShape.ClawOrb],
        [PommelShape.Star, PommelShape.ClawOrb, PommelShape.Star],
    ];

    /// <summary>A pommel or butt cap from the grade's tier (the axes and lances share them); the salt sets neighbours apart.</summary>
    public static PommelShape PommelFor(EquipmentGrade g, int salt)
    {
        var pommels = TierPommels[g.TierIndex];
        return pommels[(g.Index + salt) % pommels.Length];
    }

    public static SwordDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Sword, number);
        var rng = g.Random();
        var blades = TierBlades[g.TierIndex];
        var round = g.Index / blades.Length % RoundGrips.Length;

        // the seven iron outlines would line up in the skin grid's seven columns: each round shifts them on by four
        var blade = blades[g.Variant(blades.Length, 1, g.TierIndex == 0 ? 4 * round : 0)];
        var total = (g.Lerp(168f, 236f) * BladeProfile.LengthShare(blade)) + rng.Range(-4f, 4f);
        var grip = g.Lerp(30f, 38f) + rng.Range(-2f, 2f);
        var guards = TierGuards[g.TierIndex];
        var pommels = TierPommels[g.TierIndex];
        var iron = g.TierIndex == 0;
        // each round through a tier's outlines has its own build (one-handed, hand-and-a-half, short, long),
        // so that a blade coming back in its tier comes back on another sword
        total = (total * RoundBlades[round]) + (grip * (RoundGrips[round] - 1f));
        grip *= RoundGrips[round];

        var guardThickness = g.Lerp(7.5f, 11.5f);
        var pommel = g.Lerp(5f, 8.5f);
        var width = g.Lerp(8.5f, 13.5f) * (1f + (0.1f * g.InTier)) * rng.Range(0.92f, 1.08f);
        if (blade is BladeShape.Sabre or BladeShape.Falchion or BladeShape.Fang or BladeShape.Messer)
        {
            width *= 0.9f;
        }


        return new SwordDesign(
            g,
            blade,
            iron ? guards[g.Index % guards.Length] : guards[(g.Index + (g.Index / blades.Length) + 1) % guards.Length],
            iron ? pommels[(g.Index + (g.Index / 4)) % pommels.Length] : pommels[(g.Index + (g.Index / blades.Length)) % pommels.Length],
            (FullerStyle)g.Variant(5, 2, g.Index / 5),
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
