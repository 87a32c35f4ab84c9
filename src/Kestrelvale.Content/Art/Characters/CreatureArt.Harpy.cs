using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A harpy hovering: a woman from the waist up, her arms grown into wings, her hips feathered like a
/// hawk's and her bird's legs hanging with their talons spread.
/// </summary>
public static partial class CreatureArt
{
    private const float HarpyHover = 118f;

    private static CreatureRig Harpy(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(40);
        const float span = 100f;
        kit.Part("WingBack", "Body", 8, 40, span * 1.1f, -6, PartRole.WingBack, c =>
        {
            c.Scale(-1, 1);
            FeatherWing(kit, c, span * 0.9f, Tint.Darken(s.Body, 0.25f));
        }, 6);
        kit.Part("Tail", "Body", 10, -22, 70, -3, PartRole.Tail, c => HarpyTail(kit, c));
        foreach (var (name, x, order, shade) in new[] { ("Dangle1", 8f, -2, 0.2f), ("Dangle2", -8f, 1, 0f) })
        {
            kit.Part(name, "Body", x, -20, 70, order, PartRole.Dangle, c => HarpyLeg(kit, c, shade));
        }

        kit.Part("Body", null, 0, HarpyHover, 90, 0, PartRole.Body, c => HarpyTorso(kit, c));
        kit.Part("Head", "Body", -6, 48, 100, 3, PartRole.Head, c =>
        {
            // a head drawn large, so her face reads at a glance
            c.Scale(1.45f);
            HarpyFace(kit, c);
        });
        kit.Part("WingFront", "Body", 12, 38, span * 1.1f, 6, PartRole.WingFront, c => FeatherWing(kit, c, span, s.Body), -10);
        return kit.Finish(230, 190, HarpyHover);
    }

    /// <summary>A woman's bare shoulders and waist, a wrap of feathers over her breast, and a hawk's feathered hips below.</summary>
    private static void HarpyTorso(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using (var hips = Shapes.Smooth([new(-20, 4), new(-24, -16), new(-14, -32), new(10, -34), new(24, -18), new(20, 4)]))
        {
            kit.Shape(c, hips, s.Body);
        }

        using (var skirt = Shapes.Spikes(new SKPoint(24, -22), new SKPoint(-22, -24), 5, -12))
        {
            kit.Shape(c, skirt, Tint.Darken(s.Body, 0.15f), 0.5f);
        }

        using (var torso = Shapes.Smooth([new(-16, 2), new(-12, 22), new(-20, 38), new(-8, 46), new(12, 46), new(20, 36), new(12, 20), new(16, 2)]))
        {
            kit.Shape(c, torso, s.Belly, 0.7f);
        }

        // the wrap of breast feathers, in her wings' gold
        using (var wrap = Shapes.Smooth([new(-20, 34), new(-6, 38), new(14, 36), new(18, 26), new(4, 22), new(-16, 24)]))
        {
            kit.Shape(c, wrap, s.Accent, 0.6f);
            using var quills = Shapes.Spikes(new SKPoint(16, 24), new SKPoint(-18, 22), 4, -6);
            kit.Shape(c, quills, Tint.Darken(s.Accent, 0.15f), 0.4f);
        }

        using var navel = new SKPath();
        navel.MoveTo(-4, 10);
        navel.QuadTo(-3, 8, -4, 6);
        Ink.Line(c, navel, Tint.Darken(s.Belly, 0.35f), kit.Outline * 0.45f);
    }

    /// <summary>A bird's leg from the hip: a feathered thigh, a long scaly shin and four toes hooked with black talons.</summary>
    private static void HarpyLeg(CreatureKit kit, SKCanvas c, float shade)
    {
        var s = kit.Blueprint;
        var skin = Tint.Darken(s.Accent, 0.1f + shade);
        var knee = new SKPoint(-4, -18);
        var foot = new SKPoint(0, -44);
        using (var shin = Shapes.Limb(knee, foot, 4.5f, 3.5f))
        {
            kit.Shape(c, shin, skin, 0.6f);
        }

        using (var scales = new SKPath())
        {
            for (var i = 1; i <= 4; i++)
            {
                var p = Lerp(knee, foot, i / 5f);
                scales.MoveTo(p.X - 4, p.Y);
                scales.LineTo(p.X + 4, p.Y - 1.5f);
            }

            Ink.Line(c, scales, Tint.Outline(skin), kit.Outline * 0.4f);
        }

        foreach (var (dir, len) in new[] { (205f, 14f), (240f, 15f), (275f, 13f), (340f, 10f) })
        {
            var a = dir * MathF.PI / 180f;
            using var toe = Shapes.Limb(foot, new SKPoint(foot.X + (MathF.Cos(a) * len), foot.Y + (MathF.Sin(a) * len)), 3.2f, 2.4f);
            kit.Shape(c, toe, skin, 0.4f);
            var tip = new SKPoint(foot.X + (MathF.Cos(a) * len), foot.Y + (MathF.Sin(a) * len));
            using var claw = Shapes.Horn(tip, dir - 40, 9, 3.6f, 0.45f);
            Ink.Shape(c, claw, new SKColor(34, 26, 30), kit.Outline * 0.4f, 0.2f);
        }

        using var thigh = Shapes.Smooth([new(-10, 4), new(-11, -12), new(-4, -22), new(6, -16), new(9, 2)]);
        kit.Shape(c, thigh, Tint.Darken(s.Body, shade));
        using var fringe = Shapes.Spikes(new SKPoint(7, -14), new SKPoint(-9, -16), 3, -6);
        kit.Shape(c, fringe, Tint.Darken(s.Body, shade + 0.12f), 0.4f);
    }

    /// <summary>A hawk's tail fanning back and down from under her hips.</summary>
    private static void HarpyTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        for (var i = 0; i < 4; i++)
        {
            var t = i / 3f;
            using var feather = Shapes.Horn(new SKPoint(0, 0), -20 - (t * 40), 46 - (MathF.Abs(t - 0.4f) * 14), 15, 0.05f);
            kit.Shape(c, feather, Tint.Darken(s.Body, 0.1f + (t * 0.12f)), 0.5f);
            using var bar = Shapes.Horn(new SKPoint(0, 0), -20 - (t * 40), 30, 6, 0.05f);
            Ink.Flat(c, bar, Tint.Darken(s.Body, 0.3f).WithAlpha(120));
        }
    }
}
