using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A dragon's torso and neck: scaled hide, a ridge of spines, pale plates down the throat, chest and belly.</summary>
public static partial class CreatureArt
{
    // The torso around its centre: a high deep chest, the back dipping to a tucked waist, then the hips.
    private static readonly SKPoint[] DragonTorsoOutline =
    [
        new(-100, 32), new(-62, 60), new(-12, 50), new(38, 44), new(80, 50), new(108, 28), new(114, -4), new(90, -34),
        new(44, -24), new(0, -32), new(-46, -48), new(-90, -38), new(-114, -6),
    ];

    // The pale plated band along the underside, from the breast back to the waist: its outer and inner edges.
    private static readonly SKPoint[] DragonBellyOuter = [new(-122, 14), new(-104, -46), new(-50, -60), new(0, -44), new(52, -34)];
    private static readonly SKPoint[] DragonBellyInner = [new(-98, 16), new(-84, -14), new(-44, -26), new(0, -14), new(46, -10)];

    private static void DragonTorso(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        DragonSpines(kit, c, [new(-74, 52), new(-40, 58), new(-4, 50), new(30, 44), new(62, 48), new(92, 40)], s.Fierce ? 30 : 22);
        using var torso = Shapes.Smooth(DragonTorsoOutline);
        kit.Shape(c, torso, s.Body);
        c.Save();
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        DragonHideScales(kit, c, new SKRect(-80, -10, 100, 46), 13);
        using (var band = Shapes.Smooth([.. DragonBellyOuter, .. DragonBellyInner.Reverse()]))
        {
            Ink.Shape(c, band, s.Belly, kit.Outline * 0.6f, 0.5f);
        }

        using (var plates = new SKPath())
        {
            for (var i = 1; i < 9; i++)
            {
                var t = i / 9f;
                var outer = Along(DragonBellyOuter, t);
                var inner = Along(DragonBellyInner, t);
                // each plate's edge bows toward the tail, so the plates overlap front over back
                plates.MoveTo(outer);
                plates.QuadTo(((outer.X + inner.X) * 0.5f) + 7, (outer.Y + inner.Y) * 0.5f, inner.X, inner.Y);
            }

            Ink.Line(c, plates, Tint.Darken(s.Belly, 0.32f), kit.Outline * 0.55f);
        }

        // the haunch and the shoulder show as muscle under the hide
        using (var crease = new SKPath())
        {
            crease.MoveTo(50, 40);
            crease.QuadTo(36, 6, 52, -22);
            crease.MoveTo(-36, 54);
            crease.QuadTo(-22, 20, -40, -14);
            Ink.Line(c, crease, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.6f);
        }

        c.Restore();
    }

    private static void DragonNeck(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var neck = DragonNeckTube();
        // spines down the back of the neck (its right-hand edge), leaning toward the tail
        for (var i = 0; i < 5; i++)
        {
            var t = 0.18f + (i * 0.18f);
            using var spine = Shapes.Horn(neck.At(t, -0.8f), neck.NormalAngle(t) + 180 - 25, (s.Fierce ? 26 : 19) - (i * 1.5f), 13, -0.25f);
            kit.Shape(c, spine, s.Accent, 0.5f);
        }

        using var outline = neck.Outline();
        // no outline across its root: the neck grows out of the chest
        kit.Shape(c, outline, s.Body, 0f);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        DragonHideScales(kit, c, new SKRect(-60, 0, 40, 130), 11);
        using (var throat = neck.Band(0, 1, 1.2f, 0.25f))
        {
            Ink.Shape(c, throat, s.Belly, kit.Outline * 0.6f, 0.4f);
        }

        using (var plates = new SKPath())
        {
            for (var i = 1; i < 8; i++)
            {
                var t = i / 8f;
                plates.MoveTo(neck.At(t, 1.1f));
                plates.LineTo(neck.At(t + 0.03f, 0.3f));
            }

            Ink.Line(c, plates, Tint.Darken(s.Belly, 0.32f), kit.Outline * 0.55f);
        }

        c.Restore();
        foreach (var side in new[] { 1f, -1f })
        {
            using var edge = neck.Edge(side, 0.14f, 1f);
            Ink.Line(c, edge, Tint.Outline(s.Body), kit.Outline);
        }

        if (s.Regalia.HasFlag(Regalia.Armour))
        {
            DragonCollar(kit, c, neck);
        }
    }

    /// <summary>An armoured dragon's spiked iron collar round the root of its neck.</summary>
    private static void DragonCollar(CreatureKit kit, SKCanvas c, Tube neck)
    {
        var metal = RegaliaPainter.Metal(kit);
        for (var i = 0; i < 3; i++)
        {
            var across = -0.7f + (i * 0.7f);
            using var spike = Shapes.Horn(neck.At(0.26f, across * 1.05f), neck.NormalAngle(0.26f) + 180 + (across * 60) - 20, 24, 11, 0);
            kit.Shape(c, spike, Tint.Lighten(metal, 0.25f), 0.5f);
        }

        using var band = neck.Band(0.16f, 0.3f, 1.08f, -1.08f, 6);
        kit.Shape(c, band, metal, 0.8f);
        for (var i = 0; i < 3; i++)
        {
            var p = neck.At(0.23f, -0.6f + (i * 0.6f));
            using var rivet = Shapes.Ellipse(p.X, p.Y, 3.2f, 3.2f);
            Ink.Shape(c, rivet, Tint.Lighten(metal, 0.4f), kit.Outline * 0.4f, 0.2f);
        }
    }

    /// <summary>Spines standing along a back, each curving toward the tail.</summary>
    private static void DragonSpines(CreatureKit kit, SKCanvas c, SKPoint[] roots, float tall)
    {
        for (var i = 0; i < roots.Length; i++)
        {
            var size = tall * (1f - (MathF.Abs(i - (roots.Length * 0.35f)) / roots.Length * 0.7f));
            using var spine = Shapes.Horn(roots[i], 72, size, size * 0.62f, -0.28f);
            kit.Shape(c, spine, kit.Blueprint.Accent, 0.5f);
        }
    }

    /// <summary>Rows of small overlapping scales, drawn faintly so they read as texture, not noise.</summary>
    private static void DragonHideScales(CreatureKit kit, SKCanvas c, SKRect area, float size)
    {
        using var scales = new SKPath();
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += size * 0.8f, row++)
        {
            for (var x = area.Left + (row % 2 * size * 0.5f); x < area.Right; x += size)
            {
                scales.MoveTo(x - (size * 0.45f), y);
                scales.QuadTo(x, y - (size * 0.55f), x + (size * 0.45f), y);
            }
        }

        Ink.Line(c, scales, Tint.Darken(kit.Blueprint.Body, 0.22f).WithAlpha(120), kit.Outline * 0.35f);
    }

    /// <summary>The point a fraction <paramref name="t"/> of the way along a broken line, by its points.</summary>
    private static SKPoint Along(SKPoint[] line, float t)
    {
        var f = t * (line.Length - 1);
        var i = Math.Min(line.Length - 2, (int)f);
        var u = f - i;
        return new SKPoint(line[i].X + ((line[i + 1].X - line[i].X) * u), line[i].Y + ((line[i + 1].Y - line[i].Y) * u));
    }
}
