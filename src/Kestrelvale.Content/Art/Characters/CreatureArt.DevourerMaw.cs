using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>An abyss devourer's head: a dome crowded with eyes over a maw of uneven fangs, and the heavy lower jaw hanging open.</summary>
public static partial class CreatureArt
{
    // The eyes on the dome, big and small, as many as it likes: where each sits and how big it is.
    private static readonly (float X, float Y, float R)[] DevourerEyes =
    [
        (-30, 34, 11), (0, 50, 8.5f), (-52, 18, 7), (18, 26, 7), (-22, 60, 6), (30, 50, 5.5f), (-56, 40, 5), (4, 14, 5),
    ];

    private static readonly SKColor Throat = new(60, 10, 40);

    private static void DevourerHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var rng = kit.Rng;
        // fangs of every length hang from the dome's rim
        for (var i = 0; i < 8; i++)
        {
            var x = -70 + (i * 11.5f);
            var y = -4 - (i * 1.2f);
            using var fang = Shapes.Horn(new SKPoint(x, y + 4), -90 + rng.Range(-12f, 12f), rng.Range(12f, 24f), 8, rng.Range(-0.15f, 0.15f));
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.25f);
        }

        for (var i = 0; i < s.Horns; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            using var horn = Shapes.Horn(new SKPoint(side < 0 ? -18 : 22, 70), side < 0 ? 110 : 64, 40, 16, side * 0.35f);
            kit.Shape(c, horn, s.Accent, 0.6f);
        }

        using (var dome = Shapes.Smooth([new(40, -10), new(54, 26), new(36, 68), new(-6, 82), new(-48, 66), new(-72, 32), new(-78, 2), new(-40, -4), new(12, -14)]))
        {
            kit.Shape(c, dome, s.Body);
            c.Save();
            c.ClipPath(dome, SKClipOperation.Intersect, true);
            // the lip of the maw, pale and ridged
            using (var lip = Shapes.Smooth([new(-84, 6), new(-40, 4), new(16, -6), new(20, -24), new(-84, -16)]))
            {
                Ink.Flat(c, lip, Tint.Mix(s.Body, s.Belly, 0.5f));
            }

            foreach (var (x, y, r) in DevourerEyes)
            {
                using var socket = Shapes.Ellipse(x, y, r * 1.45f, r * 1.2f);
                Ink.Flat(c, socket, Tint.Darken(s.Body, 0.5f));
            }

            c.Restore();
        }

        foreach (var (x, y, r) in DevourerEyes)
        {
            Ink.Eye(c, x, y, r, s.Eye, fierce: true);
        }

        // glowing spittle hanging from the fangs
        using var drool = new SKPath();
        drool.MoveTo(-50, -8);
        drool.QuadTo(-48, -22, -52, -34);
        drool.MoveTo(-16, -12);
        drool.QuadTo(-14, -24, -17, -30);
        Ink.Line(c, drool, s.Accent.WithAlpha(200), kit.Outline * 0.8f);
    }

    /// <summary>The lower jaw from its hinge: the throat glowing above it, a row of uneven teeth and hooked tusks at its front.</summary>
    private static void DevourerJaw(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using (var throat = Shapes.Polygon(new SKPoint(10, 14), new SKPoint(-90, 12), new SKPoint(-92, 36), new SKPoint(10, 36)))
        {
            Ink.Flat(c, throat, Throat);
        }

        Ink.Glow(c, -24, 14, 26, s.Accent.WithAlpha(120));
        var rng = kit.Rng;
        for (var i = 0; i < 7; i++)
        {
            var x = -80 + (i * 12f);
            using var tooth = Shapes.Horn(new SKPoint(x, -2), 90 + rng.Range(-14f, 14f), rng.Range(9f, 18f), 8, rng.Range(-0.15f, 0.15f));
            Ink.Shape(c, tooth, Bone, kit.Outline * 0.5f, 0.25f);
        }

        using (var jaw = Shapes.Smooth([new(12, 6), new(-40, 2), new(-90, 4), new(-96, -10), new(-62, -28), new(-12, -30), new(16, -14)]))
        {
            kit.Shape(c, jaw, Tint.Darken(s.Body, 0.08f));
            c.Save();
            c.ClipPath(jaw, SKClipOperation.Intersect, true);
            using var ridges = new SKPath();
            for (var i = 0; i < 4; i++)
            {
                var x = -74 + (i * 22);
                ridges.MoveTo(x, 2);
                ridges.QuadTo(x + 4, -12, x - 2, -24);
            }

            Ink.Line(c, ridges, Tint.Darken(s.Body, 0.4f), kit.Outline * 0.5f);
            c.Restore();
        }

        foreach (var x in new[] { -92f, -74f })
        {
            using var tusk = Shapes.Horn(new SKPoint(x, 0), 78, 22, 9, -0.3f);
            Ink.Shape(c, tusk, Bone, kit.Outline * 0.5f, 0.25f);
        }
    }
}
