/*
 * Builds the rig of a slime from two parts: a Body, painted by SlimeBody and then SlimeFace on
 * top, and a Crest joined to it near the top of the jelly. The blueprint's Kind picks the crest
 * inside the Crest callback, while the marks of void and lava slimes are painted within SlimeBody.
 * Crest shapes are drawn around the joint at (-8, 118), with y growing upward, and their bases dip
 * below zero so that they overlap the body's top edge.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: sprout, drip, crystal, lava, snow, cloud, void.
    private static CreatureRig Slime(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(84);
        kit.Part("Body", null, 0, 0, 140, 0, PartRole.Body, c =>
        {
            SlimeBody(kit, c);
            SlimeFace(kit, c);
        });
        kit.Part("Crest", "Body", -8, 118, 70, 1, PartRole.Dangle, c =>
        {
            // There is no default case, so a void slime gets no crest shape here; Horns is still
            // called for every kind, after the crest.
            switch (s.Kind)
            {
                case CreatureKind.Sprout:
                    SproutLeaves(kit, c);
                    break;
                case CreatureKind.Crystal:
                    CrystalCrest(kit, c);
                    break;
                case CreatureKind.Lava:
                    FlameCrest(kit, c);
                    break;
                case CreatureKind.Snow:
                    {
                        // The braces around this case are needed: C# does not allow a using
                        // declaration directly in a switch section, and the block also disposes
                        // the path before the break leaves it.
                        using var cap = Shapes.Smooth([new(-46, -10), new(-30, 10), new(0, 16), new(34, 8), new(46, -10), new(0, -4)]);
                        kit.Shape(c, cap, new SKColor(245, 250, 255), 0.5f);
                        break;
                    }

                case CreatureKind.Cloud:
                    CloudPuffs(kit, c);
                    break;
                case CreatureKind.Drip:
                    {
                        using var drop = Shapes.Smooth([new(0, 34), new(12, 8), new(8, -6), new(-8, -6), new(-12, 8)]);
                        kit.Shape(c, drop, Tint.Lighten(s.Body, 0.1f));
                        break;
                    }
            }

            Horns(kit, c, 0, -4, 34);
        });
        return kit.Finish(170, 180, 60);
    }

    /// <summary>The jelly with its pale belly, the stars of a void slime or the cracks of a lava slime, and a gloss.</summary>
    private static void SlimeBody(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Smooth([new(-84, 8), new(-74, 62), new(-34, 116), new(18, 122), new(66, 82), new(86, 12), new(0, -2)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The ellipse reaches down to y -24, below the jelly's own lower edge, so it relies on the
        // clip; so do stars that land near the corners of their range.
        using (var belly = Shapes.Ellipse(-6, 6, 70, 30))
        {
            Ink.Flat(c, belly, s.Belly.WithAlpha(140), 6);
        }

        if (s.Kind == CreatureKind.Void)
        {
            // The stars draw from a generator keyed to the slime's Key rather than from kit.Rng,
            // so they use up none of the numbers other shapes take from there.
            var rng = ArtRandom.For(s.Key + "/stars");
            for (var i = 0; i < 14; i++)
            {
                Ink.Glow(c, rng.Range(-70f, 70f), rng.Range(10f, 110f), rng.Range(3f, 7f), s.Accent);
            }
        }

        if (s.Kind == CreatureKind.Lava)
        {
            using var cracks = new SKPath();
            cracks.MoveTo(-60, 30);
            cracks.LineTo(-30, 44);
            cracks.LineTo(-10, 30);
            cracks.MoveTo(20, 90);
            cracks.LineTo(40, 60);
            cracks.LineTo(62, 56);
            Ink.Line(c, cracks, s.Accent, 5);
        }

        c.Restore();
        // The clip is gone by now, so any part of the gloss moved past the jelly's edge would
        // show.
        using var gloss = Shapes.Ellipse(-44, 86, 16, 10);
        Ink.Flat(c, gloss, SKColors.White.WithAlpha(170), 2);
    }

    /// <summary>Two eyes and a smile, or a jagged grin on a fierce slime.</summary>
    private static void SlimeFace(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        kit.Eye(c, -40, 62, 13);
        kit.Eye(c, -4, 66, 12);
        using var mouth = new SKPath();
        mouth.MoveTo(-36, 36);
        if (s.Fierce)
        {
            mouth.LineTo(-24, 26);
            mouth.LineTo(-14, 34);
            mouth.LineTo(-4, 26);
            mouth.LineTo(6, 36);
        }
        else
        {
            // The control point pulls the middle down to y 30 while both corners stay at 36, which
            // makes the smile.
            mouth.QuadTo(-20, 24, -4, 36);
        }

        Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.9f);
    }

    private static void SproutLeaves(CreatureKit kit, SKCanvas c)
    {
        var accent = kit.Blueprint.Accent;
        using var stem = Shapes.Limb(new SKPoint(0, -6), new SKPoint(2, 22), 4, 3);
        kit.Shape(c, stem, accent);
        // Both leaves grow from just under the stem's tip, at 150 and 30 degrees, evenly to either
        // side of upright.
        using var l1 = Shapes.Leaf(new SKPoint(2, 20), 150, 34, 18);
        kit.Shape(c, l1, accent);
        using var l2 = Shapes.Leaf(new SKPoint(2, 20), 30, 30, 16);
        kit.Shape(c, l2, Tint.Lighten(accent, 0.15f));
    }

    private static void CrystalCrest(CreatureKit kit, SKCanvas c)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The outer crystals are shorter and slant at the top: for i = 1 the corners are (11,
            // -8), (18, 22), (26, 30) and (29, -8), against a peak of 44 in the middle.
            using var cr = Shapes.Polygon(new SKPoint((i * 20) - 9, -8), new SKPoint((i * 22) - 4, 34 - (Math.Abs(i) * 12)), new SKPoint((i * 22) + 4, 44 - (Math.Abs(i) * 14)), new SKPoint((i * 20) + 9, -8));
            kit.Shape(c, cr, Tint.Lighten(kit.Blueprint.Accent, i == 0 ? 0.2f : 0f), 0.5f);
        }
    }

    private static void FlameCrest(CreatureKit kit, SKCanvas c)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The flames fan outward from upright: angles 104, 90 and 76 from left to right, with
            // lengths 32, 44 and 32.
            using var f = Shapes.Leaf(new SKPoint(i * 18, -6), 90 - (i * 14), 44 - (Math.Abs(i) * 12), 20);
            kit.Shape(c, f, Tint.Mix(kit.Blueprint.Accent, new SKColor(255, 230, 120), 0.3f), 0.4f);
        }
    }

    private static void CloudPuffs(CreatureKit kit, SKCanvas c)
    {
        // The puffs overlap and are painted left to right, so each later one covers the edge of
        // its neighbour.
        foreach (var (x, y, r) in new[] { (-22f, 4f, 16f), (0f, 14f, 20f), (24f, 4f, 15f) })
        {
            using var puff = Shapes.Ellipse(x, y, r, r * 0.85f);
            kit.Shape(c, puff, Tint.Lighten(kit.Blueprint.Belly, 0.4f), 0.5f);
        }
    }
}
