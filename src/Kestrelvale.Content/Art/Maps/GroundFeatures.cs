using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>Features of one map's ground: the abyss's cracks and the swamp's pools.</summary>
internal static class GroundFeatures
{
    /// <summary>
    /// The abyss's floor split open: jagged cracks that fork as they run, narrow near the horizon and
    /// wider at the front, the void's light welling up from them and lying on the rock beside.
    /// </summary>
    public static void Fissures(SKCanvas c, SKColor light, ArtRandom rng, float top, float height)
    {
        // the glow is two wide translucent strokes rather than a blur: a blur over cracks this long
        // would double the time the floor takes to paint
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = light.WithAlpha(45) };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, Color = new SKColor(6, 3, 12) };
        using var core = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, Color = Tint.Lighten(light, 0.3f) };

        // three cracks at three depths, each running across the floor as floor cracks do seen from
        // the side: the far one thin, the near one wide and jagged
        (float Y, float Scale)[] depths = [(top + 50, 0.5f), (top + 190, 0.8f), (top + 330, 1.25f)];
        foreach (var (y0, scale) in depths)
        {
            using var trunk = new SKPath();
            using var branches = new SKPath();
            var x = rng.Range(-100f, 900f);
            var end = x + rng.Range(600f, 1100f);
            var y = y0 + rng.Range(-10f, 10f);
            trunk.MoveTo(x, y);
            while (x < end)
            {
                x += rng.Range(36f, 90f) * scale;
                y += rng.Range(-14f, 14f) * scale;
                trunk.LineTo(x, y);
                if (rng.Chance(0.3f))
                {
                    var dir = rng.Chance(0.5f) ? -1 : 1;
                    branches.MoveTo(x, y);
                    var (bx, by) = (x, y);
                    for (var k = 0; k < 2; k++)
                    {
                        bx += rng.Range(16f, 40f) * scale;
                        by += dir * rng.Range(10f, 22f) * scale;
                        branches.LineTo(bx, by);
                    }
                }
            }

            foreach (var (path, thin) in new[] { (trunk, 1f), (branches, 0.5f) })
            {
                glow.StrokeWidth = 46 * scale * thin;
                c.DrawPath(path, glow);
                glow.StrokeWidth = 28 * scale * thin;
                c.DrawPath(path, glow);
                rim.StrokeWidth = 14 * scale * thin;
                c.DrawPath(path, rim);
                core.StrokeWidth = 7f * scale * thin;
                c.DrawPath(path, core);
            }
        }
    }

    /// <summary>
    /// Still water of a swamp, away from where the fighters stand: thin pools near the horizon and
    /// wide ones at the front, the sky mirrored in them, reeds at their ends.
    /// </summary>
    public static void Pools(SKCanvas c, MapTheme t, ArtRandom rng, float top, float height)
    {
        var water = Tint.Mix(t.SkyBottom, t.GroundBottom, 0.45f);
        (float X, float Y, float W, float H)[] pools =
        [
            (rng.Range(200f, 700f), top + 38, rng.Range(160f, 240f), 16),
            (rng.Range(1100f, 1700f), top + 44, rng.Range(180f, 260f), 18),
            (rng.Range(450f, 900f), height - 40, rng.Range(260f, 340f), 34),
            (rng.Range(1300f, 1650f), height - 30, rng.Range(220f, 300f), 30),
        ];
        foreach (var (x, y, w, h) in pools)
        {
            using var bank = Shapes.Ellipse(x, y + 3, w + 10, h + 5);
            Ink.Flat(c, bank, Tint.Darken(t.GroundBottom, 0.25f));
            using var pool = Shapes.Ellipse(x, y, w, h);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - h), new SKPoint(0, y + h), [Tint.Lighten(water, 0.2f), Tint.Darken(water, 0.2f)], SKShaderTileMode.Clamp);
            using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            {
                c.DrawPath(pool, paint);
            }

            using (var glint = new SKPath())
            {
                for (var k = 0; k < 3; k++)
                {
                    var gx = x + rng.Range(-w * 0.6f, w * 0.5f);
                    var gy = y + rng.Range(-h * 0.4f, h * 0.4f);
                    glint.MoveTo(gx, gy);
                    glint.LineTo(gx + rng.Range(30f, 70f), gy);
                }

                Ink.Line(c, glint, Tint.Lighten(t.SkyBottom, 0.4f).WithAlpha(170), 3);
            }

            using var reeds = new SKPath();
            foreach (var end in new[] { x - w, x + w })
            {
                for (var k = 0; k < 5; k++)
                {
                    var rx = end + rng.Range(-20f, 20f);
                    var rh = rng.Range(24f, 52f) * (h / 20f);
                    reeds.MoveTo(rx, y + (h * 0.3f));
                    reeds.QuadTo(rx + rng.Range(-6f, 6f), y - (rh * 0.5f), rx + rng.Range(-14f, 14f), y - rh);
                }
            }

            Ink.Line(c, reeds, Tint.Darken(t.GroundTop, 0.35f), 3.5f);
        }
    }

    /// <summary>Ripples the wind combs into the sand: short crescents in pairs of light and shade, closer together far off.</summary>
    public static void Ripples(SKCanvas c, MapTheme t, ArtRandom rng, float top, float height)
    {
        using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = Tint.Darken(t.GroundTop, 0.28f).WithAlpha(150) };
        using var lit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = Tint.Lighten(t.GroundTop, 0.55f).WithAlpha(190) };
        for (var i = 0; i < 90; i++)
        {
            var y = rng.Range(top + 14, height - 20);
            var depth = (y - top) / (height - top);
            var x = rng.Range(-40f, 1920f);
            var w = rng.Range(40f, 110f) * (0.6f + depth);
            if (y > top + TrailPainter.FarEdge - 6 && y < top + TrailPainter.NearEdge + 4)
            {
                // the wind's ripples are trodden out of the caravan track
                continue;
            }

            using var ripple = new SKPath();
            ripple.MoveTo(x, y);
            ripple.QuadTo(x + (w * 0.5f), y - (5 * (0.5f + depth)), x + w, y);
            shade.StrokeWidth = 2f + (depth * 2);
            lit.StrokeWidth = 1.5f + depth;
            c.DrawPath(ripple, shade);
            c.Save();
            c.Translate(0, -2.5f - (depth * 2));
            c.DrawPath(ripple, lit);
            c.Restore();
        }
    }
}
