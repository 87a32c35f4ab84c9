using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art;

/// <summary>One family of pictures for the review contact sheets (swords, maps, effects, …).</summary>
public interface IGalleryFamily
{
    /// <summary>File-safe family name, used as the sheet's file name.</summary>
    string Name { get; }

    /// <summary>Every picture of the family with a short label.</summary>
    IEnumerable<(string Label, Texture Picture)> Pictures();
}

/// <summary>Writes a contact sheet (PNG) per family: every picture in a grid with its label.</summary>
public static class Gallery
{
    private static readonly List<IGalleryFamily> Families = [];

    public static void Register(IGalleryFamily family) => Families.Add(family);

    public static IReadOnlyList<IGalleryFamily> All => Families;

    /// <summary>Writes one sheet per registered family into a directory; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string directory, int cell = 192)
    {
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var family in Families)
        {
            var pictures = family.Pictures().ToArray();
            if (pictures.Length == 0)
            {
                continue;
            }

            var columns = Math.Min(12, pictures.Length);
            var rows = (pictures.Length + columns - 1) / columns;
            const int label = 22;
            using var sheet = new SKBitmap(columns * cell, rows * (cell + label));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(52, 56, 64));
            using var font = new SKFont { Size = 15 };
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (var i = 0; i < pictures.Length; i++)
            {
                var (text, picture) = pictures[i];
                var x = i % columns * cell;
                var y = i / columns * (cell + label);
                using var image = ToImage(picture);
                var scale = Math.Min((cell - 8f) / picture.Width, (cell - 8f) / picture.Height);
                var w = picture.Width * scale;
                var h = picture.Height * scale;
                canvas.DrawImage(image, SKRect.Create(x + ((cell - w) / 2), y + ((cell - h) / 2), w, h), new SKSamplingOptions(SKFilterMode.Linear));
                canvas.DrawText(text, x + 6, y + cell + 16, font, paint);
            }

            var path = Path.Combine(directory, family.Name + ".png");
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
            written.Add(path);
        }

        return written;
    }

    private static SKImage ToImage(Texture t)
    {
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, t.Pixels, info.RowBytes);
    }
}
