using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The shapes the far scenery is built of: ridges, rolling hills and the buildings on them.</summary>
internal static class FarShapes
{
    /// <summary>
    /// A mountain ridge: each peak's left face in the shade down a crease from its summit, its right
    /// face rimmed by the sky's light, snow caps shaded the same way, the foot lost in the air.
    /// </summary>
    public static void Ridge(SKCanvas c, ArtRandom rng, float baseTop, float height, int peaks, SKColor color, bool snow, bool sharp, FarLight light, float depth)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 40);
        var tops = new List<SKPoint>();
        var valleys = new List<SKPoint>();
        for (var i = 0; i <= peaks; i++)
        {
            var x = (i * 1940f / peaks) - 10 + rng.Range(-60f, 60f);
            var peakY = baseTop + rng.Range(0f, height * 0.5f);
            var valleyY = peakY + (height * rng.Range(0.4f, 0.7f));
            valleys.Add(new SKPoint(x - (960f / peaks), Math.Min(valleyY, HorizonY)));
            path.LineTo(valleys[^1]);
            path.LineTo(x, peakY);
            tops.Add(new SKPoint(x, peakY));
        }

        valleys.Add(new SKPoint(1930, HorizonY + 40));
        path.LineTo(1930, HorizonY + 40);
        path.Close();
        Ink.Flat(c, path, light.Lit(color));
        var half = 960f / peaks;
        var bottom = HorizonY + 40;
        using var shade = new SKPath();
        using var rim = new SKPath();
        for (var i = 0; i < tops.Count; i++)
        {
            var (p, v) = (tops[i], valleys[i]);
            var kink = i % 2 == 0 ? -0.1f : 0.08f;
            shade.AddPoly([p, v, new SKPoint(v.X - (half * 0.1f), bottom), new SKPoint(p.X + (half * 0.22f), bottom), new SKPoint(p.X + (half * kink), p.Y + ((bottom - p.Y) * 0.45f))]);
            rim.MoveTo(p);
            rim.LineTo(valleys[i + 1]);
        }

        light.Shadow(c, path, shade, color, depth);
        if (snow || sharp)
        {
            var caps = snow ? new SKColor(250, 252, 255, 235) : Tint.Lighten(color, 0.15f);
            foreach (var p in tops)
            {
                using var cap = Shapes.Polygon(new SKPoint(p.X - 46, p.Y + 60), new SKPoint(p.X, p.Y), new SKPoint(p.X + 46, p.Y + 60), new SKPoint(p.X + 14, p.Y + 46), new SKPoint(p.X - 12, p.Y + 64));
                Ink.Flat(c, cap, light.Lit(caps));
                using var coldSide = Shapes.Polygon(new SKPoint(p.X - 46, p.Y + 60), new SKPoint(p.X, p.Y), new SKPoint(p.X - 4, p.Y + 38), new SKPoint(p.X - 12, p.Y + 64));
                Ink.Flat(c, coldSide, Tint.Mix(caps, light.Shade(caps), depth));
            }
        }

        light.Edge(c, path, rim, 2.5f, 190);
        light.Veil(c, path, baseTop + (height * 0.4f), HorizonY + 20, 130);
    }

    /// <summary>Rolling hills lit along their crests, each hump's far flank in a soft shade, their foot in the air.</summary>
    public static void Hills(SKCanvas c, ArtRandom rng, float top, float amplitude, SKColor color, FarLight light, Props? wood = null)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 60);
        path.LineTo(-10, top + rng.Range(0f, amplitude));
        var crests = new List<SKPoint>();
        var arcs = new List<(float Y0, float Control, float Y1)>();
        for (var x = -10f; x < 1940; x += 320)
        {
            var start = path.LastPoint.Y;
            var (cy, ey) = (top - rng.Range(0f, amplitude), top + rng.Range(0f, amplitude * 0.6f));
            path.QuadTo(x + 160, cy, x + 320, ey);
            crests.Add(new SKPoint(x + 160, (start + (2 * cy) + ey) / 4));
            arcs.Add((start, cy, ey));
        }

        path.LineTo(1930, HorizonY + 60);
        path.Close();
        using var bare = new SKPath(path);
        if (wood is { } trees)
        {
            // each arc's x runs evenly with its parameter, so the crest's height at x is the arc's at (x + 10) / 320
            FarTrees.Add(path, trees, x =>
            {
                var u = Math.Clamp((x + 10) / 320f, 0f, arcs.Count - 0.001f);
                var (y0, control, y1) = arcs[(int)u];
                var f = u - (int)u;
                return ((1 - f) * (1 - f) * y0) + (2 * f * (1 - f) * control) + (f * f * y1);
            }, rng);
        }

        Ink.Flat(c, path, color);
        using var flanks = new SKPath();
        foreach (var crest in crests)
        {
            flanks.AddOval(new SKRect(crest.X - 210, crest.Y + 6, crest.X - 10, crest.Y + 120));
        }

        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Ink.Flat(c, flanks, light.Shade(color).WithAlpha(120), 26);
        c.Restore();
        // the rim runs along the outer outline only, not round the crowns inside the hill, and never
        // along bare snags, which it would turn into lines of light
        using var crestLine = wood == Props.DeadTrees ? new SKPath(bare) : path.Simplify() ?? new SKPath(path);
        light.Edge(c, path, crestLine, 2f, 85);
        light.Veil(c, path, top, HorizonY + 40, 110);
    }

    /// <summary>A broken aqueduct along the far hills: a row of arches on piers, its top ragged where spans have fallen.</summary>
    public static void Aqueduct(SKCanvas c, float x, float ground, SKColor color, ArtRandom rng, FarLight light)
    {
        const float span = 120f;
        const float height = 210f;
        var spans = rng.Range(7, 10);
        using var wall = new SKPath();
        wall.MoveTo(x, ground);
        for (var i = 0; i < spans; i++)
        {
            var left = x + (i * span);
            var top = ground - height + (i % 3 == 2 ? rng.Range(30f, 80f) : rng.Range(0f, 12f));
            wall.LineTo(left, top);
            wall.LineTo(left + span, top + rng.Range(-6f, 6f));
        }

        wall.LineTo(x + (spans * span), ground);
        wall.Close();
        for (var i = 0; i < spans; i++)
        {
            var left = x + (i * span) + 24;
            using var arch = new SKPath();
            arch.MoveTo(left, ground + 1);
            arch.LineTo(left, ground - 110);
            arch.ArcTo(new SKRect(left, ground - 146, left + span - 48, ground - 74), 180, 180, false);
            arch.LineTo(left + span - 48, ground + 1);
            arch.Close();
            wall.AddPath(arch);
        }

        wall.FillType = SKPathFillType.EvenOdd;
        Ink.Flat(c, wall, color);

        // the sun on its broken top and the right sides of its piers, the air thick at its foot
        light.Edge(c, wall, wall, 2f, 150);
        light.Veil(c, wall, ground - height, ground, 120);
    }

    /// <summary>A chapel's silhouette on a far hill: nave, bell tower with its spire, one lit window.</summary>
    public static void Chapel(SKCanvas c, float x, float ground, SKColor color, SKColor light)
    {
        using var body = Shapes.Polygon(
            new SKPoint(x - 120, ground), new SKPoint(x - 120, ground - 90), new SKPoint(x - 40, ground - 150), new SKPoint(x + 30, ground - 90),
            new SKPoint(x + 30, ground - 170), new SKPoint(x + 55, ground - 260), new SKPoint(x + 80, ground - 170), new SKPoint(x + 80, ground));
        Ink.Flat(c, body, Tint.Darken(color, 0.45f));
        Ink.Glow(c, x - 40, ground - 80, 40, light.WithAlpha(90));
        using var window = Shapes.RoundRect(x - 50, ground - 105, 20, 34, 10);
        Ink.Flat(c, window, Tint.Mix(light, new SKColor(255, 200, 110), 0.6f));
    }
}
