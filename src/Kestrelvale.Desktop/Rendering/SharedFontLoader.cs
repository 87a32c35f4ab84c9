using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Loads each font file once for every font chain, as a <see cref="MappedFont"/> read straight from
/// the file: chains that each loaded the same file would hold it once per chain, and the rasteriser's
/// own loader copies the whole file into memory (the Korean and Japanese fonts are 5 and 6 MB). A
/// chain is handed a token for the file (<see cref="Handle"/>) instead of its bytes, and gets a view
/// of the shared font, whose disposal leaves the font to the loader, which frees them all.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader, IDisposable
{
    private readonly IFontLoader inner = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
    private readonly Dictionary<string, IFontSource> loaded = new(StringComparer.Ordinal);

    // which file each token handed out stands for, for as long as it lives
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<byte[], string> fileOf = [];

    /// <summary>What to give a chain's AddFont for the font in that file: a token the loader knows the file by.</summary>
    public byte[] Handle(string path)
    {
        var token = new byte[1];
        fileOf.AddOrUpdate(token, path);
        return token;
    }

    public IFontSource Load(byte[] data)
    {
        if (!fileOf.TryGetValue(data, out var path))
        {
            // bytes not handed out by this loader: a font of their own
            return inner.Load(data);
        }

        lock (loaded)
        {
            if (!loaded.TryGetValue(path, out var source))
            {
                source = new MappedFont(path);
                loaded[path] = source;
            }

            return new View(source);
        }
    }

    public void Dispose()
    {
        lock (loaded)
        {
            foreach (var source in loaded.Values)
            {
                source.Dispose();
            }

            loaded.Clear();
        }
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
