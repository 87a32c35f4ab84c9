using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A harpy's head: a woman's face turned toward the swordsman, glaring, under a wild mane of feathered hair.</summary>
public static partial class CreatureArt
{
    private static readonly SKColor HarpyLips = new(196, 58, 62);

    private static void HarpyFace(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var hair = Tint.Darken(s.Body, 0.48f);
        // long locks falling down her back behind everything else
        foreach (var (x, y, dir, len) in new[] { (10f, 8f, -96f, 34f), (22f, 14f, -72f, 38f), (30f, 24f, -50f, 30f) })
        {
            using var fall = Shapes.Horn(new SKPoint(x, y), dir, len, 16, 0.25f);
            kit.Shape(c, fall, Tint.Darken(hair, 0.1f), 0.6f);
        }

        // the mane streams back over her shoulders, each lock ending in a feather's point
        using (var mane = Shapes.Smooth([new(-16, 30), new(-6, 42), new(14, 40), new(30, 26), new(40, 6), new(30, -8), new(34, -22), new(18, -14), new(12, -2), new(2, 6)]))
        {
            kit.Shape(c, mane, hair);
        }

        foreach (var (x, y, dir, len) in new[] { (30f, -8f, -70f, 20f), (36f, 6f, -40f, 22f), (34f, 22f, -10f, 18f), (20f, 36f, 20f, 16f) })
        {
            using var lockTip = Shapes.Horn(new SKPoint(x, y), dir, len, 11, -0.2f);
            kit.Shape(c, lockTip, hair, 0.6f);
        }

        // a crest of three gold feathers standing from her crown
        foreach (var (dir, len) in new[] { (100f, 22f), (75f, 26f), (50f, 20f) })
        {
            using var plume = Shapes.Leaf(new SKPoint(6, 38), dir, len, 8);
            kit.Shape(c, plume, s.Accent, 0.5f);
        }

        using (var neck = Shapes.Limb(new SKPoint(2, -2), new SKPoint(-2, 10), 5.5f, 5.5f))
        {
            kit.Shape(c, neck, Tint.Darken(s.Belly, 0.1f), 0.5f);
        }

        using (var face = Shapes.Smooth([new(-15, 26), new(-17, 17), new(-14, 9), new(-9, 4), new(0, 5), new(8, 11), new(10, 22), new(4, 32), new(-8, 33)]))
        {
            Ink.Shape(c, face, s.Belly, kit.Outline * 0.7f, 0.6f);
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using var blush = Shapes.Ellipse(-6, 14, 4, 2.4f);
            Ink.Flat(c, blush, HarpyLips.WithAlpha(60), 1.5f);
            c.Restore();
        }

        HarpyEye(kit, c, -9, 20, 3.9f);
        HarpyEye(kit, c, 2, 20.5f, 3.3f);
        using (var nose = new SKPath())
        {
            nose.MoveTo(-15, 19);
            nose.QuadTo(-17.5f, 14, -14, 13);
            Ink.Line(c, nose, Tint.Darken(s.Belly, 0.4f), kit.Outline * 0.45f);
        }

        // a snarl: parted red lips with a sharp tooth showing
        using (var mouth = Shapes.Smooth([new(-14, 9), new(-9, 10.5f), new(-4, 9), new(-9, 6.5f)]))
        {
            Ink.Shape(c, mouth, HarpyLips, kit.Outline * 0.45f, 0.3f);
        }

        using (var fang = Shapes.Horn(new SKPoint(-11, 9.5f), -90, 3, 2, 0))
        {
            Ink.Flat(c, fang, SKColors.White);
        }

        // the fringe of feathered hair over her brow
        using var fringe = Shapes.Spikes(new SKPoint(10, 34), new SKPoint(-16, 32), 4, -5);
        kit.Shape(c, fringe, hair, 0.5f);
    }

    /// <summary>A woman's almond eye under a dark lash line and a brow drawn down in anger.</summary>
    private static void HarpyEye(CreatureKit kit, SKCanvas c, float x, float y, float r)
    {
        var s = kit.Blueprint;
        using (var white = Shapes.Smooth([new(x - r, y), new(x, y + (r * 0.7f)), new(x + r, y + (r * 0.1f)), new(x, y - (r * 0.55f))]))
        {
            Ink.Flat(c, white, new SKColor(250, 246, 238));
        }

        using (var iris = Shapes.Ellipse(x - (r * 0.25f), y + (r * 0.08f), r * 0.52f, r * 0.58f))
        {
            Ink.Flat(c, iris, Tint.Lighten(s.Eye, 0.2f));
        }

        using (var pupil = Shapes.Ellipse(x - (r * 0.28f), y + (r * 0.05f), r * 0.24f, r * 0.3f))
        {
            Ink.Flat(c, pupil, new SKColor(16, 10, 12));
        }

        using (var lash = new SKPath())
        {
            lash.MoveTo(x - (r * 1.2f), y - (r * 0.05f));
            lash.QuadTo(x - (r * 0.2f), y + (r * 1.25f), x + (r * 1.1f), y + (r * 0.25f));
            Ink.Line(c, lash, new SKColor(30, 16, 16), kit.Outline * 0.38f);
        }

        using var brow = new SKPath();
        brow.MoveTo(x - (r * 1.1f), y + (r * 1.25f));
        brow.LineTo(x + (r * 1.1f), y + (r * 1.8f));
        Ink.Line(c, brow, Tint.Darken(s.Body, 0.45f), kit.Outline * 0.45f);
    }
}
