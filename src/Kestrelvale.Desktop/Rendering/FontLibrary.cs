using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// The bundled fonts as two FontStashSharp chains: the general one (Latin, Hangul, then kana and
/// kanji, then Thai) and the Japanese one, which puts the Japanese font before the Korean one so
/// that kanji in a text with kana take their Japanese forms. A glyph one font lacks comes from the
/// next. Glyphs are rasterised when first drawn; <see cref="Prewarm"/> draws them ahead of time.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string Latin = "NotoSans-Regular.ttf";
    public const string Korean = "NanumGothic.ttf";
    public const string Japanese = "ipag.ttf";
    public const string Thai = "NotoSansThai-Regular.ttf";

    /// <summary>The general fallback order.</summary>
    public static readonly string[] GeneralOrder = [Latin, Korean, Japanese, Thai];

    private static readonly string[] JapaneseOrder = [Latin, Japanese, Korean, Thai];

    private readonly FontSystem general;
    private readonly FontSystem japanese;
    private readonly Dictionary<(bool, int), DynamicSpriteFont> fonts = [];
    private DiscardRenderer? sink;

    public FontLibrary(string directory)
    {
        var files = GeneralOrder.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(directory, f)));
        general = Chain(GeneralOrder, files);
        japanese = Chain(JapaneseOrder, files);
    }

    /// <summary>The folder of the bundled fonts beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The font for a text at a size in pixels.</summary>
    public DynamicSpriteFont Get(string text, int size)
    {
        var jp = HasKana(text);
        if (!fonts.TryGetValue((jp, size), out var font))
        {
            font = (jp ? japanese : general).GetFont(size);
            fonts[(jp, size)] = font;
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
        general.Dispose();
        japanese.Dispose();
    }

    private static bool HasKana(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u3040' and <= '\u30FF')
            {
                return true;
            }
        }

        return false;
    }

    private static FontSystem Chain(string[] order, Dictionary<string, byte[]> files)
    {
        // Generous atlases so a whole scene's glyphs fit in one or two textures.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        foreach (var f in order)
        {
            system.AddFont(files[f]);
        }

        return system;
    }

    private sealed class DiscardRenderer(GraphicsDevice device) : IFontStashRenderer2
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
        }
    }
}
