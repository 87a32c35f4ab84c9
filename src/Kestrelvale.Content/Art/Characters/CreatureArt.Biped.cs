using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    private static readonly SKColor Bone = new(236, 228, 206);
    private static readonly SKColor Wood = new(132, 88, 52);
    private static readonly SKColor Iron = new(170, 178, 190);

    /// <summary>How an upright creature's legs stand.</summary>
    private enum Stance
    {
        /// <summary>Straight legs under the hips.</summary>
        Upright,
        /// <summary>Knees bent forward, a crouch (goblins, monkeys).</summary>
        Crouched,
        /// <summary>Standing on the toes with the ankle raised, as reptiles and dogs do (kobolds).</summary>
        Toes,
    }

    /// <summary>
    /// An upright creature's build: its torso's half width and height, the height of its hips, its
    /// arms' length, how far it leans forward (degrees), the stance of its legs, how thick its limbs
    /// are and whether they are stick-thin bones.
    /// </summary>
    private sealed record BipedShape(float W, float Torso = 88f, float Hip = 70f, float Arm = 54f, float Lean = 0f, Stance Stance = Stance.Upright, float Limb = 1f, bool Bony = false);

    private static BipedShape BipedShapeOf(CreatureKind kind) => kind switch
    {
        CreatureKind.Guardian or CreatureKind.Knight => new(44f),
        CreatureKind.Skeleton => new(34f, Bony: true),
        // Wiry and hunched: a small pot-bellied body, thin limbs, bent knees and the head thrust forward.
        CreatureKind.Goblin => new(25f, Torso: 66f, Hip: 56f, Arm: 50f, Lean: 16f, Stance: Stance.Crouched, Limb: 0.72f),
        CreatureKind.Kobold => new(29f, Torso: 72f, Hip: 62f, Arm: 48f, Lean: 9f, Stance: Stance.Toes, Limb: 0.9f),
        // A broad chest on short bowed legs, with arms that reach down past its knees.
        CreatureKind.Monkey => new(36f, Torso: 80f, Hip: 52f, Arm: 84f, Lean: 12f, Stance: Stance.Crouched, Limb: 0.95f),
        CreatureKind.Imp => new(30f, Torso: 70f, Hip: 60f, Arm: 48f, Lean: 6f),
        CreatureKind.Mummy => new(30f, Torso: 92f, Hip: 72f),
        CreatureKind.Zombie => new(34f, Lean: 8f),
        CreatureKind.Fishfolk => new(34f, Torso: 84f, Hip: 64f, Lean: 8f, Stance: Stance.Crouched),
        _ => new(34f),
    };

    // Kinds: goblin, bandit, kobold, fishfolk, scarecrow, monkey, skeleton, imp, guardian, mummy, zombie, knight, fiend; a demon is a lord of its own build.
    private static CreatureRig Biped(CreatureKit kit)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Demon)
        {
            return DemonLord(kit);
        }

        var b = BipedShapeOf(s.Kind);
        kit.Ground(60);
        var shoulder = b.Torso * 0.78f;

        var legColor = s.Kind is CreatureKind.Mummy or CreatureKind.Skeleton or CreatureKind.Zombie or CreatureKind.Imp or CreatureKind.Fiend or CreatureKind.Monkey or CreatureKind.Goblin or CreatureKind.Kobold ? s.Body : s.Belly;
        kit.Part("LegBack", null, 10, b.Hip, b.Hip + 30, -2, PartRole.LegBack, c => BipedLeg(kit, c, b, Tint.Darken(legColor, 0.2f)), 6);

        var sleeve = s.Kind is CreatureKind.Bandit or CreatureKind.Knight or CreatureKind.Scarecrow or CreatureKind.Guardian ? s.Belly : s.Body;
        if (s.Regalia.HasFlag(Regalia.Mantle))
        {
            kit.Part("Mantle", "Body", b.W * 0.3f, shoulder + 16, 140, -3, PartRole.Dangle, c => RegaliaPainter.Mantle(kit, c, b.W * 1.4f, 92));
        }

        switch (s.Kind)
        {
            case CreatureKind.Monkey:
                kit.Part("Tail", "Body", b.W * 0.7f, 10, 110, -4, PartRole.Tail, c => MonkeyTail(kit, c), -b.Lean);
                break;
            case CreatureKind.Kobold:
                kit.Part("Tail", "Body", b.W * 0.6f, 8, 100, -4, PartRole.Tail, c => KoboldTail(kit, c, b), -b.Lean);
                break;
        }

        kit.Part("Body", null, 0, b.Hip, b.Torso + 36, 0, PartRole.Body, c => BipedTorso(kit, c, b), b.Lean);
        // A zombie shambles with both arms reaching out before it.
        var zombie = s.Kind == CreatureKind.Zombie;
        kit.Part("ArmBack", "Body", b.W * 0.45f, shoulder + 2, b.Arm + 56, -1, PartRole.ArmBack, c => BipedArm(kit, c, b, Tint.Darken(sleeve, 0.22f), front: false), zombie ? -84 : -6 - b.Lean);
        kit.Part("LegFront", null, -10, b.Hip, b.Hip + 30, 1, PartRole.LegFront, c => BipedLeg(kit, c, b, legColor), -4);
        if (s.Wings || s.Kind == CreatureKind.Imp)
        {
            WingPair(kit, "Body", 14, shoulder - 2, s.Kind == CreatureKind.Imp ? 70 : 120, feathered: s.Kind == CreatureKind.Knight);
        }

        var (headX, headY) = b.Lean > 10 ? (-10f, b.Torso * 0.9f) : (-4f, b.Torso * 0.93f);
        kit.Part("Head", "Body", headX, headY, 110, 3, PartRole.Head, c => BipedHead(kit, c), -b.Lean * 0.6f);
        // The front arm is drawn under the head: swung up in a blow, its weapon passes behind the face, not over it.
        kit.Part("ArmFront", "Body", -b.W * 0.62f, zombie ? shoulder - 6 : shoulder, 160, 2, PartRole.ArmFront, c => BipedArm(kit, c, b, sleeve, front: true), zombie ? -72 : -b.Lean);
        return kit.Finish(b.Hip + b.Torso + 70, 130, b.Hip + (b.Torso * 0.5f));
    }

    /// <summary>A monkey's long tail, curling up behind it.</summary>
    private static void MonkeyTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var tail = new SKPath();
        tail.MoveTo(0, 0);
        tail.CubicTo(46, -10, 74, 30, 62, 70);
        tail.CubicTo(56, 92, 32, 88, 36, 70);
        Ink.Line(c, tail, Tint.Outline(s.Body), 13);
        Ink.Line(c, tail, s.Body, 8);
    }

    /// <summary>A demon's long whip of a tail, curling back and up to a barbed spade.</summary>
    private static void DemonTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var tail = new SKPath();
        tail.MoveTo(0, 0);
        tail.CubicTo(40, -20, 80, 10, 86, 60);
        Ink.Line(c, tail, Tint.Outline(s.Body), 14);
        Ink.Line(c, tail, Tint.Darken(s.Body, 0.15f), 9);
        using var spade = Shapes.Polygon(new SKPoint(86, 56), new SKPoint(104, 76), new SKPoint(88, 104), new SKPoint(70, 76));
        kit.Shape(c, spade, s.Accent, 0.6f);
    }
}
