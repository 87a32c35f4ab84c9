using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>Colour arithmetic for palettes: mixing, lightening, darkening, hue turns.</summary>
internal static class Tint
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + ((b.Red - a.Red) * t)),
            (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Darker and slightly cooler, as shadows look.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(18, 14, 34, c.Alpha), t);

    /// <summary>The outline colour of a fill: very dark, keeping a hint of its hue.</summary>
    public static SKColor Outline(SKColor fill) => Darken(fill, 0.78f).WithAlpha(255);

    public static SKColor Hsv(float hue, float saturation, float value, byte alpha = 255) =>
        SKColor.FromHsv(((hue % 360) + 360) % 360, Math.Clamp(saturation, 0, 100), Math.Clamp(value, 0, 100), alpha);

    public static SKColor TurnHue(SKColor c, float degrees)
    {
        c.ToHsv(out var h, out var s, out var v);
        return Hsv(h + degrees, s, v, c.Alpha);
    }
}
