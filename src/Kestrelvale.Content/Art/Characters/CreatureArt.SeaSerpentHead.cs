/*
 * Paints the sea serpent's head and lower jaw, each in its own coordinates with the snout toward
 * negative x, as the callbacks SeaSerpent registers for its Head and Jaw parts. SeaSerpentHead
 * works from back to front: SeaCrest and the gill frill go first so that the head shape hides
 * their roots, then come the lip and scales clipped to the head, and last the teeth, barbels,
 * nostril and eye. SeaSerpentJaw paints the mouth lining along with the jaw, so the two stay
 * together.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A sea serpent's head: a long snout with trailing barbels, a big round sea eye, a webbed crest and a frilled gill fan.</summary>
public static partial class CreatureArt
{
    private static void SeaSerpentHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        SeaCrest(kit, c);
        using (var frill = Shapes.Smooth([new(6, -2), new(22, -30), new(34, -22), new(44, -8), new(46, 8), new(26, 10)]))
        {
            kit.Shape(c, frill, Tint.Darken(s.Accent, 0.1f), 0.5f);
            using var rays = new SKPath();
            foreach (var (x, y) in new[] { (22f, -28f), (34f, -20f), (44f, -6f), (44f, 6f) })
            {
                rays.MoveTo(10, 0);
                rays.LineTo(x, y);
            }

            Ink.Line(c, rays, Tint.Darken(s.Accent, 0.45f), kit.Outline * 0.5f);
        }

        using (var head = Shapes.Smooth([new(22, 10), new(4, 28), new(-26, 28), new(-50, 16), new(-80, 8), new(-82, -2), new(-44, -6), new(12, -8)]))
        {
            kit.Shape(c, head, s.Body);
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            // Drawn larger than the head on purpose of the clip: its ends at x -86 and its lower
            // edge at y -16 lie outside, and only the strip along the mouth remains.
            using (var lip = Shapes.Smooth([new(-86, -1), new(-40, 1), new(14, -2), new(14, -16), new(-86, -14)]))
            {
                Ink.Flat(c, lip, s.Belly);
            }

            using (var scales = new SKPath())
            {
                foreach (var (x, y) in new[] { (-8f, 18f), (4f, 10f), (-18f, 8f), (-44f, 10f) })
                {
                    scales.MoveTo(x - 6, y);
                    scales.QuadTo(x - 7, y + 7, x + 2, y + 7);
                }

                Ink.Line(c, scales, Tint.Lighten(s.Body, 0.35f).WithAlpha(140), kit.Outline * 0.45f);
            }

            c.Restore();
        }

        // Drawn after the clip is lifted, since the teeth reach below the head's lower edge. The
        // negative length points them down, where the jaw's positive 6 points its teeth up.
        using (var teeth = Shapes.Spikes(new SKPoint(-78, -1), new SKPoint(-30, -3), 6, -7))
        {
            Ink.Shape(c, teeth, Bone, kit.Outline * 0.4f, 0.2f);
        }

        // barbels trailing back from the snout, as a great fish has
        using (var barbels = new SKPath())
        {
            barbels.MoveTo(-70, 4);
            barbels.CubicTo(-84, -18, -58, -34, -74, -52);
            barbels.MoveTo(-62, 6);
            barbels.CubicTo(-66, -12, -40, -24, -48, -44);
            // The same path is stroked twice, wide and dark, then narrower in the accent colour,
            // which leaves a dark rim of half an outline width on each side.
            Ink.Line(c, barbels, Tint.Outline(s.Body), kit.Outline * 1.9f);
            Ink.Line(c, barbels, s.Accent, kit.Outline * 0.9f);
        }

        using (var nostril = Shapes.Ellipse(-72, 9, 2.6f, 1.8f))
        {
            Ink.Flat(c, nostril, Tint.Outline(s.Body));
        }

        kit.Eye(c, -30, 13, 9.5f);
    }

    /// <summary>Three long spines sweeping back from the crown with a torn web between them.</summary>
    private static void SeaCrest(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        SKPoint[] tips = [new(-12, 64), new(22, 60), new(48, 40)];
        using (var web = new SKPath())
        {
            web.MoveTo(-30, 22);
            web.LineTo(tips[0]);
            // The control point lies below both tips, so the web's edge sags: midway it is at y
            // 55, where a straight line between the tips would be at 62.
            web.QuadTo(new SKPoint(6, 48), tips[1]);
            web.QuadTo(new SKPoint(30, 36), tips[2]);
            web.QuadTo(30, 22, 20, 8);
            web.Close();
            kit.Shape(c, web, s.Accent.WithAlpha(235), 0.6f);
        }

        using var spines = new SKPath();
        // Tips and roots pair up by position, and Zip stops at the shorter list, so a tip added
        // without a root would get no spine.
        foreach (var (tip, root) in tips.Zip(new SKPoint[] { new(-26, 22), new(-8, 24), new(10, 16) }))
        {
            spines.MoveTo(root);
            spines.QuadTo((root.X + tip.X) * 0.5f, ((root.Y + tip.Y) * 0.5f) + 4, tip.X, tip.Y);
        }

        Ink.Line(c, spines, Tint.Darken(s.Accent, 0.45f), kit.Outline * 1.1f);
    }

    private static void SeaSerpentJaw(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // The lining rises to y 12, well above the jaw's own top edge, to fill the gap up to the
        // head; the jaw is then painted over its lower edge.
        using (var mouth = Shapes.Polygon(new SKPoint(6, 12), new SKPoint(-76, 10), new SKPoint(-76, -2), new SKPoint(6, -2)))
        {
            Ink.Flat(c, mouth, new SKColor(120, 34, 60));
        }

        using var jaw = Shapes.Smooth([new(8, 2), new(-40, 0), new(-74, -2), new(-70, -10), new(-30, -16), new(6, -10)]);
        kit.Shape(c, jaw, s.Belly, 0.6f);
        using var teeth = Shapes.Spikes(new SKPoint(-70, -1), new SKPoint(-28, 0), 5, 6);
        Ink.Shape(c, teeth, Bone, kit.Outline * 0.4f, 0.2f);
    }
}
