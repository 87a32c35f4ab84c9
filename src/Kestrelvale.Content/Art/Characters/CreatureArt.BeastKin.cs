using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// Where an ordinary beast's legs and head sit on its body, as fractions of its half-length and half-height.
/// </summary>
/// <param name="FrontX">How far forward the forelegs stand.</param>
/// <param name="HindX">How far back the hind legs stand.</param>
/// <param name="HeadX">How far forward the head sits.</param>
/// <param name="HeadY">How high the head sits above the body's middle.</param>
internal sealed record BeastStance(float FrontX, float HindX, float HeadX, float HeadY);

/// <summary>
/// The ordinary beasts whose kinds have a body of their own (a rabbit sits on its haunches, a toad has no
/// neck, a mammoth stands on pillars): each part goes to its kind's painter, the rest to the common ones.
/// A beast king keeps the common body its kings are built from.
/// </summary>
public static partial class CreatureArt
{
    private static readonly BeastStance CommonStance = new(0.62f, 0.62f, 0.82f, 0.45f);

    private delegate void KinLegPainter(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind);

    /// <summary>A kind's own painters; a part it has none of (a boar's legs, a bear's head) is the common one.</summary>
    private sealed record BeastKin(
        BeastStance Stance,
        Action<CreatureKit, SKCanvas, BeastShape> Torso,
        KinLegPainter? Leg,
        Action<CreatureKit, SKCanvas, float>? Head,
        bool OpensJaw = true);

    // a toad's wide mouth is drawn on its head, and a rabbit's is too small to open
    private static readonly Dictionary<CreatureKind, BeastKin> Kin = new()
    {
        [CreatureKind.Rabbit] = new(new(0.5f, 0.42f, 0.72f, 0.78f), RabbitTorso, RabbitLeg, RabbitHead, OpensJaw: false),
        [CreatureKind.Toad] = new(new(0.58f, 0.48f, 0.7f, 0.2f), ToadTorso, ToadLeg, ToadHead, OpensJaw: false),
        [CreatureKind.Boar] = new(new(0.58f, 0.62f, 0.9f, 0.05f), BoarTorso, null, BoarHead),
        [CreatureKind.Bear] = new(new(0.6f, 0.62f, 0.92f, -0.05f), BearTorso, BearLeg, null),
        [CreatureKind.Mammoth] = new(new(0.55f, 0.6f, 0.85f, 0.85f), MammothTorso, MammothLeg, MammothHead),
        [CreatureKind.Griffin] = new(new(0.55f, 0.62f, 0.92f, 1.25f), GriffinTorso, GriffinLeg, GriffinHead),
    };

    /// <summary>The kind's own body, if it has one and is no king's.</summary>
    private static BeastKin? KinOf(CreatureBlueprint s) =>
        s.Regalia == Regalia.None && Kin.TryGetValue(s.Kind, out var kin) ? kin : null;

    private static bool HasOwnBody(CreatureBlueprint s) => KinOf(s) is not null;

    private static BeastStance StanceOf(CreatureBlueprint s) => KinOf(s)?.Stance ?? CommonStance;

    private static void KinTorso(CreatureKit kit, SKCanvas c, BeastShape b) =>
        (KinOf(kit.Blueprint)?.Torso ?? BeastTorso)(kit, c, b);

    private static void KinLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind) =>
        (KinOf(kit.Blueprint)?.Leg ?? BeastLeg)(kit, c, b, hipY, color, hind);

    private static void KinHead(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        if (KinOf(kit.Blueprint)?.Head is { } head)
        {
            head(kit, c, r);
        }
        else
        {
            BeastHead(kit, c, b, r);
        }
    }

    private static void KinJaw(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        if (KinOf(kit.Blueprint)?.OpensJaw != false)
        {
            BeastJaw(kit, c, b, r);
        }
    }
}
