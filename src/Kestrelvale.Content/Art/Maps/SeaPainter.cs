using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The coast's sea: headlands on the horizon, deep water far out turning shallow toward the shore, rows of wave light and glints.</summary>
internal static class SeaPainter
{
    private const float Top = HorizonY - 120;

    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng, FarLight light)
    {
        // two headlands far out on the horizon, hazy, lit on their sunward side
        var land = Tint.Mix(Tint.Mix(t.PropColor, t.Far, 0.4f), t.SkyBottom, 0.4f);
        foreach (var (x, w, h) in new[] { (rng.Range(-80f, 300f), rng.Range(300f, 460f), rng.Range(55f, 90f)), (rng.Range(1250f, 1700f), rng.Range(180f, 300f), rng.Range(30f, 50f)) })
        {
            var foot = Top + 2;
            using var headland = new SKPath();
            headland.MoveTo(x, foot);
            headland.QuadTo(x + (w * 0.25f), foot - (h * 1.3f), x + (w * 0.5f), foot - h);
            headland.QuadTo(x + (w * 0.8f), foot - (h * 0.7f), x + w, foot);
            headland.Close();
            Ink.Flat(c, headland, land);
            using var shade = Shapes.Polygon(new SKPoint(x, foot), new SKPoint(x + (w * 0.22f), foot - (h * 1.2f)), new SKPoint(x + (w * 0.3f), foot));
            light.Shadow(c, headland, shade, land, 0.6f);
            light.Edge(c, headland, headland, 2f, 120);
        }

        // deep water far out, turning to a lighter, greener shallow toward the shore
        var deep = Tint.Darken(t.Mid, 0.3f);
        var shallow = Tint.Mix(Tint.Lighten(t.Far, 0.15f), new SKColor(90, 210, 200), 0.35f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, Top), new SKPoint(0, GroundTopY + 40), [deep, t.Far, shallow], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var sea = new SKPaint { Shader = shader })
        {
            c.DrawRect(0, Top, 1920, GroundTopY + 40 - Top, sea);
        }

        // the light lying on the far water along the horizon, a thin bright line
        using (var shine = SKShader.CreateLinearGradient(new SKPoint(0, Top), new SKPoint(0, Top + 26), [light.Rim.WithAlpha(170), light.Rim.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var band = new SKPaint { Shader = shine })
        {
            c.DrawRect(0, Top, 1920, 26, band);
        }

        Waves(c, t, rng);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 30; i++)
        {
            var x = rng.Range(0f, 1900f);
            var y = rng.Range(Top + 10, GroundTopY + 20);
            c.DrawLine(x, y, x + rng.Range(20f, 60f), y, glint);
        }
    }

    /// <summary>Rows of swell, closer together and fainter far out: a broken line of light on each crest over a darker trough.</summary>
    private static void Waves(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        var trough = Tint.Darken(t.Mid, 0.1f);
        for (var row = 0; row < 5; row++)
        {
            var near = row / 4f;
            var y = Top + 16 + (row * (11 + (row * 5)));
            var length = 60 + (near * 90);
            using var crest = new SKPath();
            crest.MoveTo(-40, y);
            for (var x = -40f; x < 1960; x += length)
            {
                crest.QuadTo(x + (length * 0.5f), y - (3 + (near * 5)) + rng.Range(-1f, 1f), x + length, y);
            }

            using var gaps = SKPathEffect.CreateDash([length * rng.Range(1.2f, 2f), length * rng.Range(0.4f, 0.9f)], rng.Range(0f, 200f));
            using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 + (near * 5), Color = trough.WithAlpha((byte)(50 + (near * 50))), PathEffect = gaps };
            using var lit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 + (near * 3), StrokeCap = SKStrokeCap.Round, Color = Tint.Lighten(t.Far, 0.55f).WithAlpha((byte)(120 + (near * 100))), PathEffect = gaps };
            c.Save();
            c.Translate(0, 3 + (near * 4));
            c.DrawPath(crest, dark);
            c.Restore();
            c.DrawPath(crest, lit);
        }
    }
}
