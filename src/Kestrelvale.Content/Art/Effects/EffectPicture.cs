using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// One named effect picture: a sequence of square frames of one size, drawn by <see cref="Draw"/>
/// with the frame's progress from 0 (first) to 1 (last). Shown at <see cref="PixelsPerUnit"/>, which
/// lets a soft effect be drawn smaller than it appears.
/// </summary>
public sealed record EffectPicture(string Name, int Frames, int Width, int Height, float PixelsPerUnit, Action<SKCanvas, float> Draw)
{
    public EffectPicture(string name, int frames, int size, float pixelsPerUnit, Action<SKCanvas, float> draw)
        : this(name, frames, size, size, pixelsPerUnit, draw)
    {
    }

    /// <summary>Progress of a frame: 0 for the first, 1 for the last; a single frame is at 0.</summary>
    public float Progress(int frame) => Frames <= 1 ? 0f : frame / (float)(Frames - 1);

    public SKBitmap Render(int frame)
    {
        var bitmap = SkiaTextures.NewBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, Progress(frame));
        return bitmap;
    }
}
