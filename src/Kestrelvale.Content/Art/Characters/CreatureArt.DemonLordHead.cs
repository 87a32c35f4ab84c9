using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A demon lord's head (a long pointed face under great ridged horns and a crown) and its great sword.</summary>
public static partial class CreatureArt
{
    private const float LordHeadRadius = 34f;

    private static void LordHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        const float r = LordHeadRadius;
        const float cx = -6f;
        const float cy = r * 0.95f;
        LordHorns(kit, c, cx, cy, r, near: false);
        using (var ear = Shapes.Horn(new SKPoint(cx + (r * 0.6f), cy + (r * 0.05f)), 18, r * 0.95f, r * 0.42f, 0.15f))
        {
            kit.Shape(c, ear, Tint.Darken(s.Body, 0.12f));
        }

        // A long face narrowing to a pointed chin under the brow.
        using (var head = Shapes.Smooth([new(cx - (r * 0.5f), cy - (r * 1.2f)), new(cx + (r * 0.45f), cy - (r * 0.78f)), new(cx + (r * 0.95f), cy), new(cx + (r * 0.55f), cy + (r * 0.9f)), new(cx - (r * 0.55f), cy + (r * 0.9f)), new(cx - (r * 1.02f), cy + (r * 0.25f)), new(cx - (r * 0.95f), cy - (r * 0.45f))]))
        {
            kit.Shape(c, head, s.Body);
        }

        LordFace(kit, c, cx, cy, r);
        RegaliaPainter.Crown(kit, c, cx + (r * 0.05f), cy + (r * 0.72f), r * 1.25f);
        LordHorns(kit, c, cx, cy, r, near: true);
    }

    /// <summary>Slanted burning eyes under one heavy frowning brow, a hard mouth with fangs, a pointed beard.</summary>
    private static void LordFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        var dark = Tint.Outline(s.Body);
        foreach (var (x, size) in new[] { (cx - (r * 0.55f), 1f), (cx + (r * 0.12f), 0.85f) })
        {
            Ink.Glow(c, x, cy + (r * 0.12f), r * 0.3f * size, s.Eye.WithAlpha(170));
            using var eye = Shapes.Polygon(new SKPoint(x - (r * 0.24f * size), cy + (r * 0.04f)), new SKPoint(x + (r * 0.22f * size), cy + (r * 0.24f)), new SKPoint(x + (r * 0.18f * size), cy + (r * 0.06f)));
            Ink.Shape(c, eye, Tint.Lighten(s.Eye, 0.35f), kit.Outline * 0.5f, 0.2f);
        }

        using (var brow = Shapes.Polygon(new SKPoint(cx - (r * 0.95f), cy + (r * 0.22f)), new SKPoint(cx - (r * 0.2f), cy + (r * 0.2f)), new SKPoint(cx + (r * 0.42f), cy + (r * 0.46f)), new SKPoint(cx + (r * 0.4f), cy + (r * 0.6f)), new SKPoint(cx - (r * 0.2f), cy + (r * 0.36f)), new SKPoint(cx - (r * 0.95f), cy + (r * 0.42f))))
        {
            Ink.Flat(c, brow, dark);
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx - (r * 0.82f), cy - (r * 0.5f));
            mouth.LineTo(cx - (r * 0.4f), cy - (r * 0.58f));
            mouth.LineTo(cx + (r * 0.05f), cy - (r * 0.46f));
            Ink.Line(c, mouth, dark, kit.Outline);
        }

        foreach (var x in new[] { cx - (r * 0.7f), cx - (r * 0.2f) })
        {
            using var fang = Shapes.Horn(new SKPoint(x, cy - (r * 0.52f)), 270, r * 0.24f, r * 0.14f, 0);
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
        }

        using var beard = Shapes.Horn(new SKPoint(cx - (r * 0.45f), cy - (r * 1.05f)), 250, r * 0.55f, r * 0.4f, 0.1f);
        kit.Shape(c, beard, Tint.Darken(s.Body, 0.5f), 0.4f);
    }

    /// <summary>
    /// Great ridged horns from the temples, thick at the root, sweeping out to the side and curling up
    /// and in at the tip: the far horn behind the head, the near one over it; every further pair of a
    /// many-horned lord rises smaller and higher.
    /// </summary>
    private static void LordHorns(CreatureKit kit, SKCanvas c, float cx, float cy, float r, bool near)
    {
        var s = kit.Blueprint;
        var horn = Tint.Mix(s.Accent, new SKColor(70, 50, 60), 0.3f);
        var pairs = Math.Max(1, s.Horns / 2);
        var side = near ? -1f : 1f;
        for (var i = pairs - 1; i >= 0; i--)
        {
            var len = r * (1.5f - (i * 0.4f));
            var width = r * (0.5f - (i * 0.1f));
            var root = new SKPoint(cx + (side * r * 0.5f) + (i * r * 0.3f), cy + (r * 0.55f) + (i * r * 0.3f));
            using var path = new SKPath();
            var tip = new SKPoint(root.X + (side * len * 0.85f), root.Y + (len * 1.05f));
            path.MoveTo(root.X - (side * width * 0.5f), root.Y + (width * 0.5f));
            path.CubicTo(root.X + (side * len * 0.45f), root.Y + (width * 0.9f), tip.X + (side * len * 0.05f), tip.Y - (len * 0.6f), tip.X, tip.Y);
            path.CubicTo(tip.X + (side * len * 0.4f), tip.Y - (len * 0.75f), root.X + (side * len * 0.55f), root.Y - (width * 0.9f), root.X + (side * width * 0.5f), root.Y - (width * 0.5f));
            path.Close();
            var col = near ? horn : Tint.Darken(horn, 0.25f);
            kit.Shape(c, path, col, 0.8f);
            HornRidges(c, path, root, len, Tint.Darken(col, 0.4f), kit.Outline * 0.55f);
        }
    }

    /// <summary>Rings across a horn, clipped to it: circles around its root read as ridges along its curve.</summary>
    private static void HornRidges(SKCanvas c, SKPath horn, SKPoint root, float length, SKColor color, float width)
    {
        c.Save();
        c.ClipPath(horn, SKClipOperation.Intersect, true);
        using var rings = new SKPath();
        for (var i = 1; i <= 5; i++)
        {
            rings.AddCircle(root.X, root.Y, length * i * 0.15f);
        }

        Ink.Line(c, rings, color, width);
        c.Restore();
    }

    /// <summary>
    /// A great sword gripped at (x, y), planted point-down: a heavy pommel, a horned cross-guard and a
    /// broad blade with a burning fuller; a fierce lord's blade is edged with fire.
    /// </summary>
    private static void GreatSword(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var s = kit.Blueprint;
        var metal = s.Fierce ? Tint.Mix(Iron, new SKColor(60, 50, 80), 0.45f) : Iron;
        const float blade = 122f;
        const float half = 19f;
        var top = y - 14;
        var tip = top - blade;
        if (s.Fierce)
        {
            for (var i = 0; i < 6; i++)
            {
                var yy = top - 10 - (i * 14);
                using var flame = Shapes.Leaf(new SKPoint(x - half, yy), 150, 22 - (i * 1.5f), 10);
                Ink.Flat(c, flame, (s.Aura ?? s.Accent).WithAlpha(170), 2);
            }
        }

        using (var grip = Shapes.Limb(new SKPoint(x, y + 24), new SKPoint(x, top), 6, 6))
        {
            kit.Shape(c, grip, new SKColor(70, 40, 36));
        }

        using (var pommel = Shapes.Ellipse(x, y + 28, 11, 11))
        {
            kit.Shape(c, pommel, RegaliaPainter.Metal(kit), 0.5f);
        }

        using (var sword = Shapes.Polygon(new SKPoint(x - half, top), new SKPoint(x + half, top), new SKPoint(x + (half * 0.8f), tip + 26), new SKPoint(x, tip), new SKPoint(x - (half * 0.8f), tip + 26)))
        {
            kit.Shape(c, sword, metal, 0.8f);
        }

        using (var fuller = new SKPath())
        {
            fuller.MoveTo(x, top - 6);
            fuller.LineTo(x, tip + 30);
            Ink.Line(c, fuller, Tint.Lighten(s.Accent, 0.2f), kit.Outline * 1.1f);
        }

        Ink.Glow(c, x, top - 30, 16, s.Accent.WithAlpha(110));
        using var guard = Shapes.Smooth([new(x - 46, top + 18), new(x - 24, top + 3), new(x + 24, top + 3), new(x + 46, top + 18), new(x + 28, top - 7), new(x - 28, top - 7)]);
        kit.Shape(c, guard, RegaliaPainter.Metal(kit), 0.7f);
    }
}
