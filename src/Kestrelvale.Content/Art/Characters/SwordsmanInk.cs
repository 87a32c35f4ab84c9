using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The swordsman's colours and his cel shading: the light comes from the front and above (the right and
/// top of his y-up parts), so every part carries a band of shade on its back and a thin rim of light on its lit edge.
/// </summary>
internal static class SwordsmanInk
{
    public static readonly SKColor Skin = new(244, 200, 160);
    public static readonly SKColor Hair = new(98, 60, 34);
    public static readonly SKColor Tunic = new(52, 108, 214);
    public static readonly SKColor Trim = new(236, 188, 68);
    public static readonly SKColor Steel = new(188, 200, 214);
    public static readonly SKColor Pants = new(58, 53, 84);
    public static readonly SKColor Boots = new(112, 68, 38);
    public static readonly SKColor Cape = new(196, 54, 42);
    public static readonly SKColor Leather = new(122, 78, 44);

    /// <summary>A part in the house style with its shaded back and lit edge; <paramref name="depth"/> scales the bands to the part's size.</summary>
    public static void Lit(SKCanvas canvas, SKPath path, SKColor fill, float depth = 7f, float outline = 3.5f)
    {
        Ink.Shape(canvas, path, fill, 0, 0.7f);
        using (var shifted = new SKPath(path))
        {
            shifted.Offset(depth * 1.4f, depth * 0.8f);
            using var shade = path.Op(shifted, SKPathOp.Difference);
            if (shade is not null)
            {
                Ink.Flat(canvas, shade, Tint.Darken(fill, 0.42f).WithAlpha(235));
            }
        }

        using (var shifted = new SKPath(path))
        {
            shifted.Offset(-depth * 0.45f, -depth * 0.35f);
            using var rim = path.Op(shifted, SKPathOp.Difference);
            if (rim is not null)
            {
                Ink.Flat(canvas, rim, Tint.Lighten(fill, 0.5f).WithAlpha(220));
            }
        }

        if (outline > 0)
        {
            Ink.Line(canvas, path, Tint.Outline(fill), outline);
        }
    }
}
