using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The floating islands of the sky realm and the abyss.</summary>
internal static class IslandPainter
{
    /// <summary>
    /// A floating island: a jagged rock root shaded from its lit top into the air below, a cap of the
    /// map's own ground and, in a daylight sky, a thread of water falling off its edge.
    /// </summary>
    public static void Paint(SKCanvas c, float x, float y, float w, SKColor rock, SKColor top, MapTheme t, ArtRandom rng)
    {
        // the root's outline runs from the right end of the top along the jagged underside to the left end
        var points = new List<SKPoint> { new(x + w, y) };
        for (var i = 1; i < 7; i++)
        {
            var u = i / 7f;
            var depth = MathF.Sin(u * MathF.PI) * w * rng.Range(0.5f, 0.95f);
            points.Add(new SKPoint(x + w - (2 * w * u), y + depth + (u > 0.4f && u < 0.6f ? w * 0.35f : 0)));
        }

        points.Add(new SKPoint(x - w, y));
        using var under = Shapes.Polygon([.. points]);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + (w * 1.2f)), [Tint.Darken(rock, 0.4f), Tint.Mix(Tint.Darken(rock, 0.2f), t.SkyBottom, 0.4f)], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(under, paint);
        }

        // the root's sunward half catches the light, its edge rimmed by it
        var light = FarLight.Of(t);
        var deep = points[points.Count / 2];
        using (var sunward = Shapes.Polygon([.. points.Take((points.Count / 2) + 1), new SKPoint(deep.X - (w * 0.05f), y + (w * 0.2f)), new SKPoint(x - (w * 0.1f), y)]))
        using (var lit = new SKPaint { IsAntialias = true, Color = light.Rim.WithAlpha(50) })
        {
            c.Save();
            c.ClipPath(under, SKClipOperation.Intersect, true);
            c.DrawPath(sunward, lit);
            c.Restore();
        }

        using (var edge = new SKPath())
        {
            edge.AddPoly([.. points.Take((points.Count / 2) + 1)], false);
            light.Edge(c, under, edge, 3f, 170);
        }

        if (t.Glow is { } glow)
        {
            Ink.Glow(c, x, y + (w * 0.5f), w * 0.5f, glow.WithAlpha(80));
        }
        else
        {
            var fall = x + (w * rng.Range(-0.6f, 0.6f));
            using var water = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + (w * 1.6f)), [SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var stream = new SKPaint { IsAntialias = true, Shader = water };
            c.DrawRect(fall - (w * 0.04f), y, w * 0.08f, w * 1.6f, stream);
        }

        using var cap = Shapes.Ellipse(x, y, w * 1.05f, w * 0.18f);
        Ink.Flat(c, cap, top);
        using (var lip = Shapes.Ellipse(x - (w * 0.12f), y + (w * 0.06f), w * 0.95f, w * 0.13f))
        {
            // the cap's front lip, away from the sun, in the shade
            light.Shadow(c, cap, lip, top, 0.7f);
        }

        if (t.Glow is null)
        {
            // a daylight island is green on top: a meadow lip, a tree or two and at times a small shrine
            var meadow = Tint.Mix(new SKColor(120, 190, 100), rock, 0.35f);
            using var grass = Shapes.Ellipse(x, y - (w * 0.05f), w * 0.98f, w * 0.13f);
            Ink.Flat(c, grass, meadow);
            for (var i = 0; i < 3; i++)
            {
                // knolls rising off the meadow, so its top is land and not a flat oval
                var kx = x + ((i - 1) * w * 0.5f) + (rng.Range(-0.12f, 0.12f) * w);
                var kw = w * rng.Range(0.2f, 0.34f);
                var kh = w * rng.Range(0.07f, 0.13f);
                using var knoll = Shapes.Ellipse(kx, y - (w * 0.12f), kw, kh);
                Ink.Flat(c, knoll, Tint.Darken(meadow, 0.06f));
                using var sunny = Shapes.Ellipse(kx + (kw * 0.2f), y - (w * 0.12f) - (kh * 0.4f), kw * 0.6f, kh * 0.45f);
                Ink.Flat(c, sunny, Tint.Lighten(meadow, 0.16f));
            }
            for (var i = 0; i < rng.Range(1, 3); i++)
            {
                var tx = x + rng.Range(-0.6f, 0.6f) * w;
                var th = w * rng.Range(0.22f, 0.34f);
                using var trunk = Shapes.RoundRect(tx - (w * 0.02f), y - (w * 0.06f) - th, w * 0.04f, th, w * 0.02f);
                Ink.Flat(c, trunk, Tint.Mix(new SKColor(110, 80, 60), rock, 0.4f));
                using var crown = Shapes.Ellipse(tx, y - (w * 0.06f) - th, w * 0.14f, w * 0.11f);
                Ink.Flat(c, crown, Tint.Darken(meadow, 0.12f));
                using var sunlit = Shapes.Ellipse(tx - (w * 0.04f), y - (w * 0.09f) - th, w * 0.07f, w * 0.05f);
                Ink.Flat(c, sunlit, Tint.Lighten(meadow, 0.2f));
            }

            if (w > 150 && rng.Chance(0.6f))
            {
                var sx = x + rng.Range(-0.3f, 0.3f) * w;
                var stone = Tint.Lighten(top, 0.3f);
                using var roof = Shapes.Polygon(new SKPoint(sx - (w * 0.16f), y - (w * 0.2f)), new SKPoint(sx, y - (w * 0.3f)), new SKPoint(sx + (w * 0.16f), y - (w * 0.2f)));
                Ink.Flat(c, roof, stone);
                for (var k = -1; k <= 1; k++)
                {
                    using var pillar = Shapes.RoundRect(sx + (k * w * 0.11f) - (w * 0.015f), y - (w * 0.2f), w * 0.03f, w * 0.15f, 2);
                    Ink.Flat(c, pillar, stone);
                }
            }
        }
        else
        {
            using var lip = Shapes.Ellipse(x, y - (w * 0.04f), w * 0.95f, w * 0.11f);
            Ink.Flat(c, lip, Tint.Lighten(top, 0.25f));
        }
    }
}
