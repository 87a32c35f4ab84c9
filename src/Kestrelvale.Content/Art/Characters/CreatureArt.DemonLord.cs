using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A demon lord: a broad, horned figure standing with its feet wide apart, caped to the ground under
/// a high collar, bat wings raised, and both claws on a great sword planted point-down before it.
/// </summary>
public static partial class CreatureArt
{
    private const float LordChest = 54f;
    private const float LordHip = 94f;

    // The sword arm is held well forward, so the great sword stands upright before the lord at its full
    // length, its point on the ground; the sword is drawn upright against that turn.
    private const float LordSwordArmTurn = -62f;

    private static CreatureRig DemonLord(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(80);
        kit.Part("Cape", "Body", 16, 84, 210, -5, PartRole.Dangle, c => LordCape(kit, c));
        kit.Part("Tail", "Body", LordChest * 0.7f, 8, 130, -4, PartRole.Tail, c => DemonTail(kit, c));
        kit.Part("LegBack", null, 22, LordHip, 120, -2, PartRole.LegBack, c => LordLeg(kit, c, Tint.Darken(s.Body, 0.22f)), 14);
        kit.Part("Body", null, 0, LordHip, 150, 0, PartRole.Body, c => LordTorso(kit, c));
        kit.Part("ArmBack", "Body", 40, 80, 120, -1, PartRole.ArmBack, c => LordArm(kit, c, Tint.Darken(s.Body, 0.22f), sword: false), -14);
        kit.Part("LegFront", null, -22, LordHip, 120, 1, PartRole.LegFront, c => LordLeg(kit, c, s.Body), -14);
        kit.Part("Tasset", "Body", -6, 10, 90, 2, PartRole.Dangle, c => LordTasset(kit, c));
        // A fierce lord spreads far greater wings.
        var span = s.Fierce ? 215f : 160f;
        kit.Part("WingBack", "Body", 30, 80, span * 1.15f, -6, PartRole.WingBack, c => DragonWing(kit, c, span, Tint.Darken(s.Body, 0.5f)), 34);
        kit.Part("WingFront", "Body", 18, 74, span * 1.15f, 6, PartRole.WingFront, c => DragonWing(kit, c, span, Tint.Darken(s.Body, 0.3f)), 10);
        kit.Part("Head", "Body", -4, 90, 150, 3, PartRole.Head, c => LordHead(kit, c));
        kit.Part("ArmFront", "Body", -46, 78, 240, 4, PartRole.ArmFront, c => LordArm(kit, c, s.Body, sword: true), LordSwordArmTurn);
        return kit.Finish(300, 180, 140);
    }

    /// <summary>A chest wider at the shoulders than at the waist, its muscles drawn in, a sigil burning on it, a belt with a skull.</summary>
    private static void LordTorso(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        const float w = LordChest;
        using (var torso = Shapes.Smooth([new(-w * 0.62f, 0), new(-w * 0.95f, 40), new(-w * 1.2f, 76), new(-w * 1.05f, 96), new(w * 1.05f, 96), new(w * 1.2f, 76), new(w * 0.95f, 40), new(w * 0.62f, 0), new(0, -6)]))
        {
            kit.Shape(c, torso, s.Body);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            using var muscles = new SKPath();
            // Two pectorals over a ridged belly.
            muscles.MoveTo(-w * 0.9f, 66);
            muscles.QuadTo(-w * 0.45f, 50, -4, 62);
            muscles.QuadTo(w * 0.45f, 50, w * 0.9f, 66);
            muscles.MoveTo(-4, 62);
            muscles.LineTo(-4, 14);
            for (var i = 0; i < 3; i++)
            {
                muscles.MoveTo(-w * 0.38f, 44 - (i * 13));
                muscles.LineTo(w * 0.3f, 44 - (i * 13));
            }

            Ink.Line(c, muscles, Tint.Darken(s.Body, 0.4f), kit.Outline * 0.7f);
            Ink.Glow(c, -4, 72, 16, s.Accent.WithAlpha(120));
            using var sigil = Shapes.Polygon(new SKPoint(-4, 84), new SKPoint(4, 72), new SKPoint(-4, 60), new SKPoint(-12, 72));
            Ink.Flat(c, sigil, Tint.Lighten(s.Accent, 0.3f));
            c.Restore();
        }

        using (var belt = Shapes.RoundRect(-w * 0.72f, -2, w * 1.44f, 15, 5))
        {
            kit.Shape(c, belt, new SKColor(58, 40, 46), 0.5f);
        }

        using (var skull = Shapes.Ellipse(-6, 6, 10, 10))
        {
            kit.Shape(c, skull, Bone, 0.3f);
        }

        foreach (var dx in new[] { -10f, -2f })
        {
            using var socket = Shapes.Ellipse(dx, 7, 2.6f, 3f);
            Ink.Flat(c, socket, new SKColor(40, 20, 30));
        }

        RegaliaPainter.Plate(kit, c, -4, 62, w * 0.9f, 34);
        RegaliaPainter.Pauldron(kit, c, w * 0.7f, 86, w * 0.5f);
    }

    /// <summary>A loin flap hanging from the belt between the legs, trimmed in the lord's accent.</summary>
    private static void LordTasset(CreatureKit kit, SKCanvas c)
    {
        var (cloth, lining) = RegaliaPainter.MantleColours(kit);
        using var flap = Shapes.Polygon(new SKPoint(-22, 0), new SKPoint(16, 0), new SKPoint(12, -44), new SKPoint(-4, -54), new SKPoint(-20, -44));
        kit.Shape(c, flap, cloth, 0.7f);
        using var trim = new SKPath();
        trim.MoveTo(12, -40);
        trim.LineTo(-4, -50);
        trim.LineTo(-20, -40);
        Ink.Line(c, trim, lining, kit.Outline * 1.2f);
    }

    /// <summary>A thick leg in a dark greave with a spiked knee, ending in a clawed foot.</summary>
    private static void LordLeg(CreatureKit kit, SKCanvas c, SKColor color)
    {
        var greave = Tint.Mix(Tint.Darken(color, 0.55f), kit.Blueprint.Accent, 0.12f);
        using (var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -80), 24, 16))
        {
            kit.Shape(c, leg, color);
        }

        using (var shin = Shapes.Smooth([new(-18, -44), new(-16, -84), new(14, -84), new(16, -44), new(0, -36)]))
        {
            kit.Shape(c, shin, greave, 0.8f);
        }

        using (var knee = Shapes.Horn(new SKPoint(-13, -44), 165, 20, 11, 0.2f))
        {
            kit.Shape(c, knee, kit.Blueprint.Accent, 0.5f);
        }

        using var foot = Shapes.Smooth([new(-38, -94), new(16, -94), new(16, -82), new(-4, -78), new(-28, -84)]);
        kit.Shape(c, foot, greave, 0.7f);
        for (var i = 0; i < 2; i++)
        {
            using var claw = Shapes.Horn(new SKPoint(-32 + (i * 9), -90), 196, 12, 7, -0.2f);
            kit.Shape(c, claw, Bone, 0.3f);
        }
    }

    /// <summary>A heavy arm with a spiked bracer and a clawed fist; the sword arm grips the great sword's hilt.</summary>
    private static void LordArm(CreatureKit kit, SKCanvas c, SKColor color, bool sword)
    {
        var s = kit.Blueprint;
        using (var arm = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -74), 19, 14))
        {
            kit.Shape(c, arm, color);
        }

        using (var bracer = Shapes.RoundRect(-15, -76, 30, 26, 6))
        {
            kit.Shape(c, bracer, Tint.Mix(Tint.Darken(color, 0.5f), s.Accent, 0.2f), 0.7f);
        }

        using (var spike = Shapes.Horn(new SKPoint(12, -62), 0, 14, 8, 0.1f))
        {
            kit.Shape(c, spike, s.Accent, 0.5f);
        }

        const float hand = -84f;
        if (sword)
        {
            c.Save();
            c.RotateDegrees(-LordSwordArmTurn, 0, hand);
            GreatSword(kit, c, 0, hand);
            c.Restore();
        }

        using var fist = Shapes.Ellipse(0, hand, 15, 14);
        kit.Shape(c, fist, color);
        using var claws = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            claws.MoveTo(-13, hand + 6 - (i * 6));
            claws.LineTo(-19, hand + 4 - (i * 6));
        }

        Ink.Line(c, claws, Bone, kit.Outline * 0.8f);
    }

    /// <summary>
    /// The cape from the shoulders to the ground, flaring back, its lining showing at the edge, and a
    /// high collar fanning up behind the head.
    /// </summary>
    private static void LordCape(CreatureKit kit, SKCanvas c)
    {
        var (cloth, lining) = RegaliaPainter.MantleColours(kit);
        if (kit.Blueprint.Fierce)
        {
            LordHalo(kit, c, -26, 40);
        }

        using (var collar = Shapes.Polygon(new SKPoint(-50, 0), new SKPoint(-64, 46), new SKPoint(-36, 30), new SKPoint(-18, 64), new SKPoint(4, 34), new SKPoint(26, 60), new SKPoint(34, 22), new SKPoint(50, 36), new SKPoint(44, -6)))
        {
            kit.Shape(c, collar, lining, 0.6f);
        }

        using (var back = Shapes.Smooth([new(-46, 4), new(40, 6), new(96, -80), new(140, -168), new(60, -162), new(-10, -170), new(-60, -164), new(-58, -80)]))
        {
            kit.Shape(c, back, lining, 0.5f);
        }

        using var front = Shapes.Smooth([new(-44, 2), new(36, 4), new(88, -80), new(126, -160), new(60, -154), new(-8, -162), new(-54, -156), new(-52, -80)]);
        kit.Shape(c, front, cloth, 0.9f);
        using var folds = new SKPath();
        foreach (var x in new[] { -20f, 14f, 48f })
        {
            folds.MoveTo(x * 0.5f, -10);
            folds.QuadTo(x + 6, -80, x + 16, -150);
        }

        Ink.Line(c, folds, Tint.Darken(cloth, 0.35f), kit.Outline * 0.7f);
        using var inner = Shapes.Polygon(new SKPoint(-42, 2), new SKPoint(-28, 26), new SKPoint(-6, 40), new SKPoint(18, 26), new SKPoint(30, 2));
        kit.Shape(c, inner, Tint.Darken(cloth, 0.25f), 0.4f);
    }

    /// <summary>A fierce lord's dark halo: a ring of long black spikes fanning out behind its head, lit by its aura.</summary>
    private static void LordHalo(CreatureKit kit, SKCanvas c, float cx, float cy)
    {
        var glow = kit.Blueprint.Aura ?? kit.Blueprint.Accent;
        Ink.Glow(c, cx, cy, 80, glow.WithAlpha(90));
        for (var i = 0; i < 11; i++)
        {
            var dir = -10f + (i * 20f);
            var a = dir * MathF.PI / 180f;
            var root = new SKPoint(cx + (MathF.Cos(a) * 50), cy + (MathF.Sin(a) * 50));
            using var spike = Shapes.Horn(root, dir, i % 2 == 0 ? 66 : 44, 18, 0);
            kit.Shape(c, spike, new SKColor(44, 34, 60), 0.6f);
        }

        using var ring = new SKPath();
        ring.AddCircle(cx, cy, 52);
        Ink.Line(c, ring, Tint.Outline(glow), kit.Outline * 2.6f);
        Ink.Line(c, ring, Tint.Lighten(glow, 0.2f), kit.Outline * 1.4f);
    }
}
