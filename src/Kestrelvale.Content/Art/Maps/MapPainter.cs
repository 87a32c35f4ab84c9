using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// Paints the four layers of a map on a 1920×1080 field (y down, pixels of the full field; a layer
/// drawn at lower resolution is scaled before drawing). The horizon is at y 660, the ground starts
/// at y 700 and characters stand on it around y 850.
/// </summary>
internal static class MapPainter
{
    public const float HorizonY = 660f;
    public const float GroundTopY = 700f;

    public static void Sky(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        using var shader1 = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760), [t.SkyTop, t.SkyBottom], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint())
        {
            paint.Shader = shader1;
            c.DrawRect(0, 0, 1920, 1080, paint);
        }

        if (t.Stars)
        {
            for (var i = 0; i < 140; i++)
            {
                Ink.Glow(c, rng.Range(0f, 1920f), rng.Range(0f, 560f), rng.Range(2f, 6f), SKColors.White.WithAlpha((byte)rng.Range(90, 230)));
            }
        }

        if (t.Sun is { } sun)
        {
            var x = rng.Range(1150f, 1650f);
            var y = rng.Range(130f, 260f);
            Ink.Glow(c, x, y, 260, sun.WithAlpha(110));
            using var disc = new SKPaint { IsAntialias = true, Color = sun };
            c.DrawCircle(x, y, t.Stars ? 60 : 80, disc);
        }

        if (t.Horizon != Horizon.Ceiling && !t.Stars)
        {
            for (var i = 0; i < 6; i++)
            {
                Cloud(c, rng.Range(0f, 1920f), rng.Range(80f, 420f), rng.Range(90f, 200f), Tint.Lighten(t.SkyBottom, 0.5f).WithAlpha(200), rng);
            }
        }
    }

    public static void Far(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        var back = Tint.Mix(t.Far, t.SkyBottom, 0.45f);
        switch (t.Horizon)
        {
            case Horizon.Mountains:
            case Horizon.Spires:
                Ridge(c, rng, HorizonY - 340, 300, 5, back, t.SnowCaps, t.Horizon == Horizon.Spires);
                Ridge(c, rng, HorizonY - 200, 220, 7, t.Far, t.SnowCaps, t.Horizon == Horizon.Spires);
                if (t.Horizon == Horizon.Spires && t.Glow is { } lava)
                {
                    // The volcano: a cone with a glowing crater and a plume.
                    using var cone = Shapes.Polygon(new SKPoint(700, HorizonY), new SKPoint(1010, 250), new SKPoint(1110, 250), new SKPoint(1450, HorizonY));
                    Ink.Flat(c, cone, Tint.Darken(t.Far, 0.2f));
                    Ink.Glow(c, 1060, 250, 180, lava.WithAlpha(170));
                    using var flow = new SKPath();
                    flow.MoveTo(1040, 260);
                    flow.CubicTo(1000, 380, 1080, 480, 1030, HorizonY);
                    Ink.Line(c, flow, lava, 12);
                }

                break;
            case Horizon.Dunes:
            case Horizon.Hills:
                Hills(c, rng, HorizonY - 150, 90, back);
                Hills(c, rng, HorizonY - 70, 70, t.Far);
                break;
            case Horizon.Mesas:
                for (var i = 0; i < 5; i++)
                {
                    var x = rng.Range(-100f, 1800f);
                    var w = rng.Range(200f, 420f);
                    var h = rng.Range(160f, 320f);
                    using var mesa = Shapes.Polygon(new SKPoint(x, HorizonY), new SKPoint(x + (w * 0.12f), HorizonY - h), new SKPoint(x + (w * 0.88f), HorizonY - h), new SKPoint(x + w, HorizonY));
                    Ink.Flat(c, mesa, i % 2 == 0 ? back : t.Far);
                    using var band = new SKPaint { IsAntialias = true, Color = Tint.Darken(t.Far, 0.2f).WithAlpha(120), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
                    c.DrawLine(x + (w * 0.1f), HorizonY - (h * 0.55f), x + (w * 0.9f), HorizonY - (h * 0.55f), band);
                }

                break;
            case Horizon.Sea:
                using (var shader2 = SKShader.CreateLinearGradient(new SKPoint(0, HorizonY - 120), new SKPoint(0, GroundTopY + 40), [Tint.Lighten(t.Far, 0.2f), t.Mid], SKShaderTileMode.Clamp))
                using (var sea = new SKPaint())
                {
                    sea.Shader = shader2;
                    c.DrawRect(0, HorizonY - 120, 1920, 300, sea);
                }

                using (var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), StrokeWidth = 4, StrokeCap = SKStrokeCap.Round })
                {
                    for (var i = 0; i < 40; i++)
                    {
                        var x = rng.Range(0f, 1900f);
                        var y = rng.Range(HorizonY - 110, GroundTopY + 20);
                        c.DrawLine(x, y, x + rng.Range(20f, 60f), y, glint);
                    }
                }

                break;
            case Horizon.Islands:
                for (var i = 0; i < 5; i++)
                {
                    Island(c, rng.Range(80f, 1840f), rng.Range(220f, 560f), rng.Range(90f, 200f), i % 2 == 0 ? back : t.Far, t.PropColor);
                }

                break;
            case Horizon.Ceiling:
                using (var shader3 = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 400), [Tint.Darken(t.Far, 0.3f), t.Far.WithAlpha(0)], SKShaderTileMode.Clamp))
                using (var wall = new SKPaint())
                {
                    wall.Shader = shader3;
                    c.DrawRect(0, 0, 1920, 400, wall);
                }

                for (var x = -20f; x < 1940; x += rng.Range(50f, 130f))
                {
                    var len = rng.Range(60f, 260f);
                    var w = rng.Range(30f, 70f);
                    using var tite = Shapes.Polygon(new SKPoint(x - w, -4), new SKPoint(x, len), new SKPoint(x + w, -4));
                    Ink.Shape(c, tite, Tint.Mix(t.PropColor, t.Far, 0.4f), 4, 0.6f);
                }

                Hills(c, rng, HorizonY - 90, 80, t.Far);
                break;
        }

        if (t.Glow is { } glow && t.Horizon == Horizon.Ceiling)
        {
            for (var i = 0; i < 4; i++)
            {
                Ink.Glow(c, rng.Range(100f, 1820f), rng.Range(300f, 640f), rng.Range(140f, 260f), glow.WithAlpha(60));
            }
        }
    }

    public static void Mid(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Two rows at uneven gaps: a far row, smaller and hazed towards the horizon, and a near row
        // that stands lower and larger, leaving clearings where the fight can be seen.
        var count = t.Props switch { Props.Jungle or Props.Pines or Props.SnowPines => 11, Props.Clouds => 7, _ => 8 };
        foreach (var near in new[] { false, true })
        {
            var mean = 1920f / (near ? count * 0.7f : count);
            for (var x = rng.Range(-60f, mean * 0.6f); x < 1980; x += mean * rng.Range(0.45f, 1.6f))
            {
                var baseY = GroundTopY + (near ? rng.Range(14f, 34f) : rng.Range(-26f, -8f));
                var s = near ? rng.Range(1.2f, 1.8f) : rng.Range(0.75f, 1.1f);
                var col = near ? t.PropColor : Tint.Mix(t.PropColor, t.Far, 0.45f);
                PropArt.Draw(c, t, x, baseY, s, col, rng);
            }
        }

        Motes(c, t, rng);
    }

    public static void Ground(SKCanvas c, MapTheme t, ArtRandom rng, float height)
    {
        // This layer is the bottom band of the field: its y 0 is field y (1080 - height).
        var top = GroundTopY - (1080 - height);
        using var edge = new SKPath();
        using var contour = new SKPath();
        edge.MoveTo(0, height);
        edge.LineTo(0, top);
        contour.MoveTo(-10, top);
        for (var x = 0f; x <= 1920; x += 120)
        {
            var (cx, cy, ex, ey) = (x + 60, top + rng.Range(-18f, 10f), x + 120, top + rng.Range(-6f, 8f));
            edge.QuadTo(cx, cy, ex, ey);
            contour.QuadTo(cx, cy, ex, ey);
        }

        edge.LineTo(1920, height);
        edge.Close();
        using var shader4 = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, height), [t.GroundTop, t.GroundBottom], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = shader4;
            c.DrawPath(edge, paint);
        }

        // Light catches the lip of the ground: a soft band along its top only, never down its sides.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f))
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Tint.Lighten(t.GroundTop, 0.2f).WithAlpha(150), MaskFilter = blur })
        {
            c.Save();
            c.ClipPath(edge, SKClipOperation.Intersect, true);
            c.DrawPath(contour, rim);
            c.Restore();
        }

        c.Save();
        c.ClipPath(edge, SKClipOperation.Intersect, true);
        if (t.Glow is { } lava && t.Props == Props.LavaRocks)
        {
            for (var i = 0; i < 3; i++)
            {
                using var river = new SKPath();
                var y = top + 80 + (i * 90);
                river.MoveTo(-20, y);
                for (var x = 0f; x < 1960; x += 240)
                {
                    river.QuadTo(x + 120, y + rng.Range(-30f, 30f), x + 240, y + rng.Range(-10f, 10f));
                }

                Ink.Line(c, river, lava.WithAlpha(90), 26);
                Ink.Line(c, river, Tint.Lighten(lava, 0.4f), 6);
            }
        }

        // A worn path where the fight happens, lighter than the ground around it.
        using (var path = new SKPath())
        {
            path.MoveTo(-20, top + 120);
            path.CubicTo(600, top + 90, 1300, top + 140, 1940, top + 110);
            path.LineTo(1940, top + 250);
            path.CubicTo(1300, top + 280, 600, top + 230, -20, top + 260);
            path.Close();
            Ink.Flat(c, path, Tint.Mix(t.GroundTop, t.GroundDetail, 0.25f).WithAlpha(90), 18);
        }

        using var shader5 = SKShader.CreateLinearGradient(new SKPoint(0, height - 90), new SKPoint(0, height), [t.GroundBottom.WithAlpha(0), Tint.Darken(t.GroundBottom, 0.35f)], SKShaderTileMode.Clamp);
        using (var front = new SKPaint())
        {
            front.Shader = shader5;
            c.DrawRect(0, height - 90, 1920, 90, front);
        }

        // Stones in the ground's own colours, bigger towards the front; a cloud floor has none.
        for (var i = 0; i < (t.Props == Props.Clouds ? 0 : 10); i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 20, height - 10);
            var big = 1.2f + ((y - top) / (height - top) * 1.6f);
            using var stone = Shapes.Blob(x, y, 22 * big, 11 * big, 0.2f, rng, 7);
            Ink.Shape(c, stone, Tint.Mix(Tint.Mix(t.GroundBottom, t.GroundTop, 0.35f), t.GroundDetail, 0.15f), 3, 0.7f);
        }

        for (var i = 0; i < 160; i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 10, height);
            var depth = (y - top) / (height - top);
            GroundDetail(c, t, x, y, 0.6f + depth, rng);
        }

        c.Restore();
    }

    private static void GroundDetail(SKCanvas c, MapTheme t, float x, float y, float s, ArtRandom rng)
    {
        switch (t.Props)
        {
            case Props.RoundTrees:
            case Props.Pines:
            case Props.Jungle:
            case Props.Maples:
            case Props.DeadTrees:
                {
                    using var blade = new SKPath();
                    for (var k = -1; k <= 1; k++)
                    {
                        blade.MoveTo(x + (k * 5 * s), y);
                        blade.QuadTo(x + (k * 6 * s), y - (10 * s), x + (k * 10 * s), y - (16 * s));
                    }

                    Ink.Line(c, blade, Tint.Darken(t.GroundTop, 0.3f), 2.5f * s);
                    if (rng.Chance(0.18f))
                    {
                        Ink.Glow(c, x, y - (16 * s), 6 * s, t.GroundDetail);
                        using var dot = new SKPaint { IsAntialias = true, Color = t.GroundDetail };
                        c.DrawCircle(x, y - (16 * s), 3.5f * s, dot);
                    }

                    break;
                }

            case Props.Clouds:
                {
                    if (rng.Chance(0.3f))
                    {
                        Ink.Glow(c, x, y, 14 * s, t.GroundDetail.WithAlpha(160));
                    }

                    break;
                }

            default:
                {
                    using var pebble = Shapes.Ellipse(x, y, 6 * s * rng.Range(0.6f, 1.6f), 3.5f * s);
                    using var p = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.GroundBottom, t.GroundDetail, rng.Range(0.2f, 0.6f)).WithAlpha(200) };
                    c.DrawPath(pebble, p);
                    break;
                }
        }
    }

    private static void Motes(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        if (t.Motes == Maps.Motes.None)
        {
            return;
        }

        var count = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? 60 : 26;
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? rng.Range(40f, 1040f) : rng.Range(480f, 1000f);
            switch (t.Motes)
            {
                case Maps.Motes.Snow:
                    using (var flake = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) })
                    {
                        c.DrawCircle(x, y, rng.Range(3f, 7f), flake);
                    }

                    break;
                case Maps.Motes.Petals:
                    using (var petal = Shapes.Ellipse(x, y, 8, 5))
                    {
                        Ink.Flat(c, petal, Tint.Mix(t.GroundDetail, new SKColor(255, 190, 210), 0.6f).WithAlpha(200));
                    }

                    break;
                case Maps.Motes.Embers:
                    Ink.Glow(c, x, y, rng.Range(5f, 10f), new SKColor(255, 140, 40, 220));
                    break;
                case Maps.Motes.Spores:
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), new SKColor(210, 230, 150, 160));
                    break;
                default:
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), Tint.Lighten(t.GroundDetail, 0.3f).WithAlpha(210));
                    break;
            }
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float w, SKColor color, ArtRandom rng)
    {
        using var blur6 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur6 };
        for (var i = 0; i < 5; i++)
        {
            c.DrawOval(x + ((i - 2) * w * 0.28f), y - rng.Range(0f, w * 0.25f), w * 0.3f, w * rng.Range(0.14f, 0.22f), paint);
        }
    }

    private static void Ridge(SKCanvas c, ArtRandom rng, float baseTop, float height, int peaks, SKColor color, bool snow, bool sharp)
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

    private static void Hills(SKCanvas c, ArtRandom rng, float top, float amplitude, SKColor color)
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

    private static void Island(SKCanvas c, float x, float y, float w, SKColor rock, SKColor top)
    {
        using var under = Shapes.Polygon(new SKPoint(x - w, y), new SKPoint(x + w, y), new SKPoint(x + (w * 0.3f), y + (w * 0.9f)), new SKPoint(x - (w * 0.2f), y + (w * 0.7f)));
        Ink.Flat(c, under, rock);
        using var cap = Shapes.Ellipse(x, y, w * 1.05f, w * 0.18f);
        Ink.Flat(c, cap, top);
    }
}
