using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The shapes the far scenery is built of: ridges, rolling hills and the buildings on them.</summary>
internal static class FarShapes
{
    public static void Ridge(SKCanvas c, ArtRandom rng, float baseTop, float height, int peaks, SKColor color, bool snow, bool sharp)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 40);
        var tops = new List<SKPoint>();
        for (var i = 0; i <= peaks; i++)
        {
            var x = (i * 1940f / peaks) - 10 + rng.Range(-60f, 60f);
            var peakY = baseTop + rng.Range(0f, height * 0.5f);
            var valleyY = peakY + (height * rng.Range(0.4f, 0.7f));
            path.LineTo(x - (960f / peaks), Math.Min(valleyY, HorizonY));
            path.LineTo(x, peakY);
            tops.Add(new SKPoint(x, peakY));
        }

        path.LineTo(1930, HorizonY + 40);
        path.Close();
        Ink.Flat(c, path, color);
        if (snow || sharp)
        {
            foreach (var p in tops)
            {
                using var cap = Shapes.Polygon(new SKPoint(p.X - 46, p.Y + 60), new SKPoint(p.X, p.Y), new SKPoint(p.X + 46, p.Y + 60), new SKPoint(p.X + 14, p.Y + 46), new SKPoint(p.X - 12, p.Y + 64));
                Ink.Flat(c, cap, snow ? new SKColor(250, 252, 255, 230) : Tint.Lighten(color, 0.15f));
            }
        }
    }

    public static void Hills(SKCanvas c, ArtRandom rng, float top, float amplitude, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 60);
        path.LineTo(-10, top + rng.Range(0f, amplitude));
        for (var x = -10f; x < 1940; x += 320)
        {
            path.QuadTo(x + 160, top - rng.Range(0f, amplitude), x + 320, top + rng.Range(0f, amplitude * 0.6f));
        }

        path.LineTo(1930, HorizonY + 60);
        path.Close();
        Ink.Flat(c, path, color);
    }

    /// <summary>A broken aqueduct along the far hills: a row of arches on piers, its top ragged where spans have fallen.</summary>
    public static void Aqueduct(SKCanvas c, float x, float ground, SKColor color, ArtRandom rng)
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
