using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Tests;

public class SharedFontLoaderTests
{
    [Fact]
    public void A_font_shared_by_two_chains_is_loaded_once_and_still_draws_after_one_chain_lets_go()
    {
        using var loader = new SharedFontLoader();
        var path = Path.Combine(FontLibrary.DefaultDirectory, FontLibrary.Korean);
        var first = loader.Load(loader.Bytes(path));

        // a chain made later reads the file again, and gets the font already loaded, not a second copy
        var inUse = NativeHeap.Usage()?.InUse;
        var second = loader.Load(loader.Bytes(path));
        if (inUse is { } before)
        {
            Assert.True(NativeHeap.Usage()!.Value.InUse - before < new FileInfo(path).Length / 2);
        }

        var glyph = first.GetGlyphId('모');
        first.Dispose();

        Assert.NotNull(glyph);
        Assert.Equal(glyph, second.GetGlyphId('모'));
        second.GetGlyphMetrics(glyph!.Value, 40, out _, out var x0, out var y0, out var x1, out var y1);
        var (w, h) = (x1 - x0, y1 - y0);
        var pixels = new byte[w * h];
        second.RasterizeGlyphBitmap(glyph.Value, 40, pixels, 0, w, h, w);
        Assert.Contains(pixels, p => p > 128);
    }
}
