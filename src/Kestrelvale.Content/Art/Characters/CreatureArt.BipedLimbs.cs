using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>An upright creature's legs and arms, jointed at the knee and elbow, each drawn as one outlined shape.</summary>
public static partial class CreatureArt
{
    /// <summary>A leg from the hip at the origin down to a foot on the ground, bent as the creature stands.</summary>
    private static void BipedLeg(CreatureKit kit, SKCanvas c, BipedShape b, SKColor color)
    {
        var s = kit.Blueprint;
        var length = b.Hip - 12;
        var (r0, r1) = b.Bony ? (7f, 6f) : (b.W * 0.36f * b.Limb, b.W * 0.28f * b.Limb);
        var foot = s.Kind is CreatureKind.Knight or CreatureKind.Guardian ? Iron : Tint.Darken(color, 0.2f);
        switch (b.Stance)
        {
            case Stance.Crouched:
                {
                    using var leg = Jointed(new SKPoint(0, 0), new SKPoint(-9, -length * 0.5f), new SKPoint(3, -length), r0, r1 * 1.05f, r1);
                    kit.Shape(c, leg, color);
                    using var sole = Shapes.Ellipse(-6, -(b.Hip - 6), MathF.Max(10, b.W * 0.5f), 8);
                    kit.Shape(c, sole, foot);
                    break;
                }

            case Stance.Toes:
                {
                    // Knee forward, ankle high and back, a long clawed foot forward on the ground.
                    var ankle = new SKPoint(9, -length * 0.74f);
                    var toes = new SKPoint(-10, -(b.Hip - 4));
                    using var leg = Jointed(new SKPoint(0, 0), new SKPoint(-11, -length * 0.38f), ankle, r0 * 1.1f, r1, r1 * 0.8f);
                    kit.Shape(c, leg, color);
                    using var sole = Shapes.Limb(ankle, toes, r1 * 0.8f, r1 * 0.9f);
                    kit.Shape(c, sole, Tint.Darken(color, 0.08f));
                    for (var i = 0; i < 2; i++)
                    {
                        using var claw = Shapes.Horn(new SKPoint(toes.X - 2 + (i * 6), toes.Y - 1), 196, 9, 5, -0.2f);
                        Ink.Shape(c, claw, Bone, kit.Outline * 0.5f, 0.2f);
                    }

                    break;
                }

            default:
                {
                    using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -length), r0, r1);
                    kit.Shape(c, leg, color);
                    using var sole = Shapes.Ellipse(-8, -(b.Hip - 6), b.Bony ? 13 : b.W * 0.45f, 9);
                    kit.Shape(c, sole, foot);
                    break;
                }
        }
    }

    /// <summary>
    /// An arm from the shoulder at the origin: the front one bends at the elbow to hold the creature's
    /// weapon out before it, the back one hangs at its side (a skeleton's carries a shield).
    /// </summary>
    private static void BipedArm(CreatureKit kit, SKCanvas c, BipedShape b, SKColor color, bool front)
    {
        var s = kit.Blueprint;
        var a = b.Arm;
        var (r0, r1) = b.Bony ? (7f, 6f) : (b.W * 0.3f * b.Limb, b.W * 0.25f * b.Limb);
        // A zombie reaches out with straight arms; a monkey's long arms hang nearly to the ground.
        var (elbow, hand) = s.Kind == CreatureKind.Zombie ? (new SKPoint(0, -a * 0.5f), new SKPoint(0, -a))
            : front ? (new SKPoint(6, -a * 0.5f), new SKPoint(-14, -a * 0.86f))
            : (new SKPoint(3, -a * 0.5f), new SKPoint(-3, -a * 0.97f));
        using (var arm = Jointed(new SKPoint(0, 0), elbow, hand, r0, r1 * 1.05f, r1))
        {
            kit.Shape(c, arm, color);
        }

        if (front)
        {
            Weapon(kit, c, hand.X, hand.Y);
        }
        else if (s.Kind == CreatureKind.Skeleton)
        {
            RoundShield(kit, c, hand.X, hand.Y);
        }

        var handR = b.Bony ? 8 : MathF.Max(7, b.W * 0.28f);
        using var fist = s.Kind is CreatureKind.Imp or CreatureKind.Fiend
            ? Shapes.Horn(new SKPoint(hand.X, hand.Y + 4), 270, handR * 2.4f, handR * 2.2f, 0.2f)
            : Shapes.Ellipse(hand.X, hand.Y - 2, handR, handR * 0.95f);
        kit.Shape(c, fist, s.Kind is CreatureKind.Knight or CreatureKind.Guardian ? Iron : s.Body);
        if (s.Kind is CreatureKind.Goblin or CreatureKind.Kobold)
        {
            // Knobbly knuckles ending in short claws.
            for (var i = -1; i <= 1; i++)
            {
                using var claw = Shapes.Horn(new SKPoint(hand.X - (handR * 0.7f), hand.Y - 2 + (i * handR * 0.45f)), 190, handR * 0.7f, handR * 0.35f, -0.2f);
                Ink.Shape(c, claw, Bone, kit.Outline * 0.4f, 0.2f);
            }
        }
    }

    /// <summary>Two tapered limbs joined at a knee or elbow, as one path so no outline shows at the joint.</summary>
    private static SKPath Jointed(SKPoint from, SKPoint joint, SKPoint to, float r0, float r1, float r2)
    {
        using var upper = Shapes.Limb(from, joint, r0, r1);
        using var lower = Shapes.Limb(joint, to, r1, r2);
        return upper.Op(lower, SKPathOp.Union) ?? new SKPath(upper);
    }
}
