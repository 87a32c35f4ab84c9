using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Tests;

/// <summary>Which font draws a text: the digits and Latin letters inside a Korean or Japanese line match its words.</summary>
public sealed class FontScriptTests : IDisposable
{
    private const int Size = 40;
    private readonly FontLibrary fonts = new(FontLibrary.DefaultDirectory);

    public void Dispose() => fonts.Dispose();

    // the drawn height of one character of a text, in the font the text is drawn with
    private float HeightIn(string text, char c)
    {
        var glyph = fonts.Get(text, Size).GetGlyphs(text, Microsoft.Xna.Framework.Vector2.Zero).First(g => text[g.Index] == c);
        return glyph.Bounds.Height;
    }

    [Theory]
    [InlineData("冒険ステージ10に到達すると入場できます。", 'ス', '1')]
    [InlineData("모험 10스테이지 이상 도달시 사용가능합니다.", '모', '1')]
    public void Digits_inside_a_line_stand_as_tall_as_its_letters(string text, char letter, char digit)
    {
        Assert.InRange(HeightIn(text, digit) / HeightIn(text, letter), 0.8f, 1.2f);
    }

    [Fact]
    public void Kanji_without_kana_are_drawn_in_the_font_of_the_kana_texts()
    {
        // "確率強化" beside "ゴールド強化" on one row of buttons
        Assert.Same(fonts.Get("ゴールド強化", Size), fonts.Get("確率強化", Size));
        Assert.NotSame(fonts.Get("확률 강화", Size), fonts.Get("確率強化", Size));
        Assert.NotSame(fonts.Get("Upgrade", Size), fonts.Get("確率強化", Size));
    }

    [Fact]
    public void In_a_Japanese_game_latin_labels_take_the_font_of_their_japanese_neighbours_and_numbers_stay()
    {
        var general = fonts.Get("0", Size);
        var japanese = fonts.Get("効果音", Size);
        Assert.Same(general, fonts.Get("BGM", Size));

        fonts.LatinLettersInJapanese = true;

        // "BGM" beside "効果音" in the settings, "Lv. 0 HP" under "Lv. 0 攻撃力" in the gold list
        Assert.All(["BGM", "Lv. 0 HP", "OK"], t => Assert.Same(japanese, fonts.Get(t, Size)));
        Assert.All(["-1,000", "129,665,600", "+0 → +5"], t => Assert.Same(general, fonts.Get(t, Size)));
        Assert.NotSame(japanese, fonts.Get("체력", Size));
    }
}
