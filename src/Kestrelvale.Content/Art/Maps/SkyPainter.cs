/*
 * Paints a map's sky from back to front: a gradient over the full 1920 by 1080 area, then
 * whichever layers the theme's settings call for. Paint decides on the layers and hands the
 * aurora, rainbow and clouds to helpers. All the layers after the gradient draw from one generator
 * in turn, so adding, removing or reordering a draw moves whatever is painted later.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The sky behind a map: its gradient, stars, nebulae, polar light, rainbow, sun and clouds.</summary>
internal static class SkyPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // The gradient ends at 760; Clamp carries SkyBottom on down to 1080.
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

        // Needs both stars and a glow colour; each cloud turns that colour's hue by up to 40
        // either way, so the five differ but stay related.
        if (t.Stars && t.Glow is { } nebula)
        {
            for (var i = 0; i < 5; i++)
            {
                Ink.Glow(c, rng.Range(0f, 1920f), rng.Range(60f, 480f), rng.Range(220f, 420f), Tint.TurnHue(nebula, rng.Range(-40f, 40f)).WithAlpha(45));
            }
        }

        if (t.Stars && t.SnowCaps && t.Glow is { } aurora)
        {
            Aurora(c, aurora, rng);
        }

        if (t.Props == Props.Clouds)
        {
            Rainbow(c, rng);
        }

        // The halo goes down first so that the disc stays crisp on top; a starry sky gets the
        // smaller disc, 60 against 80.
        if (t.Sun is { } sun)
        {
            var x = rng.Range(1150f, 1650f);
            var y = rng.Range(130f, 260f);
            Ink.Glow(c, x, y, 260, sun.WithAlpha(110));
            using var disc = new SKPaint { IsAntialias = true, Color = sun };
            c.DrawCircle(x, y, t.Stars ? 60 : 80, disc);
        }

        // Painted after the sun, so a cloud can drift across it; ceilings and starry skies get
        // none.
        if (t.Horizon != Horizon.Ceiling && !t.Stars)
        {
            for (var i = 0; i < 6; i++)
            {
                Cloud(c, rng.Range(0f, 1920f), rng.Range(80f, 420f), rng.Range(90f, 200f), Tint.Lighten(t.SkyBottom, 0.5f).WithAlpha(200), rng);
            }
        }
    }

    /// <summary>A faint rainbow arching behind the sky realm's islands, its ends lost in the cloud floor.</summary>
    private static void Rainbow(SKCanvas c, ArtRandom rng)
    {
        var cx = rng.Range(500f, 900f);
        SKColor[] bands = [new(255, 90, 90), new(255, 170, 70), new(255, 236, 110), new(120, 220, 120), new(100, 170, 255), new(160, 120, 230)];
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, MaskFilter = blur };
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii shrink from 620 to 545 in steps of 15, just under the stroke width of 16, so
            // neighbouring bands meet without a gap.
            var r = 620f - (i * 15);
            paint.Color = bands[i].WithAlpha(55);
            // Angles run clockwise from the right, so 195 plus a sweep of 150 passes over the top
            // and stops 15 degrees above the centre's level on both sides.
            c.DrawArc(new SKRect(cx - r, GroundTopY - r, cx + r, GroundTopY + r), 195, 150, false, paint);
        }
    }

    /// <summary>Curtains of polar light over a frozen night: soft ribbons that fade towards the ground, tinted green to blue.</summary>
    private static void Aurora(SKCanvas c, SKColor tint, ArtRandom rng)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        for (var band = 0; band < 3; band++)
        {
            var y = 120f + (band * 90) + rng.Range(-30f, 30f);
            // The share of green falls from 0.5 to 0.3 to 0.1, so the lowest ribbon stays closest
            // to the theme's glow.
            var hue = Tint.Mix(tint, new SKColor(120, 255, 170), 0.5f - (band * 0.2f));
            using var curtain = new SKPath();
            curtain.MoveTo(-40, y);
            var points = new List<SKPoint> { new(-40, y) };
            // Nine steps take the top edge from -40 to 2120, and the return below runs from 1980
            // to -180, so the ribbon's side edges stay outside the 1920 width.
            for (var x = -40f; x < 1980; x += 240)
            {
                var top = y + rng.Range(-60f, 60f);
                curtain.QuadTo(x + 120, top - rng.Range(20f, 60f), x + 240, top);
            }

            curtain.LineTo(1980, y + 220);
            for (var x = 1980f; x > -40; x -= 240)
            {
                curtain.QuadTo(x - 120, y + 200 + rng.Range(-40f, 40f), x - 240, y + 220 + rng.Range(-30f, 30f));
            }

            curtain.Close();
            // Clear at both ends and strongest 0.3 of the way down: for y = 120 it starts at 40,
            // peaks at 136 and is gone by 360.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 80), new SKPoint(0, y + 240), [hue.WithAlpha(0), hue.WithAlpha(110), hue.WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
            c.DrawPath(curtain, paint);
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float w, SKColor color, ArtRandom rng)
    {
        using var blur6 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur6 };
        for (var i = 0; i < 5; i++)
        {
            // Centres lie 0.28 w apart with radii of 0.3 w, so the puffs overlap; w = 100 gives a
            // cloud about 172 wide. Puffs are only ever lifted from y, by up to a quarter of w.
            c.DrawOval(x + ((i - 2) * w * 0.28f), y - rng.Range(0f, w * 0.25f), w * 0.3f, w * rng.Range(0.14f, 0.22f), paint);
        }
    }
}
