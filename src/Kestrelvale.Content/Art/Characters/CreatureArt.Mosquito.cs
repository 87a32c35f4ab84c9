/*
 * Draws the parts of a mosquito in a y-up space where negative x is forward. The legs are
 * registered with the kit as separate dangling parts, each holding a callback that draws it from
 * its own hip, while the wing, body and head methods paint straight onto the canvas they are
 * given. Nearly all sizes are multiples of a radius passed in, but the wing uses fixed units.
 * Depth comes from painting order, so later shapes cover the roots of earlier ones.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>Six long legs hanging from a mosquito's thorax, each bent once at the knee.</summary>
    private static void MosquitoLegs(CreatureKit kit, float r)
    {
        // Front pair reaches forward, hind pair trails back; the far leg of each pair sits behind the body.
        (float X, float Reach, float Drop)[] legs = [(-r * 0.35f, -r * 1.1f, r * 1.2f), (0, -r * 0.3f, r * 1.5f), (r * 0.3f, r * 1.3f, r * 1.35f)];
        for (var i = 0; i < legs.Length; i++)
        {
            var (x, reach, drop) = legs[i];
            for (var side = 0; side < 2; side++)
            {
                var far = side == 0;
                // The far leg's hip moves back by r * 0.12, and the same shift is added to its
                // reach, so its foot lands r * 0.24 behind the near one. With r = 10 that is 2.4
                // units, enough to keep the pair from overlapping exactly.
                var shift = far ? r * 0.12f : 0;
                kit.Part($"Leg{i + 1}{(far ? "Back" : "Front")}", "Body", x + shift, -r * 0.2f, r * 2.2f, far ? -3 : 2, PartRole.Dangle,
                    c => MosquitoLeg(kit, c, reach + shift, drop, far));
            }
        }
    }

    private static void MosquitoLeg(CreatureKit kit, SKCanvas c, float reach, float drop, bool far)
    {
        var s = kit.Blueprint;
        var colour = far ? Tint.Darken(s.Body, 0.35f) : Tint.Darken(s.Body, 0.1f);
        // The thigh rises a little outward before the shin drops: a knee that reads at a glance.
        var knee = new SKPoint(reach * 0.7f, drop * 0.3f);
        // For r = 10 the near front leg has reach -11 and drop 12, so the knee is at (-7.7, 3.6),
        // above the hip, and the foot at (-11, -12).
        var foot = new SKPoint(reach, -drop);
        using var leg = new SKPath();
        leg.MoveTo(0, 0);
        leg.LineTo(knee);
        leg.LineTo(foot);
        // The wide dark stroke must go down first: the narrower coloured one on top leaves a rim
        // of 0.375 outline widths on either side.
        Ink.Line(c, leg, Tint.Outline(colour), kit.Outline * 1.3f);
        Ink.Line(c, leg, colour, kit.Outline * 0.55f);
        using var joint = Shapes.Ellipse(knee.X, knee.Y, kit.Outline * 0.7f, kit.Outline * 0.7f);
        Ink.Flat(c, joint, Tint.Outline(colour));
    }

    /// <summary>A long glassy wing: pale and see-through, with dark veins running from the root and a bright sheen.</summary>
    private static void MosquitoWing(CreatureKit kit, SKCanvas c, byte alpha)
    {
        var glass = Tint.Lighten(kit.Blueprint.Accent, 0.5f);
        // The points below describe a wing lying along +x from its root at the origin. The turn
        // applies to everything drawn after it and is still on the canvas when the method returns.
        c.RotateDegrees(40);
        using var w = Shapes.Smooth([new(0, 2), new(20, 12), new(52, 14), new(74, 6), new(70, -6), new(40, -10), new(12, -6)]);
        // Glass, sheen and veins all scale from one alpha: 200 gives 110 for the glass, 120 for
        // the sheen and the full 200 for the veins.
        Ink.Flat(c, w, glass.WithAlpha((byte)(alpha * 0.55f)));
        c.Save();
        c.ClipPath(w, SKClipOperation.Intersect, true);
        using (var sheen = Shapes.Ellipse(34, 8, 30, 4))
        {
            Ink.Flat(c, sheen, SKColors.White.WithAlpha((byte)(alpha * 0.6f)), 2);
        }

        // The clip must end here, because the rim stroke straddles the wing's edge and would lose
        // its outer half.
        c.Restore();
        using var veins = new SKPath();
        foreach (var (x, y) in new[] { (72f, 4f), (64f, -4f), (46f, -8f) })
        {
            veins.MoveTo(2, 0);
            veins.QuadTo(x * 0.5f, (y * 0.5f) + 3, x, y);
        }

        var vein = Tint.Outline(kit.Blueprint.Body).WithAlpha(alpha);
        Ink.Line(c, veins, vein, kit.Outline * 0.5f);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = kit.Outline * 0.45f, Color = vein };
        c.DrawPath(w, rim);
    }

    /// <summary>A mosquito's humped thorax and a long striped belly drooping behind it.</summary>
    private static void MosquitoBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        using (var abdomen = Shapes.Smooth([new(r * 0.3f, r * 0.3f), new(r * 1.2f, r * 0.15f), new(r * 1.9f, -r * 0.3f), new(r * 2.05f, -r * 0.55f), new(r * 1.7f, -r * 0.5f), new(r * 0.9f, -r * 0.35f), new(r * 0.3f, -r * 0.25f)]))
        {
            kit.Shape(c, abdomen, s.Belly);
            c.Save();
            // The bands are taller than the belly, so the clip trims them to its outline.
            c.ClipPath(abdomen, SKClipOperation.Intersect, true);
            for (var i = 0; i < 4; i++)
            {
                var x = r * (0.7f + (i * 0.32f));
                using var band = Shapes.Ellipse(x, -r * 0.1f, r * 0.09f, r * 0.5f);
                Ink.Flat(c, band, Tint.Darken(s.Body, 0.45f));
            }

            c.Restore();
        }

        // Painted last, so that it hides the front end of the belly, which starts inside it at r *
        // 0.3.
        using var thorax = Shapes.Ellipse(0, 0, r * 0.6f, r * 0.55f);
        kit.Shape(c, thorax, s.Body);
    }

    /// <summary>A mosquito's head: a long needle of a mouth and two feathery feelers.</summary>
    private static void MosquitoHead(CreatureKit kit, SKCanvas c, float hr)
    {
        var s = kit.Blueprint;
        var dark = Tint.Darken(s.Body, 0.4f);
        using (var needle = new SKPath())
        {
            // Needle and feelers start inside the head's ellipse and are drawn before it, so the
            // head covers their blunt ends.
            needle.MoveTo(-hr * 0.6f, -hr * 0.3f);
            needle.QuadTo(-hr * 1.6f, -hr * 0.7f, -hr * 2.6f, -hr * 1.4f);
            Ink.Line(c, needle, Tint.Outline(dark), kit.Outline * 1.2f);
            Ink.Line(c, needle, Tint.Lighten(dark, 0.15f), kit.Outline * 0.5f);
        }

        foreach (var spread in new[] { 0f, 0.25f })
        {
            using var feeler = new SKPath();
            feeler.MoveTo(-hr * 0.5f, hr * 0.3f);
            feeler.QuadTo(-hr * (1.1f + spread), hr * (0.5f + spread), -hr * (1.5f + spread), hr * (1.2f + spread));
            Ink.Line(c, feeler, dark, kit.Outline * 0.9f);
        }

        using var head = Shapes.Ellipse(0, 0, hr * 0.75f, hr * 0.7f);
        kit.Shape(c, head, s.Body);
        kit.Eye(c, -hr * 0.3f, hr * 0.12f, hr * 0.34f);
    }
}
