using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    private static readonly SKColor Bone = new(236, 228, 206);
    private static readonly SKColor Wood = new(132, 88, 52);
    private static readonly SKColor Iron = new(170, 178, 190);

    /// <summary>An upright creature's build: its torso's half width and whether its limbs are stick-thin bones.</summary>
    private sealed record BipedShape(float W, bool Bony);

    private static BipedShape BipedShapeOf(CreatureKind kind) => kind switch
    {
        CreatureKind.Guardian or CreatureKind.Knight => new(44f, false),
        CreatureKind.Skeleton => new(34f, true),
        _ => new(34f, false),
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

        var legColor = s.Kind is CreatureKind.Mummy or CreatureKind.Skeleton or CreatureKind.Zombie or CreatureKind.Imp or CreatureKind.Fiend or CreatureKind.Monkey ? s.Body : s.Belly;
        kit.Part("LegBack", null, 10, 70, 90, -2, PartRole.LegBack, c => BipedLeg(kit, c, b, Tint.Darken(legColor, 0.2f)), 6);

        var sleeve = s.Kind is CreatureKind.Bandit or CreatureKind.Knight or CreatureKind.Scarecrow or CreatureKind.Guardian ? s.Belly : s.Body;
        if (s.Regalia.HasFlag(Regalia.Mantle))
        {
            kit.Part("Mantle", "Body", b.W * 0.3f, 84, 140, -3, PartRole.Dangle, c => RegaliaPainter.Mantle(kit, c, b.W * 1.4f, 92));
        }

        if (s.Kind == CreatureKind.Monkey)
        {
            kit.Part("Tail", "Body", b.W * 0.7f, 10, 110, -4, PartRole.Tail, c => MonkeyTail(kit, c));
        }

        kit.Part("Body", null, 0, 70, 124, 0, PartRole.Body, c => BipedTorso(kit, c, b.W));
        // A zombie shambles with both arms reaching out before it.
        var zombie = s.Kind == CreatureKind.Zombie;
        kit.Part("ArmBack", "Body", 16, 70, 110, -1, PartRole.ArmBack, c => BipedArm(kit, c, b, Tint.Darken(sleeve, 0.22f), front: false), zombie ? -84 : -14);
        kit.Part("LegFront", null, -10, 70, 90, 1, PartRole.LegFront, c => BipedLeg(kit, c, b, legColor), -4);
        if (s.Wings || s.Kind == CreatureKind.Imp)
        {
            WingPair(kit, "Body", 14, 66, s.Kind == CreatureKind.Imp ? 70 : 120, feathered: s.Kind == CreatureKind.Knight);
        }

        kit.Part("Head", "Body", -4, 82, 110, 3, PartRole.Head, c => BipedHead(kit, c));
        kit.Part("ArmFront", "Body", -22, zombie ? 62 : 68, 150, 4, PartRole.ArmFront, c => BipedArm(kit, c, b, sleeve, front: true), zombie ? -72 : 28);
        return kit.Finish(230, 130, 110);
    }

    private static void BipedLeg(CreatureKit kit, SKCanvas c, BipedShape b, SKColor color)
    {
        var s = kit.Blueprint;
        using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -58), b.Bony ? 7 : b.W * 0.36f, b.Bony ? 6 : b.W * 0.3f);
        kit.Shape(c, leg, color);
        using var foot = Shapes.Ellipse(-8, -64, b.Bony ? 13 : b.W * 0.45f, 9);
        kit.Shape(c, foot, s.Kind is CreatureKind.Knight or CreatureKind.Guardian ? Iron : Tint.Darken(color, 0.2f));
    }

    /// <summary>An arm hanging from the shoulder; the front one holds the creature's weapon.</summary>
    private static void BipedArm(CreatureKit kit, SKCanvas c, BipedShape b, SKColor color, bool front)
    {
        var s = kit.Blueprint;
        using var arm = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -54), b.Bony ? 7 : b.W * 0.3f, b.Bony ? 6 : b.W * 0.26f);
        kit.Shape(c, arm, color);
        if (front)
        {
            Weapon(kit, c, 0, -58);
        }
        else if (s.Kind == CreatureKind.Skeleton)
        {
            RoundShield(kit, c, 0, -58);
        }

        using var hand = s.Kind is CreatureKind.Imp or CreatureKind.Fiend or CreatureKind.Monkey
            ? Shapes.Horn(new SKPoint(0, -54), 270, 22, 20, 0.2f)
            : Shapes.Ellipse(0, -58, b.Bony ? 8 : b.W * 0.28f, b.Bony ? 8 : b.W * 0.26f);
        kit.Shape(c, hand, s.Kind is CreatureKind.Knight or CreatureKind.Guardian ? Iron : s.Body);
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
