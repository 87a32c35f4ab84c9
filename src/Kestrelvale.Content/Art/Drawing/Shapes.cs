using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>Path builders for the shapes everything is made of. Coordinates are y-up.</summary>
internal static class Shapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic pieces).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        var n = pts.Count;
        p.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f * tension), p1.Y + ((p2.Y - p0.Y) / 6f * tension));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f * tension), p2.Y - ((p3.Y - p1.Y) / 6f * tension));
            p.CubicTo(c1, c2, p2);
        }

        p.Close();
        return p;
    }

    /// <summary>A lumpy round shape: an ellipse whose radius wobbles by up to <paramref name="wobble"/> (0..1).</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble, ArtRandom rng, int points = 9)
    {
        var pts = new SKPoint[points];
        var turn = rng.Range(0f, MathF.Tau);
        for (var i = 0; i < points; i++)
        {
            var a = turn + (i * MathF.Tau / points);
            var k = 1f + rng.Range(-wobble, wobble);
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * rx * k), cy + (MathF.Sin(a) * ry * k));
        }

        return Smooth(pts);
    }

    /// <summary>A tapered limb from a joint to an end, round at both ends.</summary>
    public static SKPath Limb(SKPoint from, SKPoint to, float r0, float r1)
    {
        var d = new SKPoint(to.X - from.X, to.Y - from.Y);
        var len = MathF.Max(0.001f, d.Length);
        var n = new SKPoint(-d.Y / len, d.X / len);
        var p = new SKPath();
        p.MoveTo(from.X + (n.X * r0), from.Y + (n.Y * r0));
        p.LineTo(to.X + (n.X * r1), to.Y + (n.Y * r1));
        p.ArcTo(new SKRect(to.X - r1, to.Y - r1, to.X + r1, to.Y + r1), Deg(n), -180, false);
        p.LineTo(from.X - (n.X * r0), from.Y - (n.Y * r0));
        p.ArcTo(new SKRect(from.X - r0, from.Y - r0, from.X + r0, from.Y + r0), Deg(n) + 180, -180, false);
        p.Close();
        return p;
    }

    /// <summary>A curved horn or claw from a base centre in a direction (degrees, 0 = +x, 90 = up).</summary>
    public static SKPath Horn(SKPoint b, float direction, float length, float width, float bend)
    {
        var a = direction * MathF.PI / 180f;
        var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var nrm = new SKPoint(-dir.Y, dir.X);
        var tip = new SKPoint(b.X + (dir.X * length) + (nrm.X * bend * length), b.Y + (dir.Y * length) + (nrm.Y * bend * length));
        var l = new SKPoint(b.X + (nrm.X * width / 2), b.Y + (nrm.Y * width / 2));
        var r = new SKPoint(b.X - (nrm.X * width / 2), b.Y - (nrm.Y * width / 2));
        var mid = new SKPoint(b.X + (dir.X * length * 0.55f) + (nrm.X * bend * length * 0.9f), b.Y + (dir.Y * length * 0.55f) + (nrm.Y * bend * length * 0.9f));
        var p = new SKPath();
        p.MoveTo(l);
        p.QuadTo(new SKPoint(mid.X + (nrm.X * width * 0.3f), mid.Y + (nrm.Y * width * 0.3f)), tip);
        p.QuadTo(new SKPoint(mid.X - (nrm.X * width * 0.3f), mid.Y - (nrm.Y * width * 0.3f)), r);
        p.Close();
        return p;
    }

    /// <summary>A membrane wing hanging from a shoulder at the origin, spreading up and back (+x).</summary>
    public static SKPath Wing(float span, float height, int fingers, float droop)
    {
        var p = new SKPath();
        p.MoveTo(0, 0);
        p.QuadTo(span * 0.35f, height * 1.05f, span, height * 0.85f);
        for (var i = 1; i <= fingers; i++)
        {
            var t = i / (float)fingers;
            var x = span * (1f - (t * 0.85f));
            var y = (height * 0.85f * (1f - t)) - (droop * height * MathF.Sin(t * MathF.PI) * 0.6f) - (t * height * 0.25f);
            var px = span * (1f - ((t - (0.5f / fingers)) * 0.85f));
            var py = (height * 0.85f * (1f - t)) + (height * 0.1f);
            p.QuadTo(px - (span * 0.06f), py - (height * 0.25f), x, y);
        }

        p.QuadTo(span * 0.12f, -height * 0.12f, 0, 0);
        p.Close();
        return p;
    }

    /// <summary>A pointed leaf or flame shape from a base, pointing in a direction (degrees).</summary>
    public static SKPath Leaf(SKPoint b, float direction, float length, float width) => Horn(b, direction, length, width, 0f);

    /// <summary>A row of triangular spikes standing on the segment from a to b, pointing to the left of a→b.</summary>
    public static SKPath Spikes(SKPoint a, SKPoint b, int count, float height)
    {
        var p = new SKPath();
        var d = new SKPoint((b.X - a.X) / count, (b.Y - a.Y) / count);
        var len = MathF.Max(0.001f, d.Length);
        var n = new SKPoint(-d.Y / len * height, d.X / len * height);
        for (var i = 0; i < count; i++)
        {
            var s = new SKPoint(a.X + (d.X * i), a.Y + (d.Y * i));
            var e = new SKPoint(s.X + d.X, s.Y + d.Y);
            var tip = new SKPoint(((s.X + e.X) / 2) + n.X, ((s.Y + e.Y) / 2) + n.Y);
            p.AddPoly([s, tip, e], close: true);
        }

        return p;
    }

    private static float Deg(SKPoint n) => MathF.Atan2(n.Y, n.X) * 180f / MathF.PI;
}
