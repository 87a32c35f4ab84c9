using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// One sprite of the interface atlas: its size, its nine-slice border in pixels (0 for a plain
/// picture; buttons, panels, frames and bars stretch between their borders) and how to draw it.
/// </summary>
internal sealed record InterfacePicture(string Name, int Width, int Height, int Border, Action<SKCanvas, SKRect> Draw)
{
    public SKBitmap Render()
    {
        var bitmap = SkiaTextures.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, new SKRect(0, 0, Width, Height));
        return bitmap;
    }
}
