/*
 * Paints the torso markings of the goblin, kobold and monkey, and the kobold's tail. The three
 * torso painters take a width w and height h, with y growing upward from the hips and the front at
 * negative x. They layer skin markings first and clothing last, and many of their shapes run past
 * w on purpose, relying on the torso clip being in place. KoboldTail works from the hip instead
 * and gets its outline from Taper, which turns a cubic curve into a closed path.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What marks the torsos of the goblin, the kobold and the monkey, drawn clipped to the torso, and the kobold's tail.</summary>
public static partial class CreatureArt
{
    /// <summary>A goblin's sagging belly, ribs showing above it, a rope belt and a ragged loincloth.</summary>
    private static void GoblinBelly(CreatureKit kit, SKCanvas c, float w, float h)
    {
        var s = kit.Blueprint;
        using (var belly = Shapes.Ellipse(-w * 0.55f, h * 0.3f, w * 0.8f, h * 0.3f))
        {
            Ink.Flat(c, belly, Tint.Lighten(s.Body, 0.22f), 4);
        }

        using (var ribs = new SKPath())
        {
            for (var i = 0; i < 3; i++)
            {
                // Ribs sit at 0.62h, 0.72h and 0.82h, just above the belly ellipse, whose top is
                // at 0.6h. Raising the belly would run it into them.
                var y = h * (0.62f + (i * 0.1f));
                ribs.MoveTo(-w * 1.1f, y - 3);
                ribs.QuadTo(-w * 0.55f, y + 3, -w * 0.1f, y - 1);
            }

            Ink.Line(c, ribs, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.45f);
        }

        using (var cloth = Shapes.Spikes(new SKPoint(w * 1.4f, 8), new SKPoint(-w * 1.4f, 8), 5, 16))
        {
            Ink.Flat(c, cloth, s.Belly);
        }

        // Belt and loincloth use fixed units, not fractions of h, so they keep their height on a
        // torso of any size.
        using (var band = Shapes.Polygon(new SKPoint(-w * 1.4f, 8), new SKPoint(w * 1.4f, 8), new SKPoint(w * 1.4f, -12), new SKPoint(-w * 1.4f, -12)))
        {
            Ink.Flat(c, band, s.Belly);
        }

        using var rope = new SKPath();
        rope.MoveTo(-w * 1.4f, 11);
        rope.LineTo(w * 1.4f, 9);
        Ink.Line(c, rope, Tint.Darken(s.Accent, 0.2f), 4.5f);
    }

    /// <summary>A kobold's pale belly plates down its front, rows of scales over its back, and a miner's belt.</summary>
    private static void KoboldScales(CreatureKit kit, SKCanvas c, float w, float h)
    {
        var s = kit.Blueprint;
        // The same cream that KoboldHead mixes into the jaw, at 0.6 instead of 0.55, so throat and
        // belly look alike.
        var pale = Tint.Mix(s.Body, new SKColor(246, 226, 170), 0.6f);
        using (var plates = Shapes.Ellipse(-w * 0.75f, h * 0.48f, w * 0.55f, h * 0.58f))
        {
            Ink.Flat(c, plates, pale);
            using var seams = new SKPath();
            // Steps from 0.08h by 0.13h and stops below h, which gives eight seams, the last near
            // 0.99h.
            for (var y = h * 0.08f; y < h; y += h * 0.13f)
            {
                seams.MoveTo(-w * 1.3f, y);
                seams.QuadTo(-w * 0.75f, y - 4, -w * 0.15f, y);
            }

            // The seams are straight-ended and wider than the ellipse near its top and bottom, so
            // they are clipped to the plates. Restore then brings back the clip that was active
            // before, which the scales and clothes still need.
            c.Save();
            c.ClipPath(plates, SKClipOperation.Intersect, true);
            Ink.Line(c, seams, Tint.Darken(pale, 0.3f), kit.Outline * 0.4f);
            c.Restore();
        }

        using (var scales = new SKPath())
        {
            for (var row = 0; row < 6; row++)
            {
                var y = h * (0.18f + (row * 0.15f));
                // Scales are 12 apart and odd rows shift by 6, half a scale, so the rows
                // interlock. With w = 40 even rows start at x = -2 and odd ones at 4. Starting
                // near the middle leaves the belly plates in front free.
                for (var x = -w * 0.05f + ((row % 2) * 6); x < w * 1.1f; x += 12)
                {
                    scales.MoveTo(x - 6, y);
                    scales.QuadTo(x, y - 7, x + 6, y);
                }
            }

            Ink.Line(c, scales, Tint.Darken(s.Body, 0.32f), kit.Outline * 0.4f);
        }

        using (var shorts = Shapes.Polygon(new SKPoint(-w * 1.3f, 14), new SKPoint(w * 1.3f, 16), new SKPoint(w * 1.3f, -12), new SKPoint(-w * 1.3f, -12)))
        {
            Ink.Flat(c, shorts, s.Belly);
        }

        // Spans the shorts' upper edge (14 to 16) and hides it, so it must follow them; the buckle
        // in turn goes on top of the belt.
        using var belt = Shapes.Polygon(new SKPoint(-w * 1.3f, 20), new SKPoint(w * 1.3f, 22), new SKPoint(w * 1.3f, 12), new SKPoint(-w * 1.3f, 10));
        Ink.Flat(c, belt, Tint.Darken(Wood, 0.2f));
        using var buckle = Shapes.RoundRect(-w * 0.75f, 9, 10, 12, 2);
        Ink.Flat(c, buckle, s.Accent);
    }

    /// <summary>A monkey's pale chest, a warrior's sash across it and a belt with a hanging cloth.</summary>
    private static void MonkeyChest(CreatureKit kit, SKCanvas c, float w, float h)
    {
        var s = kit.Blueprint;
        using (var chest = Shapes.Ellipse(-w * 0.45f, h * 0.45f, w * 0.62f, h * 0.42f))
        {
            Ink.Flat(c, chest, s.Belly, 3);
        }

        using (var sash = Shapes.Polygon(new SKPoint(-w * 1.2f, h * 0.2f), new SKPoint(-w * 1.0f, h * 0.05f), new SKPoint(w * 1.2f, h * 0.92f), new SKPoint(w * 0.9f, h * 1.1f)))
        {
            Ink.Flat(c, sash, s.Accent);
        }

        // Covers the lower end of the sash, which makes the sash seem tucked in.
        using (var belt = Shapes.Polygon(new SKPoint(-w * 1.3f, 14), new SKPoint(w * 1.3f, 16), new SKPoint(w * 1.3f, 2), new SKPoint(-w * 1.3f, 0)))
        {
            Ink.Flat(c, belt, Tint.Darken(s.Accent, 0.3f));
        }

        using var fur = new SKPath();
        foreach (var (x, y) in new[] { (0.75f, 0.9f), (0.9f, 0.7f), (0.95f, 0.5f), (-0.9f, 0.85f) })
        {
            fur.MoveTo(w * x, h * y);
            // Tufts are placed by fractions of w and h but have a fixed size: with w = 40 and h =
            // 100 the first runs from (30, 90) to (35, 83).
            fur.LineTo((w * x) + 5, (h * y) - 7);
        }

        Ink.Line(c, fur, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.45f);
    }

    /// <summary>A kobold's thick scaly tail, from its hips back and down until its tip lies on the ground.</summary>
    private static void KoboldTail(CreatureKit kit, SKCanvas c, BipedShape b)
    {
        var s = kit.Blueprint;
        // The hip is the origin, so the ground has a negative y. With Hip = 40 this is -42, and
        // the tail's centre line ends at (84, -30).
        var ground = -(b.Hip + 2);
        using var tail = Taper(new SKPoint(0, 0), new SKPoint(30, -6), new SKPoint(40, ground + 8), new SKPoint(84, ground + 12), 13, 2);
        kit.Shape(c, tail, Tint.Darken(s.Body, 0.12f));
        // Placed in fixed units along the tail's upper stretch, so it does not follow a change to
        // the curve's first points.
        using var ridge = Shapes.Spikes(new SKPoint(10, 4), new SKPoint(34, -20), 3, 7);
        kit.Shape(c, ridge, Tint.Darken(s.Accent, 0.35f), 0.4f);
    }

    /// <summary>A curved tapering shape along a cubic from p0 to p3, <paramref name="r0"/> thick at its root, <paramref name="r1"/> at its tip.</summary>
    private static SKPath Taper(SKPoint p0, SKPoint c1, SKPoint c2, SKPoint p3, float r0, float r1)
    {
        // Sixteen straight pieces per side approximate the curve, giving seventeen sample points
        // with both ends included.
        const int steps = 16;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            var p = new SKPoint((u * u * u * p0.X) + (3 * u * u * t * c1.X) + (3 * u * t * t * c2.X) + (t * t * t * p3.X), (u * u * u * p0.Y) + (3 * u * u * t * c1.Y) + (3 * u * t * t * c2.Y) + (t * t * t * p3.Y));
            // The derivative of the cubic, which gives the direction of travel at t and so the
            // sideways direction for the two edges.
            var d = new SKPoint((3 * u * u * (c1.X - p0.X)) + (6 * u * t * (c2.X - c1.X)) + (3 * t * t * (p3.X - c2.X)), (3 * u * u * (c1.Y - p0.Y)) + (6 * u * t * (c2.Y - c1.Y)) + (3 * t * t * (p3.Y - c2.Y)));
            // Keeps the division below valid when the derivative is zero, as when p0 and c1
            // coincide; both edges then meet at the curve point.
            var len = MathF.Max(0.001f, d.Length);
            var r = r0 + ((r1 - r0) * t);
            // The radius is laid off to both sides, so the shape is twice r wide. For the kobold's
            // tail at t = 0 the direction is (90, -18) and r is 13, which puts the edges at about
            // (2.5, 12.7) and (-2.5, -12.7), 26 apart.
            left[i] = new SKPoint(p.X - (d.Y / len * r), p.Y + (d.X / len * r));
            right[i] = new SKPoint(p.X + (d.Y / len * r), p.Y - (d.X / len * r));
        }

        var path = new SKPath();
        path.MoveTo(left[0]);
        for (var i = 1; i <= steps; i++)
        {
            path.LineTo(left[i]);
        }

        // Rounds the tip by pulling the control point past p3 by a tenth of the last control arm.
        // It already ends at right[steps], so the loop back starts one sample earlier.
        path.QuadTo(p3.X + ((p3.X - c2.X) * 0.1f), p3.Y + ((p3.Y - c2.Y) * 0.1f), right[steps].X, right[steps].Y);
        for (var i = steps - 1; i >= 0; i--)
        {
            path.LineTo(right[i]);
        }

        path.Close();
        // The caller owns the path and must dispose it, as KoboldTail does with its using.
        return path;
    }
}
