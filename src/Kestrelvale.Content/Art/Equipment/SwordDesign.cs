using System.Numerics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// Everything that decides how one sword looks, chosen from its number: the size grows over the
/// series, the material follows the tier, and blade, guard and pommel step through their variants so
/// that neighbours never share a blade outline.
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
    public const int Guards = 6;
    public const int Pommels = 5;

    public static SwordDesign Of(int number)
    {
        var g = EquipmentGrade.Of(EquipmentKind.Sword, number);
        var rng = g.Random();
        var blade = (BladeShape)g.Variant(BladeProfile.Shapes, 3);
        var total = g.Lerp(168f, 236f) + rng.Range(-4f, 4f);
        var grip = g.Lerp(30f, 38f) + rng.Range(-2f, 2f);
        var guardThickness = g.Lerp(7.5f, 11.5f);
        var pommel = g.Lerp(5f, 8.5f);
        var width = g.Lerp(8.5f, 13.5f) * (1f + (0.1f * g.InTier)) * rng.Range(0.92f, 1.08f);
        if (blade is BladeShape.Sabre or BladeShape.Falchion)
        {
            width *= 0.9f;
        }

        return new SwordDesign(
            g,
            blade,
            g.Variant(Guards, 5, 1),
            g.Variant(Pommels, 2),
            g.Variant(3, 1),
            rng.Pick(4),
            g.TierIndex >= 3 && g.Variant(4, 3) == 0,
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
