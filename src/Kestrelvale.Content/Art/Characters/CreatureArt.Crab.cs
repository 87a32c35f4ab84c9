/*
 * Draws the parts of a crab: the shell at fixed coordinates, a claw that can be placed and scaled,
 * and a leg fitted to a given reach and knee height. The three painters are independent and share
 * only the kit and canvas. Each fills its larger forms first and then lays joints, rims or teeth
 * over them.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>A crab's wide shell: a lit rim along its top edge, a serrated front and a few raised bumps.</summary>
    private static void CrabShell(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var shell = Shapes.Smooth([new(-86, 2), new(-64, 40), new(0, 50), new(64, 40), new(88, 4), new(44, -28), new(-52, -28)]);
        kit.Shape(c, shell, s.Body);
        using (var rim = new SKPath())
        {
            // Nothing clips the rim, so its points are kept inside the shell: its middle is at y
            // 44, under the shell's top at 50.
            rim.MoveTo(-70, 24);
            rim.QuadTo(-40, 44, 0, 44);
            rim.QuadTo(42, 44, 70, 26);
            Ink.Line(c, rim, Tint.Lighten(s.Body, 0.6f), kit.Outline * 1.5f);
        }

        using (var teeth = Shapes.Spikes(new SKPoint(-58, 34), new SKPoint(-86, 4), 3, 8))
        {
            kit.Shape(c, teeth, Tint.Lighten(s.Body, 0.1f), 0.3f);
        }

        foreach (var (x, y, rr) in new[] { (-20f, 24f, 7f), (14f, 28f, 6f), (40f, 18f, 5f) })
        {
            using var bump = Shapes.Ellipse(x, y, rr, rr * 0.7f);
            kit.Shape(c, bump, Tint.Lighten(s.Body, 0.15f), 0.5f);
        }

        using var seam = new SKPath();
        seam.MoveTo(-50, -10);
        seam.QuadTo(0, 2, 50, -10);
        Ink.Line(c, seam, Tint.Darken(s.Body, 0.35f), kit.Outline * 0.7f);
    }

    /// <summary>A crab's claw on its arm: a swollen palm, a fixed finger and a hinged one with a toothed gap between.</summary>
    private static void CrabClaw(CreatureKit kit, SKCanvas c, SKColor col, float scale, float dx, float dy)
    {
        c.Save();
        // Moving before scaling keeps dx and dy in the caller's units. With scale 0.5 and dx 10,
        // the elbow's x of -22 lands at 10 - 11 = -1. The Restore at the end must stay paired with
        // the Save, or later drawing would inherit this transform.
        c.Translate(dx, dy);
        c.Scale(scale);
        using (var arm = Shapes.Limb(new SKPoint(20, 0), new SKPoint(-22, -8), 9, 8))
        {
            kit.Shape(c, arm, Tint.Darken(col, 0.08f));
        }

        using (var elbow = Shapes.Ellipse(-22, -8, 9, 9))
        {
            kit.Shape(c, elbow, col, 0.5f);
        }

        using (var palm = Shapes.Smooth([new(-22, -20), new(-42, -26), new(-60, -16), new(-60, 4), new(-42, 12), new(-24, 6)]))
        {
            kit.Shape(c, palm, Tint.Lighten(col, 0.12f));
        }

        using (var fixedFinger = Shapes.Horn(new SKPoint(-54, -10), 188, 46, 18, -0.2f))
        {
            kit.Shape(c, fixedFinger, Tint.Lighten(col, 0.08f));
        }

        // Straight ahead is 180, so 162 points upward and the fixed finger's 188 downward;
        // lowering 162 opens the claw wider.
        using (var hinged = Shapes.Horn(new SKPoint(-52, 4), 162, 42, 14, 0.3f))
        {
            kit.Shape(c, hinged, Tint.Lighten(col, 0.08f));
        }

        using var tips = Shapes.Spikes(new SKPoint(-94, -12), new SKPoint(-68, -10), 3, 4);
        Ink.Flat(c, tips, Tint.Lighten(col, 0.4f));
        c.Restore();
    }

    /// <summary>A crab's walking leg: thick thigh, a knobbed knee, a thinner shin and a pointed tip.</summary>
    private static void CrabLeg(CreatureKit kit, SKCanvas c, SKColor col, float reach, float knee)
    {
        var kneeAt = new SKPoint(reach * 0.6f, knee);
        // The ankle's height comes from CrawlerBodyY and not from the knee, so changing that
        // constant stretches the shin and leaves the thigh alone.
        var ankle = new SKPoint(reach * 1.15f, -CrawlerBodyY + 24);
        using (var upper = Shapes.Limb(new SKPoint(0, 0), kneeAt, 11, 9))
        {
            kit.Shape(c, upper, col);
        }

        using (var lower = Shapes.Limb(kneeAt, ankle, 9, 6))
        {
            kit.Shape(c, lower, col);
        }

        using (var joint = Shapes.Ellipse(kneeAt.X, kneeAt.Y, 8, 8))
        {
            kit.Shape(c, joint, Tint.Lighten(col, 0.12f), 0.5f);
        }

        // Aims the tip from the ankle at a point 20 lower and 0.15 of reach further out, in
        // degrees as Horn takes them. Reach 60 gives (9, -20), about -66 degrees; reach -60 gives
        // about -114, the mirror image, so the sign of reach picks the side.
        var down = (MathF.Atan2(-CrawlerBodyY + 4 - ankle.Y, (reach * 1.3f) - ankle.X) * 180f) / MathF.PI;
        using var tip = Shapes.Horn(ankle, down, 22, 10, 0.1f);
        kit.Shape(c, tip, Tint.Darken(col, 0.15f), 0.5f);
    }
}
