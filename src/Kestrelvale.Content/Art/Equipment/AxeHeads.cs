/*
 * Builds the closed outline of an axe's head from the numbers of its design, in local coordinates
 * where w runs across the haft and a along it. Outline traces each shape from the upper side of
 * the haft out to the cutting edge and back to the lower side, and the closing line runs up the
 * haft. AxeDesign.Frame measures this path, so Outline must not read Frame or Pivot, or the two
 * would call each other without end.
 */
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The heads of the axes, the plain single bits first and the broad two-edged and horned ones last.</summary>
internal enum AxeHead
{
    Bearded,
    HornedCrescent,
    DoubleBit,
    Cleaver,
    HalfMoon,
    BackSpiked,

    /// <summary>A small square-edged bit on a narrow neck.</summary>
    Hatchet,

    /// <summary>A throwing axe whose bit sweeps up into a point.</summary>
    Francisca,
}

/// <summary>The outline of an axe's head; its cutting edge faces +w, a double bit mirrors it to -w.</summary>
internal static class AxeHeads
{
    /// <param name="d">The axe.</param>
    /// <param name="poll">Give a single bit a hammer poll on its back.</param>
    public static SKPath Outline(AxeDesign d, bool poll)
    {
        var h = d.HeadAt;
        var r = d.HeadReach;
        var t = d.HeadHeight;
        var s = d.HandleHalfWidth;
        var path = new SKPath();
        switch (d.Head)
        {
            case AxeHead.Bearded:
                path.MoveTo(P(s, h + (t * 0.3f)));
                path.LineTo(P(r * 0.55f, h + (t * 0.28f)));
                path.LineTo(P(r * 0.95f, h + (t * 0.5f)));
                path.QuadTo(P(r * 1.15f, h), P(r * 0.9f, h - (t * 0.58f)));
                path.QuadTo(P(r * 0.55f, h - (t * 0.3f)), P(s, h - (t * 0.12f)));
                break;
            case AxeHead.HornedCrescent:
                path.MoveTo(P(s, h + (t * 0.2f)));
                path.LineTo(P(r * 0.42f, h + (t * 0.16f)));
                // The horn tips lie 0.64 of the height from HeadAt, while HeadAt allows only half
                // the height below Top. At a height of 60 without a top spike they stand 5.4 above
                // the haft.
                path.QuadTo(P(r * 0.62f, h + (t * 0.4f)), P(r * 0.82f, h + (t * 0.64f)));
                // A quadratic curve passes midway between its control point and the middle of its
                // ends, so the edge reaches (0.82 + 1.3) / 2 = 1.06 of r, not 1.3.
                path.QuadTo(P(r * 1.3f, h), P(r * 0.82f, h - (t * 0.64f)));
                path.QuadTo(P(r * 0.62f, h - (t * 0.4f)), P(r * 0.42f, h - (t * 0.16f)));
                path.LineTo(P(s, h - (t * 0.2f)));
                break;
            case AxeHead.DoubleBit:
                AddHalfMoon(path, h, r * 0.9f, t * 0.9f, s, 1);
                AddHalfMoon(path, h, r * 0.9f, t * 0.9f, s, -1);
                // AddHalfMoon has closed its contours, so the poll's lines must not follow: they
                // would start a new contour. The poll flag therefore has no effect here or on
                // HalfMoon.
                return path;
            case AxeHead.Cleaver:
                path.MoveTo(P(s, h + (t * 0.42f)));
                path.LineTo(P(r, h + (t * 0.55f)));
                path.QuadTo(P(r * 1.08f, h), P(r * 1.02f, h - (t * 0.5f)));
                path.LineTo(P(s, h - (t * 0.28f)));
                break;
            case AxeHead.HalfMoon:
                AddHalfMoon(path, h, r, t, s, 1);
                return path;
            case AxeHead.BackSpiked:
                path.MoveTo(P(s, h + (t * 0.3f)));
                path.LineTo(P(r * 0.9f, h + (t * 0.42f)));
                path.QuadTo(P(r * 1.1f, h), P(r * 0.85f, h - (t * 0.5f)));
                path.QuadTo(P(r * 0.5f, h - (t * 0.22f)), P(s, h - (t * 0.1f)));
                // This outline crosses the haft by itself and ends on its back, with the spike's
                // point at -31 for a reach of 50. A poll added after it would run over the spike,
                // which is why SingleBit leaves this head out.
                path.LineTo(P(-s, h - (t * 0.08f)));
                path.LineTo(P(-r * 0.62f, h + (t * 0.06f)));
                path.LineTo(P(-s, h + (t * 0.2f)));
                break;
            case AxeHead.Hatchet:
                path.MoveTo(P(s, h + (t * 0.16f)));
                path.LineTo(P(r * 0.4f, h + (t * 0.12f)));
                path.LineTo(P(r * 0.8f, h + (t * 0.4f)));
                path.QuadTo(P(r * 0.9f, h), P(r * 0.8f, h - (t * 0.4f)));
                path.LineTo(P(r * 0.4f, h - (t * 0.12f)));
                path.LineTo(P(s, h - (t * 0.16f)));
                break;
            default: // francisca
                path.MoveTo(P(s, h + (t * 0.14f)));
                path.QuadTo(P(r * 0.55f, h + (t * 0.12f)), P(r * 1.02f, h + (t * 0.58f)));
                path.QuadTo(P(r * 1.08f, h + (t * 0.02f)), P(r * 0.82f, h - (t * 0.42f)));
                path.QuadTo(P(r * 0.45f, h - (t * 0.22f)), P(s, h - (t * 0.2f)));
                break;
        }

        if (poll)
        {
            // Carries on from the lower haft point where the single bits end. With r 50, t 60 and
            // s 4.5 the back face lies at -21.5 and is 26.4 high, slightly taller than the neck's
            // 24.
            path.LineTo(P(-s, h - (t * 0.2f)));
            path.LineTo(P(-s - (r * 0.34f), h - (t * 0.22f)));
            path.LineTo(P(-s - (r * 0.34f), h + (t * 0.22f)));
            path.LineTo(P(-s, h + (t * 0.2f)));
        }

        path.Close();
        return path;
    }

    /// <summary>Whether a head has one bit only, so that a poll can balance it.</summary>
    public static bool SingleBit(AxeHead head) => head is not (AxeHead.DoubleBit or AxeHead.HalfMoon or AxeHead.BackSpiked);

    /// <summary>
    /// Adds one closed crescent, mirrored by multiplying each w by side. Its inner edge stops at
    /// the haft's surface, so a double bit is two separate contours with the haft's width open
    /// between them. The cubic bulges to 0.25 * 0.62 + 0.75 * 1.18 = 1.04 of r.
    /// </summary>
    private static void AddHalfMoon(SKPath path, float h, float r, float t, float s, float side)
    {
        path.MoveTo(P(side * s, h + (t * 0.14f)));
        path.QuadTo(P(side * r * 0.4f, h + (t * 0.16f)), P(side * r * 0.62f, h + (t * 0.5f)));
        path.CubicTo(P(side * r * 1.18f, h + (t * 0.38f)), P(side * r * 1.18f, h - (t * 0.38f)), P(side * r * 0.62f, h - (t * 0.5f)));
        path.QuadTo(P(side * r * 0.4f, h - (t * 0.16f)), P(side * s, h - (t * 0.14f)));
        path.Close();
    }
}
