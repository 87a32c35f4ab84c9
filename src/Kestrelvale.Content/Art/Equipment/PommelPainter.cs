/*
 * Paints the end piece of a grip or shaft, for lances as the butt cap. Draw gets a contour from
 * Outline, shades it and, for the wheel, adds a raised boss on top. The radius is a nominal size
 * that the shapes stretch or exceed by their own factors. Outline mixes two coordinate systems: P
 * takes a, which grows toward the blade, while circles and rectangles use the canvas point c,
 * whose y grows toward the butt.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws a pommel or butt cap centred at a = <c>at</c> of the weapon's local frame.</summary>
internal static class PommelPainter
{
    public static void Draw(SKCanvas canvas, PommelShape shape, float at, float radius, ItemPalette palette)
    {
        using var path = Outline(shape, at, radius);
        ItemDrawing.Shaded(canvas, path, palette, P(-radius, at + radius), P(radius, at - radius), 2.2f);
        if (shape == PommelShape.Wheel)
        {
            using var boss = ItemDrawing.CirclePath(P(0, at), radius * 0.55f);
            // The shading points are swapped against those of the disc, so the boss stands out
            // from it instead of blending in.
            ItemDrawing.Shaded(canvas, boss, palette, P(radius, at - radius), P(-radius, at + radius), 1.4f);
        }
    }

    private static SKPath Outline(PommelShape shape, float at, float r)
    {
        // The local point turned into canvas coordinates: adding to c.Y moves toward the butt,
        // just as subtracting from at does inside P.
        var c = P(0, at);
        var path = new SKPath();
        switch (shape)
        {
            case PommelShape.Ball:
                path.AddCircle(c.X, c.Y, r);
                break;
            case PommelShape.Diamond:
                // Longer below than above, 1.5 against 1.2 radii, so the diamond points away from
                // the grip.
                path.AddPoly([P(0, at + (r * 1.2f)), P(r, at), P(0, at - (r * 1.5f)), P(-r, at)]);
                break;
            case PommelShape.Ring:
                path.AddCircle(c.X, c.Y, r * 1.05f);
                path.AddCircle(c.X, c.Y, r * 0.5f);
                // Both circles run the same way, so the default winding rule would fill the hole;
                // even-odd leaves it open.
                path.FillType = SKPathFillType.EvenOdd;
                break;
            case PommelShape.Spike:
                path.AddPoly([P(-r, at + r), P(r, at + r), P(r * 0.5f, at - (r * 0.4f)), P(0, at - (r * 1.9f)), P(-r * 0.5f, at - (r * 0.4f))]);
                break;
            case PommelShape.Cap:
                path.AddRoundRect(new SKRect(-r * 1.2f, c.Y - (r * 0.6f), r * 1.2f, c.Y + (r * 0.6f)), r * 0.4f, r * 0.4f);
                // The button hangs below the cap: its centre is 0.9 radii down and the cap ends at
                // 0.6, so the two overlap.
                path.AddCircle(c.X, c.Y + (r * 0.9f), r * 0.55f);
                break;
            case PommelShape.ClawOrb:
                path.AddCircle(c.X, c.Y - (r * 0.3f), r * 0.95f);
                for (var side = -1; side <= 1; side += 2)
                {
                    path.AddPoly([P(side * r * 0.5f, at + (r * 1.1f)), P(side * r * 1.45f, at - (r * 0.2f)), P(side * r * 0.7f, at - (r * 1.3f)), P(side * r * 1.0f, at - (r * 0.2f))]);
                }

                break;
            case PommelShape.Star:
                using (var star = ItemDrawing.Star(c, 4, r * 1.6f, r * 0.55f, 0))
                {
                    // The star's points are copied into the path, so the temporary star can be
                    // disposed right away.
                    path.AddPath(star);
                }

                break;
            case PommelShape.Wheel:
                path.AddOval(new SKRect(-r * 1.45f, c.Y - (r * 1.1f), r * 1.45f, c.Y + (r * 1.1f)));
                break;
            default: // nut: a long egg continuing the grip
                // Lopsided about at: 0.9 radii toward the grip and 1.9 away from it. With a radius
                // of 10 the egg is 28 long and 21 wide.
                path.AddOval(new SKRect(-r * 1.05f, c.Y - (r * 0.9f), r * 1.05f, c.Y + (r * 1.9f)));
                break;
        }

        return path;
    }
}
