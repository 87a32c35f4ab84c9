using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// The four tones every shaded shape is painted with: a lit side, the body, the shadow side and the
/// dark outline. Built from one body colour so a material stays one coherent hue.
/// </summary>
internal readonly record struct ItemPalette(SKColor Light, SKColor Body, SKColor Shade, SKColor Outline)
{
    public static ItemPalette From(SKColor body, float light = 0.45f, float shade = 0.35f)
    {
        return new ItemPalette(
            Mix(body, SKColors.White, light),
            body,
            Mix(body, SKColors.Black, shade),
            Mix(body, new SKColor(20, 16, 28), 0.78f));
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + ((b.Red - a.Red) * t)),
            (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
