using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The far scenery of a map: what stands on its horizon, chosen by the map's horizon.</summary>
internal static class FarPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        var back = Tint.Mix(t.Far, t.SkyBottom, 0.45f);
        switch (t.Horizon)
        {
            case Horizon.Mountains:
            case Horizon.Spires:
                FarShapes.Ridge(c, rng, HorizonY - 340, 300, 5, back, t.SnowCaps, t.Horizon == Horizon.Spires);
                FarShapes.Ridge(c, rng, HorizonY - 200, 220, 7, t.Far, t.SnowCaps, t.Horizon == Horizon.Spires);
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
                if (t.Horizon == Horizon.Dunes)
                {
                    // pyramids far out in the sand, their sunlit faces lighter
                    var px = rng.Range(200f, 900f);
                    foreach (var (dx, size) in new[] { (0f, 230f), (300f, 160f), (-220f, 120f) })
                    {
                        var b = HorizonY - 110;
                        using var shade = Shapes.Polygon(new SKPoint(px + dx - size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx + size, b));
                        Ink.Flat(c, shade, Tint.Mix(back, t.Mid, 0.25f));
                        using var lit = Shapes.Polygon(new SKPoint(px + dx - size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx - (size * 0.15f), b));
                        Ink.Flat(c, lit, Tint.Lighten(back, 0.2f));
                    }
                }

                FarShapes.Hills(c, rng, HorizonY - 150, 90, back);
                if (t.Props == Props.Tombstones)
                {
                    FarShapes.Chapel(c, rng.Range(300f, 1500f), HorizonY - 90, back, t.Sun ?? SKColors.White);
                }

                if (t.Props == Props.Columns)
                {
                    FarShapes.Aqueduct(c, rng.Range(-200f, 600f), HorizonY - 100, Tint.Mix(t.PropColor, back, 0.55f), rng);
                }

                FarShapes.Hills(c, rng, HorizonY - 70, 70, t.Far);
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
                    IslandPainter.Paint(c, rng.Range(80f, 1840f), rng.Range(220f, 560f), rng.Range(90f, 200f), t.Stars ? (i % 2 == 0 ? back : t.Far) : Tint.Mix(Tint.Darken(t.GroundDetail, 0.35f), t.Far, i % 2 == 0 ? 0.5f : 0.25f), t.Stars ? t.PropColor : Tint.Mix(t.GroundDetail, t.PropColor, 0.45f), t, rng);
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

                FarShapes.Hills(c, rng, HorizonY - 90, 80, t.Far);
                break;
        }

        if (t.Glow is { } glow && t.Horizon == Horizon.Ceiling)
        {
            for (var i = 0; i < 4; i++)
            {
                Ink.Glow(c, rng.Range(100f, 1820f), rng.Range(300f, 640f), rng.Range(140f, 260f), glow.WithAlpha((byte)(t.Props == Props.Stalagmites ? 35 : 60)));
            }

            if (t.Props == Props.Stalagmites)
            {
                // daylight falling through cracks in the roof
                for (var i = 0; i < 3; i++)
                {
                    var x = 300f + (i * 620f) + rng.Range(-120f, 120f);
                    var lean = rng.Range(80f, 200f);
                    using var beam = Shapes.Polygon(new SKPoint(x - 30, 0), new SKPoint(x + 40, 0), new SKPoint(x + lean + 170, HorizonY + 40), new SKPoint(x + lean - 90, HorizonY + 40));
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HorizonY + 40), [Tint.Lighten(glow, 0.5f).WithAlpha(110), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
                    using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
                    using var light = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
                    c.DrawPath(beam, light);
                }
            }
        }

        if (t.Horizon == Horizon.Islands && t.Stars && t.Glow is { } rift)
        {
            // the rift the abyss opens along its horizon
            using var band = Shapes.Ellipse(960, HorizonY + 10, 1100, 34);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            using var soft = new SKPaint { IsAntialias = true, Color = rift.WithAlpha(110), MaskFilter = blur };
            c.DrawPath(band, soft);
            using var core = new SKPath();
            core.MoveTo(-10, HorizonY + 8);
            for (var x = 0f; x <= 1940; x += 160)
            {
                core.QuadTo(x + 80, HorizonY + 8 + rng.Range(-14f, 14f), x + 160, HorizonY + 8 + rng.Range(-4f, 4f));
            }

            Ink.Line(c, core, Tint.Lighten(rift, 0.55f).WithAlpha(230), 5);
        }
    }
}
