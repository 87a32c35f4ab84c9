using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// A tube tapering along a cubic curve (a neck, a tail), y-up: points on it are given by how far along
/// (0 at its root, 1 at its end) and how far across (+1 on the edge to the left of its course, −1 on the right).
/// </summary>
internal sealed class Tube(SKPoint root, SKPoint pull1, SKPoint pull2, SKPoint end, float rootRadius, float endRadius)
{
    /// <summary>The point of the centre line at <paramref name="t"/>.</summary>
    public SKPoint Centre(float t)
    {
        var u = 1 - t;
        var (a, b, c, d) = (u * u * u, 3 * u * u * t, 3 * u * t * t, t * t * t);
        return new SKPoint((a * root.X) + (b * pull1.X) + (c * pull2.X) + (d * end.X), (a * root.Y) + (b * pull1.Y) + (c * pull2.Y) + (d * end.Y));
    }

    public float Radius(float t) => rootRadius + ((endRadius - rootRadius) * t);

    /// <summary>The unit normal to the left of the course at <paramref name="t"/>.</summary>
    public SKPoint Normal(float t)
    {
        var q = Centre(MathF.Min(1f, t + 0.01f)) - Centre(MathF.Max(0f, t - 0.01f));
        var len = MathF.Max(0.0001f, q.Length);
        return new SKPoint(-q.Y / len, q.X / len);
    }

    /// <summary>A point at <paramref name="t"/> along and <paramref name="across"/> radii to the left.</summary>
    public SKPoint At(float t, float across)
    {
        var p = Centre(t);
        var n = Normal(t);
        var r = Radius(t) * across;
        return new SKPoint(p.X + (n.X * r), p.Y + (n.Y * r));
    }

    /// <summary>The direction (degrees, 0 = +x, 90 = up) of the normal to the left at <paramref name="t"/>.</summary>
    public float NormalAngle(float t)
    {
        var n = Normal(t);
        return MathF.Atan2(n.Y, n.X) * 180f / MathF.PI;
    }

    /// <summary>The band between two lines across the tube, from <paramref name="from"/> to <paramref name="to"/> along it.</summary>
    public SKPath Band(float from, float to, float outer, float inner, int steps = 16)
    {
        var points = new SKPoint[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = from + ((to - from) * i / steps);
            points[i] = At(t, outer);
            points[points.Length - 1 - i] = At(t, inner);
        }

        return Shapes.Polygon(points);
    }

    /// <summary>The whole tube, its end rounded.</summary>
    public SKPath Outline(int steps = 16)
    {
        using var band = Band(0, 1, 1, -1, steps);
        var path = new SKPath(band);
        var tip = Centre(1);
        var r = Radius(1);
        path.AddOval(new SKRect(tip.X - r, tip.Y - r, tip.X + r, tip.Y + r));
        var round = path.Simplify() ?? new SKPath(path);
        path.Dispose();
        return round;
    }

    /// <summary>One edge of the tube as an open line (+1 the left, −1 the right), from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public SKPath Edge(float across, float from, float to, int steps = 16)
    {
        var path = new SKPath();
        path.MoveTo(At(from, across));
        for (var i = 1; i <= steps; i++)
        {
            path.LineTo(At(from + ((to - from) * i / steps), across));
        }

        return path;
    }
}
