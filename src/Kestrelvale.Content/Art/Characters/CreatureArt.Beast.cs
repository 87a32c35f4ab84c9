/*
 * Builds the rig of a four-legged creature from a table of proportions per kind. The blueprint's
 * kind and regalia settle one build, and the heights, pivots and sizes of the parts are worked out
 * from it. Each part is handed over with a callback that draws it around its own pivot. The
 * creature faces left, so forward is negative x, and y grows upward from the ground.
 */
namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>
    /// Rx and Ry are half the torso's width and height. Leg sets how high the torso rides, not the
    /// drawn leg's length, which runs from the hip to the ground.
    /// </summary>
    private sealed record BeastShape(float Rx, float Ry, float Leg, float LegW, float Head, BeastEars Ears, BeastSnout Snout, BeastTail Tail, BeastFoot Foot);

    /// <summary>
    /// A kind without an arm of its own silently gets the wolf's build.
    /// </summary>
    private static BeastShape BeastShapeOf(CreatureKind kind) => kind switch
    {
        CreatureKind.Rabbit => new(54, 40, 24, 11, 34, BeastEars.Long, BeastSnout.Small, BeastTail.Puff, BeastFoot.Paw),
        CreatureKind.Boar => new(80, 46, 30, 14, 40, BeastEars.Small, BeastSnout.Pig, BeastTail.Stub, BeastFoot.Hoof),
        CreatureKind.Toad => new(66, 40, 18, 13, 42, BeastEars.None, BeastSnout.Wide, BeastTail.None, BeastFoot.Paw),
        CreatureKind.Lizard => new(80, 29, 24, 11, 36, BeastEars.None, BeastSnout.Reptile, BeastTail.Long, BeastFoot.Claws),
        CreatureKind.Salamander => new(84, 30, 26, 11, 37, BeastEars.None, BeastSnout.Reptile, BeastTail.Flame, BeastFoot.Claws),
        CreatureKind.Raccoon => new(62, 36, 28, 11, 34, BeastEars.Round, BeastSnout.Small, BeastTail.Ringed, BeastFoot.Paw),
        CreatureKind.Bear => new(92, 54, 40, 20, 44, BeastEars.Round, BeastSnout.Short, BeastTail.Stub, BeastFoot.Pad),
        CreatureKind.Mammoth => new(100, 70, 54, 26, 64, BeastEars.Flap, BeastSnout.Trunk, BeastTail.Thin, BeastFoot.Pad),
        CreatureKind.Griffin => new(80, 40, 50, 12, 36, BeastEars.Tuft, BeastSnout.Beak, BeastTail.Lion, BeastFoot.Claws),
        CreatureKind.Lion => new(88, 44, 50, 15, 44, BeastEars.Round, BeastSnout.Short, BeastTail.Lion, BeastFoot.Paw),
        _ => new(78, 34, 50, 12, 34, BeastEars.Pointy, BeastSnout.Long, BeastTail.Bushy, BeastFoot.Paw), // wolf
    };

    private static CreatureRig Beast(CreatureKit kit)
    {
        var s = kit.Blueprint;
        // Only a beast with no regalia at all takes the ordinary changes: a plain bear has Leg 50
        // and Head 50, a crowned one keeps 40 and 44.
        var b = s.Regalia == Regalia.None ? OrdinaryBuild(s.Kind, BeastShapeOf(s.Kind)) : BeastShapeOf(s.Kind);
        var stance = StanceOf(s);
        var bodyY = b.Leg + (b.Ry * 0.75f);
        // The hip sits inside the torso so the joint stays hidden. For a lion, bodyY is 50 + 33 =
        // 83 and hipY 83 - 13.2 = 69.8; leg drawing takes -hipY as the ground.
        var hipY = bodyY - (b.Ry * 0.3f);
        float frontX = b.Rx * stance.FrontX, hindX = b.Rx * stance.HindX;
        kit.Ground(b.Rx * 1.15f);

        var far = kit.Dark(0.25f);
        kit.Part("LegFrontFar", null, -frontX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => KinLeg(kit, c, b, hipY, far, hind: false));
        kit.Part("LegBackFar", null, hindX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => KinLeg(kit, c, b, hipY, far, hind: true));
        kit.Part("Tail", null, b.Rx * 0.88f, bodyY + (b.Ry * 0.2f), 140, -3, PartRole.Tail, c => BeastTailPart(kit, c, b));
        kit.Part("Body", null, 0, bodyY, b.Rx + 60, 0, PartRole.Body, c => KinTorso(kit, c, b));
        kit.Part("LegFront", null, -frontX, hipY, hipY + 30, 2, PartRole.LegFront, c => KinLeg(kit, c, b, hipY, s.Body, hind: false));
        kit.Part("LegBack", null, hindX, hipY, hipY + 30, 2, PartRole.LegFront, c => KinLeg(kit, c, b, hipY, s.Body, hind: true));
        if (HasOwnBody(s) && s.Kind is CreatureKind.Mammoth)
        {
            // Order 3 lays the coat over the near legs (2) but under the jaw (4) and head (5).
            kit.Part("Coat", "Body", 0, 0, b.Rx + 30, 3, PartRole.Frame, c => MammothCoat(kit, c, b));
        }

        if (s.Kind is CreatureKind.Griffin)
        {
            // Of the other beasts none flies: a winged boar or mammoth would belie its name.
            WingPair(kit, "Body", b.Rx * 0.05f, b.Ry * 0.7f, b.Rx * 1.6f, feathered: true);
        }

        float hx = -b.Rx * stance.HeadX, hy = b.Ry * stance.HeadY;
        var r = b.Head;
        // The jaw hangs from the body, not the head, so its pivot is derived from hx and hy to
        // keep the two together.
        kit.Part("Jaw", "Body", hx - (r * 0.5f), hy - (r * 0.35f), r * 2f, 4, PartRole.Jaw, c => KinJaw(kit, c, b, r));
        kit.Part("Head", "Body", hx, hy, r * 3f, 5, PartRole.Head, c => KinHead(kit, c, b, r));
        return kit.Finish(bodyY + b.Ry + (r * 1.2f), (b.Rx * 2) + r, bodyY);
    }

    /// <summary>A beast king (every crowned beast but the mammoth) has a body plan of its own: high heavy shoulders, a tucked waist, a smaller rump.</summary>
    private static bool IsBeastKing(CreatureBlueprint s) => s.Regalia.HasFlag(Regalia.Mantle) && s.Kind is not CreatureKind.Mammoth;
}
