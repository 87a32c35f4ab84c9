using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// A font rasterised straight from its file mapped into memory, read-only: only the pages of the
/// tables and glyphs in use are ever read in, and those the system may drop and read again, where the
/// rasteriser's own loader copies the whole file into memory of the process's own (the Korean and
/// Japanese fonts are 5 and 6 MB, nearly all of it glyphs a game never shows). Sizes, metrics,
/// kerning and glyph pixels come out exactly as FontStashSharp's own loader gives them.
/// </summary>
internal sealed unsafe class MappedFont : IFontSource
{
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly stbtt_fontinfo font = new();
    private readonly int ascent;
    private readonly int descent;
    private readonly int lineGap;
    private bool pointerHeld;
    private bool disposed;

    public MappedFont(string path)
    {
        file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            pointerHeld = true;
            if (stbtt_InitFont(font, data + view.PointerOffset, 0) == 0)
            {
                throw new InvalidDataException($"{path} is not a font the rasteriser reads.");
            }

            int a, d, gap;
            stbtt_GetFontVMetrics(font, &a, &d, &gap);
            (ascent, descent, lineGap) = (a, d, gap);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int? GetGlyphId(int codepoint)
    {
        var glyph = stbtt_FindGlyphIndex(font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = Round(this.ascent * scale);
        descent = Round(this.descent * scale);
        lineHeight = Round((this.ascent - this.descent + lineGap) * scale);
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int advanceUnits, bearing;
        stbtt_GetGlyphHMetrics(font, glyphId, &advanceUnits, &bearing);
        advance = Round(advanceUnits * scale);
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBoxSubpixel(font, glyphId, scale, scale, 0, 0, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(stbtt_GetGlyphKernAdvance(font, previousGlyphId, glyphId) * Scale(fontSize));

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            stbtt_MakeGlyphBitmapSubpixel(font, output, outWidth, outHeight, outStride, scale, scale, 0, 0, glyphId);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (pointerHeld)
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }

        view?.Dispose();

        file.Dispose();
    }

    private float Scale(float fontSize) => stbtt_ScaleForPixelHeight(font, fontSize);

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
