using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// How a serpent's hide is marked along one tube of its body: which side its belly lies on (+1 left of
/// the tube's course, −1 right, 0 none showing), how many plates cross the belly, the size of the scales
/// and how many dark bands cross the back.
/// </summary>
internal readonly record struct HideLook(float BellySide, int Plates, float ScaleSize, int Bands);

/// <summary>The hide every serpent body shares: a rounded tube, scales following its course, bands and a plated belly.</summary>
public static partial class CreatureArt
{
    /// <summary>
    /// A tube rounded at both ends (a coil whose ends turn away out of sight). A tube of even girth is
    /// its course stroked wide, which stays whole round tight turns where the edges of a band would fold.
    /// </summary>
    private static SKPath RoundTube(Tube tube, int steps = 20)
    {
        var (r0, r1) = (tube.Radius(0), tube.Radius(1));
        if (MathF.Abs(r0 - r1) > 3)
        {
            using var path = tube.Outline(steps);
            var root = tube.Centre(0);
            using var cap = Shapes.Ellipse(root.X, root.Y, r0, r0);
            return path.Op(cap, SKPathOp.Union) ?? new SKPath(path);
        }

        using var course = new SKPath();
        course.MoveTo(tube.Centre(0));
        for (var i = 1; i <= steps; i++)
        {
            course.LineTo(tube.Centre(i / (float)steps));
        }

        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = r0 + r1, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var fill = new SKPath();
        paint.GetFillPath(course, fill);
        return fill;
    }

    /// <summary>
    /// Fills one tube of serpent body with its hide and outlines it; a tube that grows out of another
    /// (<paramref name="rooted"/>) has no outline across its root.
    /// </summary>
    private static void SerpentTube(CreatureKit kit, SKCanvas c, Tube tube, SKColor body, HideLook look, float shade = 1f, bool rooted = false)
    {
        using var outline = rooted && MathF.Abs(tube.Radius(0) - tube.Radius(1)) > 3 ? tube.Outline() : RoundTube(tube);
        // The outline is stroked twice as wide behind the fill, so where a tight curve folds the
        // outline over itself, only its outer half shows.
        c.Save();
        if (rooted)
        {
            var root = tube.Centre(0);
            var r = tube.Radius(0) * 1.02f;
            using var cap = Shapes.Ellipse(root.X, root.Y, r, r);
            c.ClipPath(cap, SKClipOperation.Difference, true);
        }

        Ink.Line(c, outline, Tint.Outline(body), kit.Outline * 2);
        c.Restore();
        Ink.Shape(c, outline, body, 0, shade);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        SerpentHide(kit, c, tube, body, look);
        c.Restore();
    }

    /// <summary>The markings inside a tube (the canvas clipped to it): bands, scales, a sheen along the back, the belly plates.</summary>
    private static void SerpentHide(CreatureKit kit, SKCanvas c, Tube tube, SKColor body, HideLook look)
    {
        var s = kit.Blueprint;
        for (var i = 0; i < look.Bands; i++)
        {
            var t = (i + 0.5f) / look.Bands;
            using var band = tube.Band(t - 0.045f, t + 0.045f, 1.3f, -1.3f, 4);
            Ink.Flat(c, band, Tint.Darken(body, 0.32f).WithAlpha(200));
        }

        // scales: rows of small arcs opening toward the tube's root, so they overlap toward the tail
        using (var scales = new SKPath())
        {
            var length = TubeLength(tube);
            var steps = Math.Max(3, (int)(length / look.ScaleSize));
            var rows = Math.Max(2, (int)(tube.Radius(0.5f) * 2 / (look.ScaleSize * 0.8f)));
            for (var j = 0; j < rows; j++)
            {
                var across = -0.85f + (1.7f * j / (rows - 1));
                for (var i = 0; i <= steps; i++)
                {
                    var t = (i + (j % 2 * 0.5f)) / steps;
                    var p = tube.At(t, across);
                    var n = tube.Normal(t);
                    var d = new SKPoint(n.Y, -n.X);
                    var w = look.ScaleSize * 0.45f * (0.6f + (0.4f * tube.Radius(t) / tube.Radius(0)));
                    scales.MoveTo(p.X + (n.X * w), p.Y + (n.Y * w));
                    scales.QuadTo(p.X + (d.X * w * 1.2f), p.Y + (d.Y * w * 1.2f), p.X - (n.X * w), p.Y - (n.Y * w));
                }
            }

            Ink.Line(c, scales, Tint.Darken(body, 0.3f).WithAlpha(130), kit.Outline * 0.32f);
        }

        var top = look.BellySide == 0 ? 0.45f : -look.BellySide * 0.5f;
        using (var sheen = tube.Band(0.08f, 0.92f, top + 0.22f, top - 0.05f, 12))
        {
            Ink.Flat(c, sheen, SKColors.White.WithAlpha(46), 3);
        }

        if (look.BellySide != 0)
        {
            BellyPlates(kit, c, tube, look.BellySide, look.Plates, s.Belly);
        }
    }

    /// <summary>The pale plated belly along one side of a tube, each plate's edge bowed toward the tail.</summary>
    private static void BellyPlates(CreatureKit kit, SKCanvas c, Tube tube, float side, int plates, SKColor belly)
    {
        // the band narrows to nothing at both ends, so where the hide turns away the belly tucks under, not cut off
        var edge = new SKPoint[42];
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            var width = MathF.Min(1f, MathF.Min(t, 1 - t) / 0.1f);
            edge[i] = tube.At(t, side * 1.2f);
            edge[41 - i] = tube.At(t, side * (1.2f - (0.78f * width)));
        }

        using var band = Shapes.Polygon(edge);
        Ink.Shape(c, band, belly, kit.Outline * 0.6f, 0f);
        using var lines = new SKPath();
        for (var i = 1; i < plates; i++)
        {
            var t = i / (float)plates;
            var outer = tube.At(t, side * 1.2f);
            var inner = tube.At(t, side * 0.42f);
            var bow = tube.At(MathF.Max(0, t - (0.35f / plates)), side * 0.8f);
            lines.MoveTo(outer);
            lines.QuadTo(bow, inner);
        }

        c.Save();
        c.ClipPath(band, SKClipOperation.Intersect, true);
        Ink.Line(c, lines, Tint.Darken(belly, 0.35f), kit.Outline * 0.5f);
        c.Restore();
    }

    private static float TubeLength(Tube tube)
    {
        var length = 0f;
        var last = tube.Centre(0);
        for (var i = 1; i <= 12; i++)
        {
            var p = tube.Centre(i / 12f);
            length += SKPoint.Distance(last, p);
            last = p;
        }

        return length;
    }

    /// <summary>A reptile's eye: a gold iris with an upright slit, a glint, and a heavy scale over it.</summary>
    private static void SlitEye(CreatureKit kit, SKCanvas c, float x, float y, float r)
    {
        var s = kit.Blueprint;
        if (s.Fierce)
        {
            kit.Eye(c, x, y, r);
            return;
        }

        using (var iris = Shapes.Ellipse(x, y, r, r * 0.86f))
        {
            Ink.Shape(c, iris, s.Eye, Math.Max(1.5f, r * 0.24f), 0.5f);
        }

        using (var slit = Shapes.Ellipse(x - (r * 0.15f), y, r * 0.2f, r * 0.72f))
        {
            Ink.Flat(c, slit, new SKColor(18, 10, 12));
        }

        using (var glint = Shapes.Ellipse(x + (r * 0.3f), y + (r * 0.32f), r * 0.22f, r * 0.18f))
        {
            Ink.Flat(c, glint, SKColors.White);
        }

        using var brow = Shapes.Polygon(new SKPoint(x - (r * 1.5f), y + (r * 0.55f)), new SKPoint(x + (r * 1.4f), y + (r * 1.35f)), new SKPoint(x + (r * 1.3f), y + (r * 0.85f)), new SKPoint(x - (r * 1.3f), y + (r * 0.25f)));
        Ink.Flat(c, brow, Tint.Outline(s.Body));
    }
}
