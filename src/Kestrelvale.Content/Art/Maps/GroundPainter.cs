using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The ground band the fight stands on: its surface, worn path, features, stones and small detail.</summary>
internal static class GroundPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng, float height)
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

        if (t.Props == Props.Clouds)
        {
            // A cloud floor has no hard lip: its top melts into the banks behind, so no seam of
            // the edge's anti-aliasing shows against them.
            using var melt = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            using var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = t.GroundTop, MaskFilter = melt };
            c.DrawPath(contour, soft);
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
            // rivers of lava
            // one far off, two near the front: none under the fighters' feet, which stand on the basalt road
            foreach (var y in new[] { top + 62, top + 292, top + 350 })
            {
                using var river = new SKPath();
                river.MoveTo(-20, y);
                for (var x = 0f; x < 1960; x += 240)
                {
                    river.QuadTo(x + 120, y + rng.Range(-30f, 30f), x + 240, y + rng.Range(-10f, 10f));
                }

                Ink.Line(c, river, lava.WithAlpha(90), 26);
                Ink.Line(c, river, Tint.Lighten(lava, 0.4f), 6);
            }
        }

        if (t.Glow is { } rift && t.Props == Props.VoidRocks)
        {
            GroundFeatures.Fissures(c, rift, rng, top, height);
        }

        // The trail the fight stands on, in a material and value of its own so that the fighters stand out of it.
        TrailPainter.Paint(c, t, top);

        using var shader5 = SKShader.CreateLinearGradient(new SKPoint(0, height - 90), new SKPoint(0, height), [t.GroundBottom.WithAlpha(0), Tint.Darken(t.GroundBottom, 0.35f)], SKShaderTileMode.Clamp);
        using (var front = new SKPaint())
        {
            front.Shader = shader5;
            c.DrawRect(0, height - 90, 1920, 90, front);
        }

        if (t.Props == Props.DeadTrees)
        {
            GroundFeatures.Pools(c, t, rng, top, height);
        }

        if (t.Trail == Trail.Sand)
        {
            GroundFeatures.Ripples(c, t, ArtRandom.For($"Maps/{t.Number}/Ripples"), top, height);
        }

        if (t.Props == Props.Stalagmites && t.Glow is { } lamp)
        {
            // the mushrooms' and the roof's light lying on the floor
            for (var i = 0; i < 4; i++)
            {
                Ink.Glow(c, 240 + (i * 480) + rng.Range(-100f, 100f), top + rng.Range(30f, 140f), rng.Range(180f, 280f), lamp.WithAlpha(55));
            }
        }

        if (t.Props == Props.DeadTrees)
        {
            MidDressing.Mist(c, t, ArtRandom.For($"Maps/{t.Number}/GroundMist"), top + 70, 60, 6);
        }

        if (t.Props == Props.Tombstones)
        {
            // mist lying low between the graves, thickest towards the horizon
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            using var mist = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.SkyBottom, SKColors.White, 0.3f).WithAlpha(70), MaskFilter = blur };
            for (var i = 0; i < 9; i++)
            {
                var y = top + rng.Range(10f, 170f);
                c.DrawOval(rng.Range(0f, 1920f), y, rng.Range(220f, 420f), rng.Range(16f, 34f), mist);
            }
        }

        if (t.Props == Props.Clouds)
        {
            // the cloud floor's relief: shadowed hollows and sunlit tops
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            using var shade = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.GroundBottom, t.SkyTop, 0.35f).WithAlpha(110), MaskFilter = blur };
            using var lit = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), MaskFilter = blur };
            for (var i = 0; i < 12; i++)
            {
                var x = rng.Range(0f, 1920f);
                var y = rng.Range(top + 40, height - 30);
                var w = rng.Range(120f, 260f) * (0.6f + ((y - top) / (height - top)));
                if (y > top + TrailPainter.FarEdge - 40 && y < top + TrailPainter.NearEdge + 30)
                {
                    // the road the fight stands on runs clear of the billows
                    continue;
                }

                c.DrawOval(x, y + (w * 0.12f), w, w * 0.22f, shade);
                c.DrawOval(x - (w * 0.15f), y - (w * 0.05f), w * 0.7f, w * 0.14f, lit);
            }
        }

        // Stones, bigger towards the front; a cloud floor has none.
        for (var i = 0; i < (t.Props == Props.Clouds ? 0 : 10); i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 20, height - 10);
            if (TrailPainter.Clears(t, y, top))
            {
                continue;
            }

            GroundStones.Paint(c, t, x, y, 1.2f + ((y - top) / (height - top) * 1.6f), rng);
        }

        for (var i = 0; i < 160; i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 10, height);
            var depth = (y - top) / (height - top);
            if (TrailPainter.Clears(t, y, top))
            {
                continue;
            }

            GroundDetailPainter.Paint(c, t, x, y, 0.6f + depth, rng);
        }

        c.Restore();
    }
}
