using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// One named effect picture: a sequence of square frames of one size, drawn by <see cref="Draw"/>
/// with the frame's progress from 0 (first) to 1 (last). <see cref="Resolution"/> is the picture's
/// pixels per design pixel on screen: below 1 a soft effect is drawn smaller than it appears.
/// </summary>
internal sealed record EffectPicture(string Name, int Frames, int Width, int Height, float Resolution, Action<SKCanvas, float> Draw)
{
    public EffectPicture(string name, int frames, int size, float resolution, Action<SKCanvas, float> draw)
        : this(name, frames, size, size, resolution, draw)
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
        Feather(canvas, Width, Height);
        return bitmap;
    }

    /// <summary>Fades the outermost pixels to nothing, so an effect that reaches its canvas edge ends softly instead of being cut flat.</summary>
    private static void Feather(SKCanvas canvas, int width, int height)
    {
        var band = Math.Max(4f, Math.Min(width, height) * 0.04f);
        (SKPoint From, SKPoint To)[] sides =
        [
            (new SKPoint(0, 0), new SKPoint(band, 0)),
            (new SKPoint(width, 0), new SKPoint(width - band, 0)),
            (new SKPoint(0, 0), new SKPoint(0, band)),
            (new SKPoint(0, height), new SKPoint(0, height - band)),
        ];
        foreach (var (from, to) in sides)
        {
            using var shader = SKShader.CreateLinearGradient(from, to, [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
            using var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
            canvas.DrawRect(0, 0, width, height, mask);
        }
    }
}
