/*
 * Checks how GameDataBase reads a localization table and answers lookups from it, mostly with a
 * small table written for the purpose. StartWith builds the scene, sets the profile's language and
 * loads the table; the test then makes the returned host's runtime current again and asks for
 * texts. The common rule is that a lookup without a usable text returns its key.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class LocalizationTests
{
    /// <summary>
    /// Each row sets up a case: row 2 has an empty English text, row 3 repeats its key, row 4 lacks
    /// three columns and the last entry is null.
    /// </summary>
    private const string Table = """
        [
          {"idx": 1, "uid": "TotalDamage", "KR": "총 공격력", "EN": "Total Damage", "TH": "พลังโจมตีรวม", "JP": "総攻撃力"},
          {"idx": 2, "uid": "안내", "KR": "안내", "EN": "", "TH": "แจ้งเตือน", "JP": "お知らせ"},
          {"idx": 3, "uid": "안내", "KR": "두 번째", "EN": "Second row", "TH": "แถวที่สอง", "JP": "二行目"},
          {"idx": 4, "uid": "Buy", "KR": "구매", "note": "no EN, TH or JP key at all"},
          null
        ]
        """;

    /// <summary>
    /// With a null table Load is not called at all. The runtime is current only until this method
    /// returns, so callers must make it current themselves.
    /// </summary>
    private static HeadlessHost StartWith(string? table, SystemLanguage language)
    {
        var host = RulesFixture.Start();
        using var _ = host.Runtime.MakeCurrent();
        RulesFixture.UseNewProfile().language = language;
        if (table is not null)
        {
            // The text has to be in place before Load, which is what turns it into rows.
            GameDataBase.Inst.localizationsDataText = new TextAsset("Localization", table);
            GameDataBase.Inst.Load();
        }

        return host;
    }

    /// <summary>
    /// English "안내" shows the strict order: the first row with the key wins even though its text is
    /// empty, so the key comes back and not "Second row". Thai and French fall back to the key as
    /// well, Thai in spite of the TH column. Case and trailing spaces count.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "TotalDamage", "총 공격력")]
    [InlineData(SystemLanguage.English, "TotalDamage", "Total Damage")]
    [InlineData(SystemLanguage.Japanese, "TotalDamage", "総攻撃力")]
    [InlineData(SystemLanguage.Thai, "TotalDamage", "TotalDamage")]
    [InlineData(SystemLanguage.French, "TotalDamage", "TotalDamage")]
    [InlineData(SystemLanguage.English, "안내", "안내")]
    [InlineData(SystemLanguage.Japanese, "안내", "お知らせ")]
    [InlineData(SystemLanguage.Korean, "안내", "안내")]
    [InlineData(SystemLanguage.Korean, "Buy", "구매")]
    [InlineData(SystemLanguage.English, "Buy", "Buy")]
    [InlineData(SystemLanguage.Korean, "totaldamage", "totaldamage")]
    [InlineData(SystemLanguage.Korean, "TotalDamage ", "TotalDamage ")]
    [InlineData(SystemLanguage.English, "없는 글", "없는 글")]
    public void Lookup_picks_the_first_exact_row_in_the_profile_language(SystemLanguage language, string uid, string expected)
    {
        var host = StartWith(Table, language);
        using var _ = host.Runtime.MakeCurrent();

        Assert.Equal(expected, GameDataBase.Inst.FindLocalizationsText(uid));
    }

    [Fact]
    public void Rows_keep_the_table_order_and_skip_empty_entries()
    {
        var host = StartWith(Table, SystemLanguage.Korean);
        using var _ = host.Runtime.MakeCurrent();

        Assert.Equal([1, 2, 3, 4], GameDataBase.Inst.localizationsDatas.Select(r => r.idx));
        // A column missing from the JSON stays null; it does not become an empty text.
        Assert.Null(GameDataBase.Inst.localizationsDatas[3].EN);
    }

    /// <summary>
    /// Covers a table that was never loaded, one cut off in the middle and one that is an object
    /// instead of a list. Load must not throw on the latter two.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[{\"idx\": 1, \"uid\": \"TotalDamage\", \"KR\": ")]
    [InlineData("{\"not\": \"a list\"}")]
    public void Without_a_readable_table_every_lookup_returns_its_key(string? table)
    {
        var host = StartWith(table, SystemLanguage.English);
        using var _ = host.Runtime.MakeCurrent();

        Assert.Equal("TotalDamage", GameDataBase.Inst.FindLocalizationsText("TotalDamage"));
        Assert.Empty(GameDataBase.Inst.localizationsDatas);
    }

    [Fact]
    public void The_shipped_table_is_served_through_the_game_resources()
    {
        var host = RulesFixture.Start(withGameResources: true);
        using var _ = host.Runtime.MakeCurrent();
        var profile = RulesFixture.UseNewProfile();
        // No table text is assigned in this test, so Load has to get it through the registered
        // game resources.
        GameDataBase.Inst.Load();

        Assert.Equal("총 공격력", GameDataBase.Inst.FindLocalizationsText(LocalizationKeys.TotalDamage));
        // Changed without another Load: the language is read from the profile at each lookup.
        profile.language = SystemLanguage.English;
        Assert.Equal("Not enough gold to upgrade.", GameDataBase.Inst.FindLocalizationsText("금화가 부족해서 강화할 수 없습니다."));
        Assert.IsType<TextAsset>(host.Runtime.Resources.Load<TextAsset>(GameDataResources.LocalizationName));
    }

    [Fact]
    public void Json_lists_read_bare_arrays_and_wrapped_objects_and_write_wrapped_objects()
    {
        var rows = new List<StageData> { new() { idx = 1, mapIdx = 2, bossIdx = 3 }, new() { idx = 4 } };

        var text = JsonHelper.ToJson(rows);
        var back = JsonHelper.FromJson<StageData>(text, false);
        // The last argument tells the reader which shape to expect: true for a bare array, false
        // for an object with "Items". The unknown property "extra" is ignored.
        var bare = JsonHelper.FromJson<StageData>("[{\"idx\": 7, \"extra\": true}]", true);

        Assert.StartsWith("{\"Items\":[", text, StringComparison.Ordinal);
        Assert.Equal([(1, 2, 3), (4, 0, 0)], back.Select(r => (r.idx, r.mapIdx, r.bossIdx)));
        Assert.Equal(7, Assert.Single(bare).idx);
    }
}
