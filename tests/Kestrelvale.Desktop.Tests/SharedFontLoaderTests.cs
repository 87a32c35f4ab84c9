/*
 * Tests fonts read from memory-mapped files in two ways. Sources that SharedFontLoader hands out
 * for one file must share it and survive each other's disposal. MappedFont must agree with
 * StbTrueTypeSharp's own loader, which works from a byte array of the whole file and serves as the
 * reference for metrics, glyph numbers, kerning and pixels.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Tests;

public class SharedFontLoaderTests
{
    [Fact]
    public void A_font_is_read_from_its_mapped_file_once_for_every_chain_and_still_draws_after_one_chain_lets_go()
    {
        using var loader = new SharedFontLoader();
        var path = Path.Combine(FontLibrary.DefaultDirectory, FontLibrary.Korean);

        // neither the first chain nor a later one copies the 4.7 MB file into the process's own memory
        var inUse = NativeHeap.Usage()?.InUse;
        var first = loader.Load(loader.Handle(path));
        var second = loader.Load(loader.Handle(path));
        // Where the heap's usage cannot be had, this check is left out and the rest still runs.
        if (inUse is { } before)
        {
            // Half the file's length leaves room for other allocations, yet a single copy of the
            // file would exceed it.
            Assert.True(NativeHeap.Usage()!.Value.InUse - before < new FileInfo(path).Length / 2);
        }

        var glyph = first.GetGlyphId('모');
        // Disposed before the second source is used, so the mapping has to last while another
        // source needs it.
        first.Dispose();

        Assert.NotNull(glyph);
        Assert.Equal(glyph, second.GetGlyphId('모'));
        second.GetGlyphMetrics(glyph!.Value, 40, out _, out var x0, out var y0, out var x1, out var y1);
        var (w, h) = (x1 - x0, y1 - y0);
        var pixels = new byte[w * h];
        second.RasterizeGlyphBitmap(glyph.Value, 40, pixels, 0, w, h, w);
        // An untouched buffer is all zeros, so a value above 128 shows that something was drawn.
        Assert.Contains(pixels, p => p > 128);
    }

    /// <summary>
    /// Pairs such as AV and To give kerning something to do, and the spaces bring in a glyph with
    /// nothing to draw.
    /// </summary>
    public static TheoryData<string, string> Fonts() => new()
    {
        { FontLibrary.Latin, "AVTo WaKestrelvale 0123456789 +-%.,!?" },
        { FontLibrary.Korean, "안녕하세요 용사여 강화 설정 AV To 12" },
        { FontLibrary.Japanese, "勇者よ剣を取れ 日本語 設定 強化 カタカナ AV 12" },
        { FontLibrary.Thai, "สวัสดีนักรบผู้กล้า" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void A_mapped_font_measures_kerns_and_draws_as_the_rasterisers_own_loader_does(string file, string text)
    {
        var path = Path.Combine(FontLibrary.DefaultDirectory, file);
        using var own = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
        using var mapped = new MappedFont(path);

        // sizes on and between whole pixels, where the rounding of half a pixel shows
        foreach (var size in (float[])[9f, 12f, 17.5f, 24f, 32f, 40f, 47.5f, 64f, 96f])
        {
            Assert.Equal(Metrics(own, size), Metrics(mapped, size));
            int? previous = null;
            // Runes are whole code points, which GetGlyphId takes, where a char could be half of a
            // surrogate pair.
            foreach (var c in text.EnumerateRunes())
            {
                var glyph = own.GetGlyphId(c.Value);
                Assert.Equal(glyph, mapped.GetGlyphId(c.Value));
                if (glyph is not { } g)
                {
                    // The previous glyph is kept, so the next one found is kerned against the last
                    // that exists.
                    continue;
                }

                Assert.Equal(Glyph(own, g, size), Glyph(mapped, g, size));
                if (previous is { } p)
                {
                    Assert.Equal(own.GetGlyphKernAdvance(p, g, size), mapped.GetGlyphKernAdvance(p, g, size));
                }

                previous = g;
            }
        }
    }

    private static (int, int, int) Metrics(IFontSource font, float size)
    {
        font.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
        return (ascent, descent, lineHeight);
    }

    // the glyph's advance and box, and its pixels drawn into the middle of a wider buffer
    private static (int, int, int, int, int, string) Glyph(IFontSource font, int glyph, float size)
    {
        font.GetGlyphMetrics(glyph, size, out var advance, out var x0, out var y0, out var x1, out var y1);
        var (w, h) = (x1 - x0, y1 - y0);
        var stride = w + 3;
        // Seven bytes lead the buffer and three end each row, so drawing that ignores the offset
        // or the stride changes the result. A 10 by 12 glyph gets 13 * 12 + 7 = 163 bytes.
        var pixels = new byte[(stride * h) + 7];
        if (w > 0 && h > 0)
        {
            font.RasterizeGlyphBitmap(glyph, size, pixels, 7, w, h, stride);
        }

        // The pixels go in as text because a tuple compares an array by reference, not by content.
        return (advance, x0, y0, x1, y1, Convert.ToHexString(pixels));
    }
}
