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

    private static BeastStance StanceOf(CreatureKind kind) => kind switch
    {
        CreatureKind.Rabbit => new(0.5f, 0.42f, 0.72f, 0.78f),
        CreatureKind.Toad => new(0.58f, 0.48f, 0.7f, 0.2f),
        CreatureKind.Boar => new(0.58f, 0.62f, 0.9f, 0.05f),
        CreatureKind.Bear => new(0.6f, 0.62f, 0.92f, -0.05f),
        CreatureKind.Mammoth => new(0.55f, 0.6f, 0.85f, 0.85f),
        CreatureKind.Griffin => new(0.55f, 0.62f, 0.92f, 1.25f),
        _ => CommonStance,
    };

    private static bool HasOwnBody(CreatureBlueprint s) =>
        s.Regalia == Regalia.None && s.Kind is CreatureKind.Rabbit or CreatureKind.Toad or CreatureKind.Boar or CreatureKind.Bear or CreatureKind.Mammoth or CreatureKind.Griffin;

    private static void KinTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        switch (HasOwnBody(kit.Blueprint) ? kit.Blueprint.Kind : CreatureKind.Wolf)
        {
            case CreatureKind.Rabbit:
                RabbitTorso(kit, c, b);
                break;
            case CreatureKind.Toad:
                ToadTorso(kit, c, b);
                break;
            case CreatureKind.Boar:
                BoarTorso(kit, c, b);
                break;
            case CreatureKind.Bear:
                BearTorso(kit, c, b);
                break;
            case CreatureKind.Mammoth:
                MammothTorso(kit, c, b);
                break;
            case CreatureKind.Griffin:
                GriffinTorso(kit, c, b);
                break;
            default:
                BeastTorso(kit, c, b);
                break;
        }
    }

    private static void KinLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        switch (HasOwnBody(kit.Blueprint) ? kit.Blueprint.Kind : CreatureKind.Wolf)
        {
            case CreatureKind.Rabbit:
                RabbitLeg(kit, c, b, hipY, color, hind);
                break;
            case CreatureKind.Toad:
                ToadLeg(kit, c, b, hipY, color, hind);
                break;
            case CreatureKind.Bear:
                BearLeg(kit, c, b, hipY, color, hind);
                break;
            case CreatureKind.Mammoth:
                MammothLeg(kit, c, b, hipY, color, hind);
                break;
            case CreatureKind.Griffin:
                GriffinLeg(kit, c, b, hipY, color, hind);
                break;
            default:
                BeastLeg(kit, c, b, hipY, color, hind);
                break;
        }
    }

    private static void KinHead(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        switch (HasOwnBody(kit.Blueprint) ? kit.Blueprint.Kind : CreatureKind.Wolf)
        {
            case CreatureKind.Rabbit:
                RabbitHead(kit, c, r);
                break;
            case CreatureKind.Toad:
                ToadHead(kit, c, r);
                break;
            case CreatureKind.Boar:
                BoarHead(kit, c, r);
                break;
            case CreatureKind.Mammoth:
                MammothHead(kit, c, r);
                break;
            case CreatureKind.Griffin:
                GriffinHead(kit, c, r);
                break;
            default:
                BeastHead(kit, c, b, r);
                break;
        }
    }

    /// <summary>The lower jaw; a toad's wide mouth is drawn on its head, and a rabbit's is too small to open.</summary>
    private static void KinJaw(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        if (HasOwnBody(kit.Blueprint) && kit.Blueprint.Kind is CreatureKind.Toad or CreatureKind.Rabbit)
        {
            return;
        }

        BeastJaw(kit, c, b, r);
    }
}
