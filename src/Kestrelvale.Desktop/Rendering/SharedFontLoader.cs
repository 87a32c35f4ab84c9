using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Loads each font file once for every font chain: the rasteriser copies a font's data into memory of
/// its own, so chains that each loaded the same file would hold it once per chain. A chain gets a
/// view of the shared font, whose disposal leaves the font to the loader, which frees them all. The
/// file's bytes are not kept once the rasteriser has its copy (the Korean and Japanese fonts are 5
/// and 6 MB): a chain made later reads the file again and is handed the font already loaded.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader, IDisposable
{
    private readonly IFontLoader inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
    private readonly Dictionary<string, IFontSource> loaded = new(StringComparer.Ordinal);

    // which file the bytes handed out were read from, for as long as they live
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<byte[], string> fileOf = [];

    /// <summary>The bytes of a font file; give them to a chain's AddFont to share its font.</summary>
    public byte[] Bytes(string path)
    {
        var bytes = File.ReadAllBytes(path);
        fileOf.AddOrUpdate(bytes, path);
        return bytes;
    }

    public IFontSource Load(byte[] data)
    {
        if (!fileOf.TryGetValue(data, out var path))
        {
            // bytes not read through this loader: a font of their own
            return inner.Load(data);
        }

        if (!loaded.TryGetValue(path, out var source))
        {
            source = inner.Load(data);
            loaded[path] = source;
        }

        return new View(source);
    }

    public void Dispose()
    {
        foreach (var source in loaded.Values)
        {
            source.Dispose();
        }

        loaded.Clear();
    }

    /// <summary>A chain's handle on a shared font: everything but its disposal goes to the font.</summary>
    private sealed class View(IFontSource font) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => font.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            font.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            font.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => font.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            font.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public void Dispose()
        {
            // the loader owns the font
        }
    }
}
