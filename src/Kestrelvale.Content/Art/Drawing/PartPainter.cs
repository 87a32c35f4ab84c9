using System.Numerics;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// Draws one picture of the world in a y-up space whose origin is the picture's pivot (a joint, a
/// foot), trims the empty margin and returns it as a sprite with the pivot where the origin was.
/// Pictures are drawn in design pixels and shown at <see cref="WorldUnits.PixelsPerUnit"/>; a soft
/// one may be drawn at a fraction of that <c>resolution</c> and is then scaled up on screen. Pictures go
/// through <see cref="PictureCache"/>, so a name is drawn once.
/// </summary>
internal static class PartPainter
{
    private const int Margin = 2;

    /// <summary>
    /// The sprite of that name; on first use <paramref name="draw"/> paints it inside the square
    /// from −<paramref name="extent"/> to +<paramref name="extent"/> around the origin.
    /// </summary>
    /// <remarks>With <paramref name="fresh"/> the picture is drawn anew and kept nowhere (tests, timings).</remarks>
    public static Sprite Draw(string name, float extent, Action<SKCanvas> draw, float resolution = 1f, bool fresh = false)
    {
        var pixelsPerUnit = WorldUnits.PixelsPerUnit * resolution;
        if (fresh)
        {
            var (bitmap, origin) = Paint(extent, draw);
            using (bitmap)
            {
                return new Sprite(name, SkiaTextures.ToTexture(name, bitmap), pivot: origin, pixelsPerUnit: pixelsPerUnit);
            }
        }

        return PictureCache.GetOrMake(name, () =>
        {
            // the pivot comes from the trimming, so it is kept with the pixels
            if (KeptPictures.Load(name, Redraw) is { } kept)
            {
                return new Sprite(name, kept.Texture, pivot: kept.Pivot, pixelsPerUnit: pixelsPerUnit);
            }

            var (bitmap, origin) = Paint(extent, draw);
            using (bitmap)
            {
                var (width, height, rgba) = SkiaTextures.Rgba(bitmap);
                KeptPictures.Keep(name, width, height, rgba, origin);
                return new Sprite(name, new Texture(name, width, height, rgba, KeptPictures.Redraw(name, width, height, Redraw)), pivot: origin, pixelsPerUnit: pixelsPerUnit);
            }
        }, SpriteBytes);

        byte[] Redraw()
        {
            var (bitmap, _) = Paint(extent, draw);
            using (bitmap)
            {
                return SkiaTextures.Rgba(bitmap).Pixels;
            }
        }
    }

    /// <summary>A whole picture without trimming (backgrounds), pivot at its centre unless given.</summary>
    public static Sprite Plain(string name, int width, int height, Action<SKCanvas> draw, float resolution = 1f, Vector2? pivot = null, bool fresh = false)
    {
        var pixelsPerUnit = WorldUnits.PixelsPerUnit * resolution;
        SKBitmap Paint()
        {
            var bitmap = SkiaTextures.NewBitmap(width, height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
            return bitmap;
        }

        if (fresh)
        {
            using var bitmap = Paint();
            return new Sprite(name, SkiaTextures.ToTexture(name, bitmap), pivot: pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit: pixelsPerUnit);
        }

        return PictureCache.GetOrMake(name, () =>
            new Sprite(name, SkiaTextures.Draw(name, Paint), pivot: pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit: pixelsPerUnit), SpriteBytes);
    }

    /// <summary>
    /// A picture <paramref name="paint"/> draws on a canvas of its own (an effect's frame), kept trimmed
    /// to what it shows, with its pivot where the canvas centre was: drawn at its pivot, it shows as
    /// the whole canvas would, in the pixels of its drawn part only.
    /// </summary>
    public static Sprite Trimmed(string name, Func<SKBitmap> paint, float resolution = 1f)
    {
        var pixelsPerUnit = WorldUnits.PixelsPerUnit * resolution;
        return PictureCache.GetOrMake(name, () =>
        {
            if (KeptPictures.Load(name, Redraw) is { } kept)
            {
                return new Sprite(name, kept.Texture, pivot: kept.Pivot, pixelsPerUnit: pixelsPerUnit);
            }

            var (bitmap, pivot) = TrimAroundCentre(paint());
            using (bitmap)
            {
                var (width, height, rgba) = SkiaTextures.Rgba(bitmap);
                KeptPictures.Keep(name, width, height, rgba, pivot);
                return new Sprite(name, new Texture(name, width, height, rgba, KeptPictures.Redraw(name, width, height, Redraw)), pivot: pivot, pixelsPerUnit: pixelsPerUnit);
            }
        }, SpriteBytes);

        byte[] Redraw()
        {
            var (bitmap, _) = TrimAroundCentre(paint());
            using (bitmap)
            {
                return SkiaTextures.Rgba(bitmap).Pixels;
            }
        }
    }

    private static (SKBitmap Bitmap, Vector2 Pivot) TrimAroundCentre(SKBitmap full)
    {
        using (full)
        {
            return Trim(full, OpaqueBounds(full));
        }
    }

    private static long SpriteBytes(Sprite sprite) => sprite.Texture.ByteCount;

    private static (SKBitmap Bitmap, Vector2 Pivot) Paint(float extent, Action<SKCanvas> draw)
    {
        // A drawing that reaches the canvas edge would be cut flat there: draw it again on a larger canvas.
        for (var attempt = 0; ; attempt++)
        {
            var size = (int)MathF.Ceiling(extent * 2);
            var full = SkiaTextures.NewBitmap(size, size);
            using (var canvas = new SKCanvas(full))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(size / 2f, size / 2f);
                canvas.Scale(1, -1);
                draw(canvas);
                canvas.Flush();
            }

            var bounds = OpaqueBounds(full);
            var touches = bounds.R >= bounds.L && (bounds.L == 0 || bounds.T == 0 || bounds.R == size - 1 || bounds.B == size - 1);
            if (touches && attempt < 3)
            {
                full.Dispose();
                extent *= 1.6f;
                continue;
            }

            using (full)
            {
                return Trim(full, bounds);
            }
        }
    }

    // Cuts the bitmap to the bounds and a margin; the pivot is where the bitmap's centre was.
    private static (SKBitmap Bitmap, Vector2 Pivot) Trim(SKBitmap full, (int L, int T, int R, int B) bounds)
    {
        var (l, t, r, b) = bounds;
        if (r < l)
        {
            // Nothing was drawn: a one-pixel transparent picture keeps the part valid.
            return (SkiaTextures.NewBitmap(1, 1), new Vector2(0.5f, 0.5f));
        }

        l = Math.Max(0, l - Margin);
        t = Math.Max(0, t - Margin);
        r = Math.Min(full.Width - 1, r + Margin);
        b = Math.Min(full.Height - 1, b + Margin);
        var w = r - l + 1;
        var h = b - t + 1;
        var trimmed = SkiaTextures.NewBitmap(w, h);
        using (var canvas = new SKCanvas(trimmed))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            canvas.DrawBitmap(full, new SKRect(l, t, r + 1, b + 1), new SKRect(0, 0, w, h), paint);
        }

        // The origin sat at the centre, counted from the top left; the pivot counts from the bottom left.
        var pivot = new Vector2(((full.Width / 2f) - l) / w, (b + 1 - (full.Height / 2f)) / h);
        return (trimmed, pivot);
    }

    private static (int L, int T, int R, int B) OpaqueBounds(SKBitmap bitmap)
    {
        var span = bitmap.GetPixelSpan();
        int w = bitmap.Width, h = bitmap.Height;
        int l = w, t = h, r = -1, b = -1;
        for (var y = 0; y < h; y++)
        {
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                if (span[row + (x * 4) + 3] > 3)
                {
                    if (x < l) l = x;
                    if (x > r) r = x;
                    if (y < t) t = y;
                    b = y;
                }
            }
        }

        return (l, t, r, b);
    }
}
