using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// The house style of <see cref="Ink"/> for the maps' y-down field. Ink lights a y-up picture from
/// its upper left; drawn straight onto a map it would light props from below. Here a shape is lit
/// from the upper right, the side the map's sun stands on, and shaded low on the other side.
/// </summary>
internal static class MapInk
{
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = 4f, float shade = 1f)
    {
        // Ink paints the shape turned half a turn about its centre, and the canvas turns it back:
        // the outline lands where it was, the light on the upper right.
        var b = path.Bounds;
        var turn = SKMatrix.CreateScale(-1, -1, b.MidX, b.MidY);
        using var turned = new SKPath(path);
        turned.Transform(turn);
        c.Save();
        c.Concat(in turn);
        Ink.Shape(c, turned, fill, outline, shade);
        c.Restore();
    }

    /// <summary>A crescent of <paramref name="light"/> along a shape's upper right edge, <paramref name="width"/> pixels at its widest: the rim a strong light behind it draws.</summary>
    public static void Rim(SKCanvas c, SKPath shape, SKColor light, float width)
    {
        using var shifted = new SKPath(shape);
        shifted.Transform(SKMatrix.CreateTranslation(-width, width));
        using var crescent = shape.Op(shifted, SKPathOp.Difference);
        if (crescent is null)
        {
            return;
        }

        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.25f);
        using var paint = new SKPaint { IsAntialias = true, Color = light, MaskFilter = soft };
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.DrawPath(crescent, paint);
        c.Restore();
    }
}
