using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// The bundled fonts as FontStashSharp chains, one per script of a text: the general one (Latin,
/// Hangul, then kana and kanji, then Thai), the Korean one that starts with the Korean font and the
/// Japanese one that starts with the Japanese font. A text is drawn by the chain of its own script,
/// so its digits and Latin letters come from the same font as its words: each font has its own
/// proportions at one pixel size, and the general chain's Latin digits in a Japanese line stand a
/// third smaller than its kana. A glyph one font lacks comes from the next. Glyphs are rasterised
/// when first drawn, into pages all chains share; <see cref="Prewarm"/> draws them ahead of time. A chain is made when a text of
/// its script is first drawn (or ahead, by <see cref="WarmUp"/>), and the chains share each font, read straight from its file mapped
/// into memory (a font file is mapped once, not copied once per chain: the Korean and Japanese fonts are 5 and 6 MB).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string Latin = "NotoSans-Regular.ttf";
    public const string Korean = "NanumGothic.ttf";
    public const string Japanese = "ipag.ttf";
    public const string Thai = "NotoSansThai-Regular.ttf";

    /// <summary>The general fallback order.</summary>
    public static readonly string[] GeneralOrder = [Latin, Korean, Japanese, Thai];

    private static readonly string[] KoreanOrder = [Korean, Latin, Japanese, Thai];

    private static readonly string[] JapaneseOrder = [Japanese, Latin, Korean, Thai];

    // every chain made, of every library, for the memory read-outs
    private static readonly List<FontSystem> Made = [];

    private readonly string directory;
    private readonly SharedFontLoader loader = new();
    private readonly FontSystem?[] chains = new FontSystem?[3];

    // Keyed by script and size in one number: a tuple key holding the enum boxes on every lookup in
    // the ahead-of-time compiled image, and every text drawn looks its font up each frame.
    private readonly Dictionary<long, DynamicSpriteFont> fonts = [];
    private DiscardRenderer? sink;

    // The page every chain puts its next glyphs on: the chains share their pages, so a chain that
    // draws a few glyphs (the Japanese one in a Korean game) takes no 4 MiB page of its own.
    private readonly Lock pageGate = new();
    private FontAtlas? sharedPage;

    private enum Script
    {
        General,
        Korean,
        Japanese,
    }

    public FontLibrary(string directory)
    {
        this.directory = directory;
        foreach (var f in GeneralOrder)
        {
            // a missing font fails here, at start-up, not at the first text that needs it
            if (!File.Exists(Path.Combine(directory, f)))
            {
                throw new FileNotFoundException($"The font {f} is missing.", Path.Combine(directory, f));
            }
        }
    }

    /// <summary>
    /// Makes every chain (reading and parsing each font) and lays out a line of each script, off the
    /// main thread before the first frame: the first glyphs rasterised then cost what any later ones
    /// do (some 20 µs each) instead of 10-15 ms of setting up and compiling the font code.
    /// </summary>
    public void WarmUp()
    {
        foreach (var line in (string[])["Kestrelvale 0123456789 +-%", "한국어 설정 강화", "日本語 設定 強化"])
        {
            _ = Get(line, 32).MeasureString(line);
        }
    }

    /// <summary>Glyph atlases of every chain alive and their bytes on the GPU, for the memory read-outs.</summary>
    public static (int Pages, long Bytes) AtlasUsage()
    {
        lock (Made)
        {
            var atlases = Made.SelectMany(c => c.Atlases).Distinct().ToArray();
            return (atlases.Length, atlases.Sum(a => (long)a.Width * a.Height * 4));
        }
    }

    /// <summary>The folder of the bundled fonts beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// True while the game shows Japanese: a text of Latin letters without kana or kanji ("HP",
    /// "BGM", "Lv. 0 HP") is drawn in the Japanese font then, as its neighbours are; the general
    /// chain's Latin letters stand a third smaller beside them. Texts of digits only stay as they are.
    /// </summary>
    public bool LatinLettersInJapanese { get; set; }

    /// <summary>The font for a text at a size in pixels.</summary>
    public DynamicSpriteFont Get(string text, int size)
    {
        var script = ScriptOf(text);
        var key = ((long)script << 32) | (uint)size;
        if (!fonts.TryGetValue(key, out var font))
        {
            font = ChainOf(script).GetFont(size);
            fonts[key] = font;
        }

        return font;
    }

    /// <summary>Rasterises the glyphs of these texts at these sizes now, so drawing them later finds them ready.</summary>
    public void Prewarm(IEnumerable<(string Text, int Size)> texts, GraphicsDevice device)
    {
        sink ??= new DiscardRenderer(device);
        foreach (var (text, size) in texts)
        {
            if (text.Length > 0)
            {
                Get(text, size).DrawText(sink, text, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
            }
        }
    }

    /// <summary>Rasterises the glyphs of these lines in this font that are not in its atlas yet.</summary>
    public void Rasterise(SpriteFontBase font, List<string> lines, GraphicsDevice device)
    {
        sink ??= new DiscardRenderer(device);
        foreach (var line in lines)
        {
            font.DrawText(sink, line, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
        }
    }

    public void Dispose()
    {
        foreach (var chain in chains.OfType<FontSystem>())
        {
            chain.Dispose();
            lock (Made)
            {
                Made.Remove(chain);
            }
        }

        loader.Dispose();
    }

    private FontSystem ChainOf(Script script) =>
        chains[(int)script] ??= Chain(script switch { Script.Korean => KoreanOrder, Script.Japanese => JapaneseOrder, _ => GeneralOrder });

    // Hangul makes a text Korean; kana, or kanji without Hangul ("設定", "確率強化"), make it Japanese.
    private Script ScriptOf(string text)
    {
        var kanji = false;
        var letters = false;
        foreach (var c in text)
        {
            letters |= char.IsAsciiLetter(c);
            if (c is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F'))
            {
                return Script.Korean;
            }

            if (c is >= '\u3040' and <= '\u30FF')
            {
                return Script.Japanese;
            }

            kanji |= c is (>= '\u4E00' and <= '\u9FFF') or (>= '\u3400' and <= '\u4DBF');
        }

        return kanji || (letters && LatinLettersInJapanese) ? Script.Japanese : Script.General;
    }

    private FontSystem Chain(string[] order)
    {
        // Pages of 4 MiB (a 2048² one is 16 MiB): a scene's glyphs of every script fit in two or three.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = PageSide, TextureHeight = PageSide, FontLoader = loader });
        foreach (var f in order)
        {
            system.AddFont(loader.Handle(Path.Combine(directory, f)));
        }

        lock (pageGate)
        {
            sharedPage ??= NewPage();
            system.SetFontAtlas(sharedPage);
        }

        // A chain that fills the shared page opens the next one for every chain.
        system.CurrentAtlasFull += (_, _) => TurnPage(system);

        lock (Made)
        {
            Made.Add(system);
        }

        return system;
    }

    private const int PageSide = 1024;

    // its texture is made when its first glyph is drawn
    private static FontAtlas NewPage() => new(PageSide, PageSide, MaxSkylineNodes, null);

    // as many as FontStashSharp gives a page of its own making
    private const int MaxSkylineNodes = 256;

    private void TurnPage(FontSystem full)
    {
        lock (pageGate)
        {
            if (full.CurrentAtlas == sharedPage)
            {
                sharedPage = NewPage();
            }

            full.SetFontAtlas(sharedPage);
            foreach (var chain in chains)
            {
                chain?.SetFontAtlas(sharedPage);
            }
        }
    }

    private sealed class DiscardRenderer(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }
}
