using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class TextLayoutTests
{
    // Every character 10 wide, combining marks none, so widths are easy to follow.
    private static float Measure(string s) => s.Count(c => !char.IsAscii(c) ? !IsMark(c) : true) * 10;

    private static bool IsMark(char c) => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    [Theory]
    [InlineData("a\nb", 0, "a|b")]
    [InlineData("불러오기\n(5h)", 0, "불러오기|(5h)")]
    [InlineData("one two three", 80, "one two|three")]
    [InlineData("one two three", 1000, "one two three")]
    [InlineData("supercalifragilistic", 50, "super|calif|ragil|istic")] // a word wider than the box
    [InlineData("一二三四五六", 40, "一二三四|五六")] // no spaces needed between ideographs
    [InlineData("ab 一二三四", 50, "ab 一二|三四")]
    [InlineData("กี่กี่กี่", 20, "กี่กี่|กี่")] // a Thai vowel and tone mark stay with their consonant
    [InlineData("a  \n", 0, "a  |")]
    [InlineData("一二三、四五", 30, "一二|三、四|五")] // a comma or full stop never begins a line
    [InlineData("一二三。", 30, "一二|三。")]
    [InlineData("ゲームを終了しますか？", 50, "ゲームを終|了します|か？")] // nor a long-vowel mark or a question mark
    [InlineData("はいって」", 40, "はいっ|て」")] // a small kana and a closing bracket stay with what they follow
    [InlineData("一二「三四", 30, "一二|「三四")] // an opening bracket stays with what it opens
    [InlineData("一二三!", 30, "一二|三!")] // a Latin mark after an ideograph likewise
    [InlineData("一二三四五六七", 60, "一二三四|五六七")] // a short last line is evened out with the one above
    [InlineData("one two three four", 140, "one two|three four")]
    [InlineData("one two three four\nfive six seven", 140, "one two|three four|five six seven")] // per paragraph
    public void Lines_break_at_newlines_and_where_the_width_runs_out(string text, float width, string expected)
    {
        var lines = TextLayout.Wrap(text, width, Measure);
        Assert.Equal(expected, string.Join("|", lines));
    }
}
