using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A dragon's head, drawn from the top of its neck forward (to the left): a long snout, a heavy brow over
/// a slit eye, horns swept back from behind the brow with a low crown between them, and a toothed lower jaw.
/// </summary>
public static partial class CreatureArt
{
    private static readonly SKPoint DragonJawHinge = new(-8, -16);

    // The head is drawn a little larger than its layout, so it holds its own against the great body.
    private const float DragonHeadScale = 1.15f;

    private static readonly SKPoint[] DragonSkull =
    [
        new(16, 2), new(12, 24), new(-12, 36), new(-40, 34), new(-58, 24), new(-86, 18), new(-106, 16), new(-116, 4),
        new(-112, -9), new(-72, -13), new(-32, -16), new(-6, -22), new(14, -12),
    ];

    private static void DragonHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        c.Scale(DragonHeadScale);
        DragonHorns(kit, c);
        using (var skull = Shapes.Smooth(DragonSkull))
        {
            kit.Shape(c, skull, s.Body);
            c.Save();
            c.ClipPath(skull, SKClipOperation.Intersect, true);
            // a pale lip along the mouth, and the scales of the snout
            using var lip = Shapes.Smooth([new(-118, -12), new(-100, -4), new(-40, -9), new(-4, -14), new(-8, -30), new(-110, -24)]);
            Ink.Flat(c, lip, Tint.Mix(s.Body, s.Belly, 0.45f));
            DragonHideScales(kit, c, new SKRect(-100, 2, -60, 20), 9);
            c.Restore();
        }

        // cheek frill: spines fanning back from behind the jaw
        foreach (var (x, y, dir) in new[] { (12f, -2f, -20f), (8f, -14f, -45f) })
        {
            using var frill = Shapes.Horn(new SKPoint(x, y), dir, s.Fierce ? 30 : 22, 12, 0.15f);
            kit.Shape(c, frill, s.Accent, 0.5f);
        }

        using (var fangs = Shapes.Spikes(new SKPoint(-108, -10), new SKPoint(-36, -15), 6, -7))
        {
            Ink.Shape(c, fangs, new SKColor(252, 248, 232), kit.Outline * 0.5f, 0.2f);
        }

        using (var fang = Shapes.Horn(new SKPoint(-96, -11), 268, 15, 7, -0.1f))
        {
            Ink.Shape(c, fang, new SKColor(252, 248, 232), kit.Outline * 0.5f, 0.2f);
        }

        using (var nostril = Shapes.Ellipse(-106, 8, 4.5f, 2.5f))
        {
            Ink.Flat(c, nostril, Tint.Outline(s.Body));
        }

        using (var grin = new SKPath())
        {
            grin.MoveTo(-36, -15);
            grin.QuadTo(-20, -14, -12, -4);
            Ink.Line(c, grin, Tint.Outline(s.Body), kit.Outline * 0.7f);
        }

        DragonEye(kit, c, new SKPoint(-44, 17), 8);
        // A crown sits low on the skull between the brow and the horns, upright as the head tilts down.
        c.Save();
        c.RotateDegrees(-14, -14, 31);
        RegaliaPainter.Crown(kit, c, -14, 31, 30);
        c.Restore();
    }

    /// <summary>The eye under a heavy bony brow that slants down toward the snout, so it glares.</summary>
    private static void DragonEye(CreatureKit kit, SKCanvas c, SKPoint e, float r)
    {
        var s = kit.Blueprint;
        if (s.Fierce)
        {
            Ink.Eye(c, e.X, e.Y, r, s.Eye, fierce: true);
        }
        else
        {
            using var white = Shapes.Ellipse(e.X, e.Y, r, r * 0.72f);
            Ink.Shape(c, white, s.Eye, Math.Max(1.5f, r * 0.22f), 0.3f);
            using var slit = Shapes.Ellipse(e.X - (r * 0.25f), e.Y, r * 0.17f, r * 0.62f);
            Ink.Flat(c, slit, new SKColor(20, 10, 12));
        }

        using (var glint = Shapes.Ellipse(e.X + (r * 0.3f), e.Y + (r * 0.28f), r * 0.2f, r * 0.16f))
        {
            Ink.Flat(c, glint, SKColors.White);
        }

        using var brow = Shapes.Smooth([new(e.X - (2.4f * r), e.Y + (0.3f * r)), new(e.X - (0.4f * r), e.Y + (1.3f * r)), new(e.X + (2.6f * r), e.Y + (2.1f * r)), new(e.X + (2.2f * r), e.Y + (0.9f * r)), new(e.X - (0.2f * r), e.Y + (0.45f * r))]);
        kit.Shape(c, brow, Tint.Darken(s.Body, 0.2f), 0.4f);
    }

    /// <summary>
    /// Horns from behind the brow, swept back along the line of the head and curling up at their tips: a
    /// long pair above and a short pair below (the far one of each darker, behind), longer on an advanced dragon.
    /// </summary>
    private static void DragonHorns(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var horn = s.Accent;
        var back = Tint.Darken(horn, 0.3f);
        var big = s.Fierce ? 1.2f : 1f;
        using (var farLong = Shapes.Horn(new SKPoint(0, 30), 22, 74 * big, 18, 0.24f))
        {
            kit.Shape(c, farLong, back, 0.5f);
        }

        using (var farShort = Shapes.Horn(new SKPoint(10, 12), -4, 46 * big, 14, 0.3f))
        {
            kit.Shape(c, farShort, back, 0.5f);
        }

        using (var longHorn = Shapes.Horn(new SKPoint(-6, 26), 14, 84 * big, 21, 0.22f))
        {
            kit.Shape(c, longHorn, horn, 0.7f);
            DragonHornRidges(kit, c, new SKPoint(-6, 26), 14, 84 * big, 0.22f);
        }

        using (var shortHorn = Shapes.Horn(new SKPoint(6, 8), -12, 52 * big, 16, 0.3f))
        {
            kit.Shape(c, shortHorn, horn, 0.7f);
        }
    }

    /// <summary>Rings across a horn near its root, where it grows in layers.</summary>
    private static void DragonHornRidges(CreatureKit kit, SKCanvas c, SKPoint root, float direction, float length, float bend)
    {
        var a = direction * MathF.PI / 180f;
        var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var nrm = new SKPoint(-dir.Y, dir.X);
        using var rings = new SKPath();
        for (var i = 1; i <= 3; i++)
        {
            var t = i * 0.16f;
            var p = new SKPoint(root.X + (dir.X * length * t) + (nrm.X * bend * length * t * t * 1.6f), root.Y + (dir.Y * length * t) + (nrm.Y * bend * length * t * t * 1.6f));
            var w = 9f * (1f - t);
            rings.MoveTo(p.X + (nrm.X * w), p.Y + (nrm.Y * w));
            rings.LineTo(p.X - (nrm.X * w) + (dir.X * 3), p.Y - (nrm.Y * w) + (dir.Y * 3));
        }

        Ink.Line(c, rings, Tint.Darken(kit.Blueprint.Accent, 0.3f), kit.Outline * 0.45f);
    }

    /// <summary>The lower jaw from its hinge forward: the mouth's dark inside (lit by fire on an advanced dragon), a pale underside and a row of teeth.</summary>
    private static void DragonJaw(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        c.Scale(DragonHeadScale);
        using (var mouth = Shapes.Polygon(new SKPoint(8, 2), new SKPoint(-96, 0), new SKPoint(-84, 26), new SKPoint(-6, 22)))
        {
            Ink.Flat(c, mouth, new SKColor(92, 20, 34));
        }

        if (s.Aura is { } fire)
        {
            Ink.Glow(c, -60, 8, 34, Tint.Lighten(fire, 0.3f).WithAlpha(230));
        }

        using (var teeth = Shapes.Spikes(new SKPoint(-96, 1), new SKPoint(-26, 3), 6, 7))
        {
            Ink.Shape(c, teeth, new SKColor(252, 248, 232), kit.Outline * 0.5f, 0.2f);
        }

        if (s.Fierce)
        {
            // bony spikes under an advanced dragon's chin
            foreach (var x in new[] { -66f, -40f })
            {
                using var spike = Shapes.Horn(new SKPoint(x, -12), 240, 22, 10, 0.2f);
                kit.Shape(c, spike, s.Accent, 0.5f);
            }
        }

        using var jaw = Shapes.Smooth([new(10, 6), new(6, -10), new(-30, -17), new(-78, -13), new(-100, -6), new(-102, 2), new(-60, 3), new(-10, 5)]);
        kit.Shape(c, jaw, Tint.Mix(s.Body, s.Belly, 0.3f));
    }
}
