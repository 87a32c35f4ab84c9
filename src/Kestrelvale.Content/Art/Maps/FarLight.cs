using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// How a map's far scenery is lit: the light of its sky (the sun or moon, which stands right of the
/// centre, or a cave's glow) rims the faces turned to the right, the faces turned away take the cool
/// of the upper sky, and the air between veils the scenery's foot in the sky's low colour.
/// </summary>
internal readonly record struct FarLight(SKColor Rim, SKColor Cool, SKColor Air)
{
    public static FarLight Of(MapTheme t)
    {
        if (t.Horizon == Horizon.Ceiling)
        {
            var glow = t.Glow ?? t.SkyBottom;
            return new(Tint.Mix(glow, SKColors.White, 0.3f), Tint.Darken(t.SkyTop, 0.2f), Tint.Mix(t.Far, glow, 0.25f));
        }

        var source = t.Sun ?? Tint.Lighten(t.SkyBottom, 0.4f);
        return new(Tint.Mix(source, SKColors.White, 0.4f), t.SkyTop, t.SkyBottom);
    }

    /// <summary>A face turned away from the light: darker and cooler.</summary>
    public SKColor Shade(SKColor c) => Tint.Mix(Tint.Darken(c, 0.2f), Cool, 0.2f).WithAlpha(c.Alpha);

    /// <summary>A face turned to the light.</summary>
    public SKColor Lit(SKColor c) => Tint.Mix(c, Rim, 0.18f).WithAlpha(c.Alpha);

    /// <summary>The air thickening towards a shape's foot: clear at <paramref name="top"/>, <paramref name="strength"/> of the air's colour at <paramref name="bottom"/>.</summary>
    public void Veil(SKCanvas c, SKPath shape, float top, float bottom, byte strength)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [Air.WithAlpha(0), Air.WithAlpha(strength)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(shape, paint);
    }

    /// <summary>A thin line of light along <paramref name="edge"/>, kept inside <paramref name="shape"/>.</summary>
    public void Edge(SKCanvas c, SKPath shape, SKPath edge, float width, byte alpha)
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.4f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 2, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Rim.WithAlpha(alpha), MaskFilter = soft };
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.DrawPath(edge, paint);
        c.Restore();
    }

    /// <summary>Paints <paramref name="face"/> in the shade, inside <paramref name="shape"/>; far scenery (a lower <paramref name="depth"/>) in a softer shade.</summary>
    public void Shadow(SKCanvas c, SKPath shape, SKPath face, SKColor color, float depth = 1f)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Ink.Flat(c, face, Tint.Mix(color, Shade(color), depth));
        c.Restore();
    }
}
