using System.Collections.Concurrent;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art;

/// <summary>
/// Every picture is drawn by code on first use and kept here under its name, so a name is drawn once
/// per process. Drawing is deterministic: the same name always gives the same pixels.
/// </summary>
internal static class PictureCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Textures = new(StringComparer.Ordinal);

    /// <summary>The texture of that name, drawn by <paramref name="draw"/> the first time it is asked for.</summary>
    public static Texture GetOrDraw(string name, Func<SKBitmap> draw) =>
        Textures.GetOrAdd(name, n => new Lazy<Texture>(() =>
        {
            using var bitmap = draw();
            return SkiaTextures.ToTexture(n, bitmap);
        })).Value;

    /// <summary>How many pictures are held and their bytes, for the memory read-outs.</summary>
    public static (int Count, long Bytes) Usage
    {
        get
        {
            var made = Textures.Values.Where(l => l.IsValueCreated).Select(l => l.Value).ToArray();
            return (made.Length, made.Sum(t => (long)t.Pixels.Length));
        }
    }
}

/// <summary>Conversion from SkiaSharp bitmaps to engine textures.</summary>
internal static class SkiaTextures
{
    /// <summary>A new bitmap in straight-alpha RGBA, which is what <see cref="Texture"/> holds.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    public static Texture ToTexture(string name, SKBitmap bitmap)
    {
        using var converted = bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul
            ? null
            : bitmap.Copy(SKColorType.Rgba8888);
        var source = converted ?? bitmap;
        if (source.AlphaType != SKAlphaType.Unpremul)
        {
            using var pixmap = source.PeekPixels();
            var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var bytes = new byte[info.BytesSize];
            unsafe
            {
                fixed (byte* p = bytes)
                {
                    pixmap.ReadPixels(info, (nint)p, info.RowBytes, 0, 0);
                }
            }

            return new Texture(name, source.Width, source.Height, bytes);
        }

        return new Texture(name, source.Width, source.Height, source.Bytes);
    }
}
