/*
 * Builds one emblem as a path and paints it with an optional glow beneath. Outline picks the
 * geometry: bands stretch with the shield's half-sizes through At, while figures scale evenly from
 * the smaller half-size, the detailed ones through Round or an enlarged radius. The figure methods
 * append to the path they are given instead of returning one. Bands deliberately run past the
 * field's edge, so Draw depends on the clip that ShieldDrawer.PaintField sets beforehand.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// What a shield's field carries: the plain ordinaries (bands and crosses across the whole field) that
/// the low tiers paint, and the charges (figures) that the better shields bear.
/// </summary>
internal enum EmblemShape
{
    Boss,
    Cross,
    Chevron,
    Bend,
    Quartered,
    Saltire,
    Pale,
    Fess,
    /// <summary>
    /// From here on the shapes are sized by the smaller half-size alone, so they keep their
    /// proportions on a narrow shield.
    /// </summary>
    Star,
    Sun,
    Crescent,
    Fleur,
    Sword,
    Tower,
    Eagle,
    /// <summary>
    /// Outline reaches this one through its default case, so a new shape without a case would also
    /// be drawn as a flame.
    /// </summary>
    Flame,
}

/// <summary>Draws an emblem over a shield's field (the canvas already clipped to the field).</summary>
internal static class ShieldEmblem
{
    /// <summary>
    /// Glow is expected within 0 to 1, as it is scaled into a byte: 0.5 gives alpha 110, and 0
    /// skips the light.
    /// </summary>
    public static void Draw(SKCanvas canvas, EmblemShape emblem, SKPoint c, float w, float h, ItemPalette palette, float glow, SKColor glowColor)
    {
        var r = Math.Min(w, h);
        using var path = Outline(emblem, c, w, h, r);
        if (glow > 0)
        {
            // Drawn first so that the shaded emblem covers the middle of the light and only its
            // fringe shows.
            ItemDrawing.Glow(canvas, path, glowColor.WithAlpha((byte)(220 * glow)), 4f);
        }

        ItemDrawing.Shaded(canvas, path, palette, new SKPoint(c.X - r, c.Y - r), new SKPoint(c.X + r, c.Y + r), 2.6f);
    }

    /// <summary>
    /// Returns a new path that the caller disposes.
    /// </summary>
    private static SKPath Outline(EmblemShape emblem, SKPoint c, float w, float h, float r)
    {
        // Takes fractions of the half-sizes, with y downwards: for w 60 and h 80, At(1.1, 0.35) is
        // 66 right and 28 below the centre, already outside the shield.
        SKPoint At(float x, float y) => new(c.X + (x * w), c.Y + (y * h));
        // the figures are drawn a size up so they still read in the swordsman's hand
        var figure = r * 1.25f;
        // Uses one scale for both axes, so figures are not squeezed: with r 60 the scale is 75,
        // and a y of -0.62 lies 46.5 above the centre.
        SKPoint Round(float x, float y) => new(c.X + (x * figure), c.Y + (y * figure));
        var path = new SKPath();
        switch (emblem)
        {
            case EmblemShape.Boss:
                path.AddCircle(c.X, c.Y, r * 0.3f);
                break;
            case EmblemShape.Cross:
                // Both bars take their thickness from r, 0.26 of it, so they match even when w and
                // h differ; the crossbar sits a quarter of h above the centre.
                path.AddRect(new SKRect(c.X - (r * 0.13f), c.Y - (h * 1.1f), c.X + (r * 0.13f), c.Y + (h * 1.1f)));
                path.AddRect(new SKRect(c.X - (w * 1.1f), c.Y - (h * 0.25f) - (r * 0.13f), c.X + (w * 1.1f), c.Y - (h * 0.25f) + (r * 0.13f)));
                break;
            case EmblemShape.Chevron:
                // The upper and lower edges stay 0.3 of h apart at the peak and at the ends, which
                // gives a band of even depth.
                path.AddPoly([At(-1.1f, 0.35f), At(0, -0.3f), At(1.1f, 0.35f), At(1.1f, 0.65f), At(0, 0), At(-1.1f, 0.65f)]);
                break;
            case EmblemShape.Bend:
                path.AddPoly([At(-1.2f, -0.75f), At(-0.75f, -1.2f), At(1.2f, 0.75f), At(0.75f, 1.2f)]);
                break;
            case EmblemShape.Quartered:
                // Only the upper left and lower right quarters are filled; the field shows through
                // as the other two.
                path.AddRect(new SKRect(c.X - (w * 1.1f), c.Y - (h * 1.1f), c.X, c.Y));
                path.AddRect(new SKRect(c.X, c.Y, c.X + (w * 1.1f), c.Y + (h * 1.1f)));
                break;
            case EmblemShape.Saltire:
                // The strips are cut like the bend but slimmer, with corners offset by 0.25
                // instead of 0.45.
                path.AddPoly([At(-1.2f, -0.95f), At(-0.95f, -1.2f), At(1.2f, 0.95f), At(0.95f, 1.2f)]);
                path.AddPoly([At(1.2f, -0.95f), At(0.95f, -1.2f), At(-1.2f, 0.95f), At(-0.95f, 1.2f)]);
                break;
            case EmblemShape.Pale:
                // The band takes 26 percent of the shield's width; the fess below takes 20 percent
                // of its height.
                path.AddRect(new SKRect(c.X - (w * 0.26f), c.Y - (h * 1.1f), c.X + (w * 0.26f), c.Y + (h * 1.1f)));
                break;
            case EmblemShape.Fess:
                path.AddRect(new SKRect(c.X - (w * 1.1f), c.Y - (h * 0.2f), c.X + (w * 1.1f), c.Y + (h * 0.2f)));
                break;
            case EmblemShape.Star:
                path.AddPath(ItemDrawing.Star(c, 5, r * 0.55f, r * 0.23f));
                break;
            case EmblemShape.Sun:
                path.AddPath(ItemDrawing.Star(c, 12, r * 0.58f, r * 0.3f));
                break;
            case EmblemShape.Crescent:
                // The bite sits higher than the disc, so the horns point up. In units of r the
                // disc ends 0.56 below the centre and the bite 0.17, leaving the crescent 0.39
                // thick at its lowest part.
                using (var disc = ItemDrawing.CirclePath(Round(0, 0.05f), r * 0.5f))
                using (var bite = ItemDrawing.CirclePath(Round(0, -0.2f), r * 0.42f))
                using (var moon = disc.Op(bite, SKPathOp.Difference))
                {
                    // The points are copied into the path, so the three helpers can be disposed at
                    // once.
                    path.AddPath(moon);
                }

                break;
            case EmblemShape.Fleur:
                Fleur(path, Round);
                break;
            case EmblemShape.Sword:
                Sword(path, c, figure);
                break;
            case EmblemShape.Tower:
                Tower(path, c, figure);
                break;
            case EmblemShape.Eagle:
                Eagle(path, Round);
                break;
            default:
                Flame(path, Round);
                break;
        }

        return path;
    }

    /// <summary>
    /// Here p turns fractions of the figure's scale into canvas points, with negative y above the
    /// centre.
    /// </summary>
    private static void Fleur(SKPath path, Func<float, float, SKPoint> p)
    {
        // the middle petal, the two curling side petals, the band that ties them and the foot below it
        path.MoveTo(p(0, -0.62f));
        path.CubicTo(p(0.2f, -0.4f), p(0.16f, -0.12f), p(0.06f, 0.02f));
        path.LineTo(p(-0.06f, 0.02f));
        path.CubicTo(p(-0.16f, -0.12f), p(-0.2f, -0.4f), p(0, -0.62f));
        path.Close();
        // Multiplying x by side gives the left and right halves from one set of numbers.
        for (var side = -1; side <= 1; side += 2)
        {
            path.MoveTo(p(side * 0.06f, 0.02f));
            path.CubicTo(p(side * 0.2f, -0.36f), p(side * 0.62f, -0.3f), p(side * 0.5f, -0.06f));
            path.CubicTo(p(side * 0.44f, -0.2f), p(side * 0.26f, -0.14f), p(side * 0.22f, 0.06f));
            path.Close();
            path.MoveTo(p(side * 0.04f, 0.14f));
            path.QuadTo(p(side * 0.3f, 0.2f), p(side * 0.26f, 0.44f));
            // Both halves of the foot end on the centre line at 0.3, where they meet.
            path.QuadTo(p(side * 0.16f, 0.28f), p(0, 0.3f));
            path.Close();
        }

        // The band spans 0.04 to 0.16, overlapping the side petals' lower ends at 0.06 and the
        // foot's start at 0.14, so it joins them.
        var (from, to) = (p(-0.3f, 0.04f), p(0.3f, 0.16f));
        path.AddRoundRect(new SKRect(from.X, from.Y, to.X, to.Y), 3, 3);
    }

    /// <summary>
    /// The sword hangs point down, its tip 0.66 of r below the centre. Blade, guard, grip and
    /// pommel each overlap the next a little, so moving one alone can open a gap.
    /// </summary>
    private static void Sword(SKPath path, SKPoint c, float r)
    {
        path.AddPoly([new(c.X - (r * 0.08f), c.Y - (r * 0.3f)), new(c.X + (r * 0.08f), c.Y - (r * 0.3f)), new(c.X + (r * 0.08f), c.Y + (r * 0.5f)), new(c.X, c.Y + (r * 0.66f)), new(c.X - (r * 0.08f), c.Y + (r * 0.5f))]);
        path.AddRoundRect(new SKRect(c.X - (r * 0.32f), c.Y - (r * 0.37f), c.X + (r * 0.32f), c.Y - (r * 0.26f)), r * 0.05f, r * 0.05f);
        path.AddRect(new SKRect(c.X - (r * 0.05f), c.Y - (r * 0.56f), c.X + (r * 0.05f), c.Y - (r * 0.34f)));
        path.AddCircle(c.X, c.Y - (r * 0.6f), r * 0.08f);
    }

    /// <summary>
    /// Expects an empty path: the cut at the end applies to everything in it and then replaces its
    /// contents.
    /// </summary>
    private static void Tower(SKPath path, SKPoint c, float r)
    {
        var left = c.X - (r * 0.34f);
        var right = c.X + (r * 0.34f);
        var top = c.Y - (r * 0.5f);
        var bottom = c.Y + (r * 0.55f);
        // Five equal steps make three raised teeth and two gaps; with r 75 the wall is 51 wide,
        // each step 10.2 and each tooth 9 high.
        var tooth = (right - left) / 5f;
        path.MoveTo(left - (r * 0.06f), bottom);
        path.LineTo(left, top);
        for (var i = 0; i < 5; i++)
        {
            var x = left + (i * tooth);
            // Each step adds its two top corners at one level; the line to the next step's first
            // corner forms the upright side.
            path.LineTo(x, top - (i % 2 == 0 ? r * 0.12f : 0));
            path.LineTo(x + tooth, top - (i % 2 == 0 ? r * 0.12f : 0));
        }

        path.LineTo(right, top);
        path.LineTo(right + (r * 0.06f), bottom);
        path.Close();
        using var door = new SKPath();
        // The door runs below the wall so that its lower rounded corners fall outside and only the
        // arched top cuts in; the radius is half the width, giving a full half-circle.
        door.AddRoundRect(new SKRect(c.X - (r * 0.12f), c.Y + (r * 0.16f), c.X + (r * 0.12f), bottom + (r * 0.2f)), r * 0.12f, r * 0.12f);
        door.AddRect(new SKRect(c.X - (r * 0.06f), c.Y - (r * 0.3f), c.X + (r * 0.06f), c.Y - (r * 0.1f)));
        // The result is taken before Reset empties the path, then copied back, because the caller
        // holds that same object. Door and window become real holes through which the field shows.
        using var cut = path.Op(door, SKPathOp.Difference);
        path.Reset();
        path.AddPath(cut);
    }

    private static void Eagle(SKPath path, Func<float, float, SKPoint> p)
    {
        // spread wings with three feathers each, a body with its head turned, a fanned tail
        for (var side = -1; side <= 1; side += 2)
        {
            // The feather tips are the points at 0.66, 0.66 and 0.6 outwards; those between them
            // are the notches.
            path.AddPoly(
            [
                p(side * 0.08f, -0.16f), p(side * 0.36f, -0.44f), p(side * 0.66f, -0.5f), p(side * 0.58f, -0.3f),
                p(side * 0.66f, -0.26f), p(side * 0.54f, -0.1f), p(side * 0.6f, -0.04f), p(side * 0.42f, 0.06f), p(side * 0.1f, 0.1f),
            ]);
        }

        var (from, to) = (p(-0.13f, -0.24f), p(0.13f, 0.3f));
        path.AddOval(new SKRect(from.X, from.Y, to.X, to.Y));
        var head = p(0.02f, -0.36f);
        // The head's radius is half the body's width, so it follows the body if that is resized.
        // It sits slightly right of centre, on the side where the beak points.
        path.AddCircle(head.X, head.Y, (to.X - from.X) * 0.5f);
        path.AddPoly([p(0.1f, -0.42f), p(0.26f, -0.36f), p(0.1f, -0.3f)]);
        path.AddPoly([p(-0.1f, 0.22f), p(-0.22f, 0.5f), p(0, 0.42f), p(0.22f, 0.5f), p(0.1f, 0.22f)]);
    }

    /// <summary>
    /// One contour runs from the foot up the left side and back down the right, through three
    /// tongues peaking at -0.2, -0.64 and -0.26; the uneven heights keep it from looking
    /// symmetrical.
    /// </summary>
    private static void Flame(SKPath path, Func<float, float, SKPoint> p)
    {
        path.MoveTo(p(0, 0.52f));
        path.CubicTo(p(-0.44f, 0.5f), p(-0.46f, 0.06f), p(-0.24f, -0.2f));
        path.QuadTo(p(-0.22f, 0.02f), p(-0.1f, 0.06f));
        path.CubicTo(p(-0.2f, -0.22f), p(-0.04f, -0.44f), p(0.04f, -0.64f));
        path.CubicTo(p(0.12f, -0.38f), p(0.3f, -0.3f), p(0.22f, -0.02f));
        path.QuadTo(p(0.32f, -0.1f), p(0.34f, -0.26f));
        path.CubicTo(p(0.52f, 0.02f), p(0.42f, 0.5f), p(0, 0.52f));
        path.Close();
    }
}
