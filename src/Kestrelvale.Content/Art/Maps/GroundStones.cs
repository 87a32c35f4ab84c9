using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// A stone lying on the ground, in the ground's own colours: a soft contact shadow on the side away
/// from the light, a body shading from a lit top into its foot, and on snow and ice a cap of snow.
/// </summary>
internal static class GroundStones
{
    public static void Paint(SKCanvas c, MapTheme t, float x, float y, float size, ArtRandom rng)
    {
        var (rx, ry) = (22 * size, 13 * size);
        using var stone = Shapes.Blob(x, y, rx, ry, 0.2f, rng, 7);
        var snowy = t.Props is Props.SnowPines or Props.IceSpikes;
        var body = snowy
            ? Tint.Darken(Tint.Mix(t.GroundBottom, t.Far, 0.55f), 0.12f)
            : t.TrailTone is { } trail
                ? Tint.Mix(Tint.Mix(trail, new SKColor(128, 124, 118), 0.4f), t.GroundBottom, 0.2f) // a stone of the trail's rock, not of the grass
                : Tint.Mix(Tint.Mix(t.GroundBottom, t.GroundTop, 0.35f), t.GroundDetail, 0.15f);
        var light = t.Horizon == Horizon.Ceiling ? t.Glow ?? t.SkyBottom : t.Sun ?? Tint.Lighten(t.SkyBottom, 0.3f);
        var top = snowy ? new SKColor(250, 252, 255) : Tint.Mix(body, light, 0.4f);

        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f * size))
        using (var shadow = new SKPaint { IsAntialias = true, Color = Tint.Darken(t.GroundBottom, 0.55f).WithAlpha(120), MaskFilter = blur })
        {
            c.DrawOval(x - (rx * 0.12f), y + (ry * 0.6f), rx * 1.15f, ry * 0.42f, shadow);
        }

        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x + (rx * 0.3f), y - ry), new SKPoint(x - (rx * 0.2f), y + ry), [Tint.Mix(body, light, 0.18f), body, Tint.Darken(body, 0.38f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(stone, fill);
        }

        c.Save();
        c.ClipPath(stone, SKClipOperation.Intersect, true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f * size))
        using (var lit = new SKPaint { IsAntialias = true, Color = top.WithAlpha((byte)(snowy ? 240 : 190)), MaskFilter = blur })
        {
            c.DrawOval(x + (rx * 0.12f), y - (ry * (snowy ? 0.75f : 0.85f)), rx * 0.78f, ry * (snowy ? 0.55f : 0.42f), lit);
        }

        c.Restore();
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round, Color = Tint.Outline(body).WithAlpha(170) };
        c.DrawPath(stone, outline);
    }
}
