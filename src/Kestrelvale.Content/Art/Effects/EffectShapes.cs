using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>Shapes shared by the effects: tapered crescents, rays and easing.</summary>
internal static class EffectShapes
{
    public static float EaseOut(float t) => 1f - ((1f - Math.Clamp(t, 0f, 1f)) * (1f - Math.Clamp(t, 0f, 1f)));

    public static SKPoint Polar(SKPoint c, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(c.X + (radius * MathF.Cos(a)), c.Y + (radius * MathF.Sin(a)));
    }

    /// <summary>
    /// The part [from, to] (fractions of the whole arc) of a crescent along a circle: its outer edge
    /// on the circle, its inner edge pulled in by a thickness that tapers to nothing at both ends and
    /// is fullest towards the leading end.
    /// </summary>
    public static SKPath Crescent(SKPoint c, float radius, float startDegrees, float sweepDegrees, float thickness, float from = 0f, float to = 1f)
    {
        const int steps = 48;
        var path = new SKPath();
        if (to - from <= 0.001f || thickness <= 0)
        {
            return path;
        }

        var inner = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var v = i / (float)steps;
            var u = from + ((to - from) * v);
            var angle = startDegrees + (sweepDegrees * u);
            var outer = Polar(c, radius, angle);
            if (i == 0)
            {
                path.MoveTo(outer);
            }
            else
            {
                path.LineTo(outer);
            }

            // clamped: sin(pi) comes out a hair below zero, and a negative base makes Pow NaN
            var profile = MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Pow(v, 0.7f))), 0.8f);
            inner[i] = Polar(c, radius - (thickness * profile), angle);
        }

        for (var i = steps; i >= 0; i--)
        {
            path.LineTo(inner[i]);
        }

        path.Close();
        return path;
    }

    /// <summary>A slim diamond from <paramref name="from"/> to <paramref name="to"/>: one ray of a burst.</summary>
    public static SKPath Ray(SKPoint from, SKPoint to, float width)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Max(0.001f, MathF.Sqrt((dx * dx) + (dy * dy)));
        var nx = -dy / length * width / 2;
        var ny = dx / length * width / 2;
        var mid = new SKPoint(from.X + (dx * 0.3f), from.Y + (dy * 0.3f));
        var path = new SKPath();
        path.MoveTo(from);
        path.LineTo(mid.X + nx, mid.Y + ny);
        path.LineTo(to);
        path.LineTo(mid.X - nx, mid.Y - ny);
        path.Close();
        return path;
    }
}
