/*
 * Checks that the fonts in the default folder can draw the game's texts, first with sample lines
 * in four languages and then with the whole localization table. Missing returns the characters
 * without a glyph, so an empty result is a pass.
 */
using Kestrelvale.Desktop.Rendering;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Desktop.Tests;

public class FontCoverageTests
{
    private static readonly FontCoverage Fonts = new(FontLibrary.DefaultDirectory);

    // Texts in the game's four languages, with the punctuation and signs its screens use.
    [Theory]
    [InlineData("Upgrade · Total damage 1,234,567 (+15%) /150 — OK?! [x] #1 @ 99.9")]
    [InlineData("안내 강화 최대치 불러오기\n(5h) 아직 불러올 수 없습니다. 남은 시간을 기다려 주세요. 모험 혼돈 금화 보석 ※ ★")]
    [InlineData("強化 最大値 ダメージ 勇者よ、剣を取れ！ゴールド「宝石」を獲得。ボス戦・混沌モード ー〜")]
    [InlineData("อัปเกรด ความเสียหายทั้งหมด ผู้กล้า โหลดข้อมูล รอสักครู่ ดาบ โล่ ขวาน หอก")]
    public void Every_character_of_the_four_languages_has_a_glyph(string text)
    {
        Assert.Empty(Fonts.Missing(text));
    }

    [Fact]
    public void Every_text_of_the_localization_table_has_its_glyphs_in_all_four_languages()
    {
        var rows = System.Text.Json.Nodes.JsonNode.Parse(GameDataResources.ReadTable())!.AsArray();
        Assert.NotEmpty(rows);
        // Gaps are collected over the whole table, so one failing run names them all with column,
        // text and code point. A null cell is passed over.
        var gaps = new List<string>();
        foreach (var row in rows)
        {
            foreach (var column in new[] { "uid", "KR", "EN", "TH", "JP" })
            {
                if (row?[column]?.GetValue<string>() is { } text && Fonts.Missing(text) is { Count: > 0 } missing)
                {
                    gaps.Add($"{column} '{text}': {string.Join(" ", missing.Select(m => $"U+{char.ConvertToUtf32(m, 0):X4}"))}");
                }
            }
        }

        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    [Fact]
    public void A_character_no_font_has_is_reported_once()
    {
        // U+1F600 takes two chars but must come back as one character, once despite standing
        // twice, and in order of first appearance.
        Assert.Equal(["\U0001F600", "א"], Fonts.Missing("a\U0001F600 b \U0001F600 א"));
    }
}
