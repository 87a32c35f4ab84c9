using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The feet a four-legged creature stands on.</summary>
internal enum BeastFoot
{
    /// <summary>A round paw with its toes marked (wolves, lions, rabbits).</summary>
    Paw,

    /// <summary>Three ivory claws (dragons, lizards, griffins).</summary>
    Claws,

    /// <summary>A dark cloven hoof (boars).</summary>
    Hoof,

    /// <summary>A broad round foot with toenails (bears, mammoths, toads).</summary>
    Pad,
}

/// <summary>A four-legged creature's legs: jointed ones with a haunch behind for the quick, straight pillars for the heavy.</summary>
public static partial class CreatureArt
{
    private static readonly SKColor Ivory = new(244, 236, 214);

    private static void BeastLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hindLeg)
    {
        if (b.Foot is BeastFoot.Paw or BeastFoot.Claws)
        {
            JointedLeg(kit, c, b, hipY, color, hindLeg);
            return;
        }

        var w = b.LegW;
        if (hindLeg)
        {
            // a heavy beast's rump rounds into its thigh
            using var thigh = Shapes.Ellipse(w * 0.2f, -hipY * 0.2f, w * 1.45f, hipY * 0.4f);
            kit.Shape(c, thigh, color);
        }

        using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(-2, -hipY + (w * 0.7f)), w * 1.2f, w * 0.85f);
        kit.Shape(c, leg, color);
        if (b.Foot == BeastFoot.Hoof)
        {
            using var hoof = Shapes.Polygon(new SKPoint(-w * 1.15f, -hipY), new SKPoint(-w * 0.95f, -hipY + (w * 0.75f)), new SKPoint(w * 0.8f, -hipY + (w * 0.75f)), new SKPoint(w * 0.9f, -hipY));
            kit.Shape(c, hoof, Tint.Darken(color, 0.45f));
            using var cleft = new SKPath();
            cleft.MoveTo(-w * 0.25f, -hipY);
            cleft.LineTo(-w * 0.15f, -hipY + (w * 0.5f));
            Ink.Line(c, cleft, Tint.Outline(color), kit.Outline * 0.6f);
            return;
        }

        using var pad = Shapes.Ellipse(-w * 0.3f, -hipY + (w * 0.45f), w * 1.3f, w * 0.6f);
        kit.Shape(c, pad, Tint.Darken(color, b.Snout == BeastSnout.Trunk ? 0.3f : 0.12f));
        for (var i = 0; i < 3; i++)
        {
            using var nail = Shapes.Ellipse((-w * 1.2f) + (i * w * 0.5f), -hipY + (w * 0.2f), w * 0.22f, w * 0.2f);
            kit.Shape(c, nail, Ivory, 0.3f);
        }
    }

    /// <summary>A leg from the hip at the origin down to the ground: a thigh (a heavy haunch behind), a shin bent back at the hock and the creature's foot.</summary>
    private static void JointedLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        var w = b.LegW;
        var ankle = new SKPoint(hind ? w * 0.5f : -w * 0.1f, -hipY + (w * 0.75f));
        var knee = new SKPoint(hind ? -w * 0.55f : w * 0.6f, -hipY * 0.5f);
        using var shin = Shapes.Limb(knee, ankle, w * 0.85f, w * 0.6f);
        kit.Shape(c, shin, color);
        using var thigh = hind
            ? Shapes.Smooth([new(-w * 1.3f, w * 0.4f), new(w * 0.2f, w * 1.1f), new(w * 1.45f, w * 0.1f), new(w * 0.6f, -hipY * 0.5f), new(-w * 0.8f, -hipY * 0.42f)])
            : Shapes.Limb(new SKPoint(0, w * 0.2f), knee, w * 1.15f, w * 0.85f);
        kit.Shape(c, thigh, color);
        if (b.Foot == BeastFoot.Paw)
        {
            using var paw = Shapes.Ellipse(ankle.X - (w * 0.45f), -hipY + (w * 0.45f), w * 1.15f, w * 0.55f);
            kit.Shape(c, paw, Tint.Darken(color, 0.08f));
            using var toes = new SKPath();
            foreach (var dx in new[] { -1.05f, -0.6f })
            {
                toes.MoveTo(ankle.X + (dx * w), -hipY + (w * 0.05f));
                toes.LineTo(ankle.X + (dx * w) + (w * 0.1f), -hipY + (w * 0.4f));
            }

            Ink.Line(c, toes, Tint.Outline(color), kit.Outline * 0.5f);
            return;
        }

        using var foot = Shapes.Smooth([new(ankle.X - (w * 1.5f), -hipY + (w * 0.05f)), new(ankle.X - (w * 0.9f), -hipY + (w * 0.75f)), new(ankle.X + (w * 0.7f), -hipY + (w * 0.9f)), new(ankle.X + (w * 0.9f), -hipY + (w * 0.05f))]);
        kit.Shape(c, foot, Tint.Darken(color, 0.1f));
        for (var i = 0; i < 3; i++)
        {
            using var claw = Shapes.Horn(new SKPoint(ankle.X - (w * (1.35f - (i * 0.55f))), -hipY + (w * 0.3f)), 200 + (i * 8), w * 0.7f, w * 0.38f, 0.35f);
            kit.Shape(c, claw, Ivory, 0.3f);
        }
    }
}
