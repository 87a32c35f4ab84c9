/*
 * Draws a dragon's legs in a space whose origin is the joint on the body, with y up and the ground
 * at -height. Each leg method places its joints by height, paints the lowest segment first so that
 * the one above laps over it, then passes its last joint to DragonFoot. Near and far legs share
 * these shapes, since the caller supplies both height and colour.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A dragon's legs, each from its joint on the body down to the ground <c>height</c> below: a muscled foreleg and a heavy haunch on a bent hind leg, both on clawed feet.</summary>
public static partial class CreatureArt
{
    private static void DragonForeleg(CreatureKit kit, SKCanvas c, float height, SKColor color)
    {
        // The elbow moves in proportion to height, but the wrist stays 18 above the ground so the
        // foot still fits under it: at height 100 they lie at -48 and -82.
        var elbow = new SKPoint(14, -height * 0.48f);
        var wrist = new SKPoint(-8, -height + 18);
        using (var forearm = Shapes.Limb(elbow, wrist, 17, 13))
        {
            kit.Shape(c, forearm, color);
        }

        using (var upper = Shapes.Smooth([new(-24, 16), new(8, 28), new(26, 2), new(24, -height * 0.46f), new(6, -height * 0.52f), new(-20, -14)]))
        {
            kit.Shape(c, upper, color);
        }

        DragonFoot(kit, c, wrist, height, color, 1.15f);
    }

    private static void DragonHindleg(CreatureKit kit, SKCanvas c, float height, SKColor color)
    {
        // Front is to the left, so the knee juts forward and the hock back; at height 106 the
        // joints fall at -53, about -80.6 and -90.
        var knee = new SKPoint(-14, -height * 0.5f);
        var hock = new SKPoint(30, -height * 0.76f);
        var ankle = new SKPoint(12, -height + 16);
        using (var shank = Shapes.Limb(hock, ankle, 12, 11))
        {
            kit.Shape(c, shank, color);
        }

        using (var shin = Shapes.Limb(knee, hock, 19, 12))
        {
            kit.Shape(c, shin, color);
        }

        // The lowest point, at 0.54 of height, passes the knee at 0.5, which hides the top of the
        // shin.
        using (var haunch = Shapes.Smooth([new(-36, 16), new(6, 30), new(40, 12), new(32, -30), new(-2, -height * 0.54f), new(-24, -height * 0.4f), new(-40, -12)]))
        {
            kit.Shape(c, haunch, color);
        }

        DragonFoot(kit, c, ankle, height, color, 1.25f);
    }

    /// <summary>A foot on the ground under an ankle: three toes forward with ivory claws, and a spur behind.</summary>
    private static void DragonFoot(CreatureKit kit, SKCanvas c, SKPoint ankle, float height, SKColor color, float size)
    {
        var ground = -height;
        using (var spur = Shapes.Horn(new SKPoint(ankle.X + (12 * size), ground + (8 * size)), -20, 14 * size, 8 * size, -0.2f))
        {
            kit.Shape(c, spur, Ivory, 0.3f);
        }

        for (var i = 0; i < 3; i++)
        {
            var x = ankle.X - (34 * size) + (i * 13 * size);
            using var claw = Shapes.Horn(new SKPoint(x + (4 * size), ground + (6 * size)), 196, 16 * size, 9 * size, 0.35f);
            kit.Shape(c, claw, Ivory, 0.3f);
        }

        // Painted after the spur and claws so that it covers their roots.
        using var foot = Shapes.Smooth([new(ankle.X - (36 * size), ground + (3 * size)), new(ankle.X - (24 * size), ground + (17 * size)), new(ankle.X + (4 * size), ground + (24 * size)), new(ankle.X + (18 * size), ground + (10 * size)), new(ankle.X + (12 * size), ground + (1 * size))]);
        kit.Shape(c, foot, Tint.Darken(color, 0.08f));
        using var toes = new SKPath();
        foreach (var dx in new[] { -22f, -10f })
        {
            toes.MoveTo(ankle.X + (dx * size), ground + (2 * size));
            toes.LineTo(ankle.X + ((dx + 3) * size), ground + (12 * size));
        }

        Ink.Line(c, toes, Tint.Outline(color), kit.Outline * 0.5f);
    }
}
