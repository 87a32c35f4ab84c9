/*
 * Checks how GameDataBase finds models, enemies and bosses by number, and what it keeps in its
 * caches. Each test registers just the resource names it needs, starts a scene over them and makes
 * its runtime current before touching GameDataBase.Inst. A counting provider in front of the
 * resources shows whether a lookup was answered from a cache, and a scripted random source fixes
 * the draws and records the ranges asked for.
 */
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class CatalogueTests
{
    /// <summary>
    /// Each template is named after the last part of its path, so "Enemys/3/Slime" becomes "Slime"
    /// and the tests can tell models apart by name. The counter wraps the dictionary, so it also
    /// counts requests for names that were not registered.
    /// </summary>
    private static (CountingProvider Counter, ResourceCatalog Catalog) Resources(params string[] names)
    {
        var dictionary = new DictionaryResourceProvider();
        foreach (var name in names)
        {
            dictionary.Add(name, GameObject.CreateTemplate(name[(name.LastIndexOf('/') + 1)..]));
        }

        var counter = new CountingProvider(dictionary);
        var catalog = new ResourceCatalog();
        catalog.AddProvider(counter);
        return (counter, catalog);
    }

    // The battlefield's caches keep only the latest template, the equipment's every one.
    public static TheoryData<string, Func<GameDataBase, int, GameObject?>, string, string[]> Lookups => new()
    {
        { "Swords", (d, i) => d.FindSword(i), nameof(GameDataBase.swords), ["12", "3"] },
        { "Axes", (d, i) => d.FindAxe(i), nameof(GameDataBase.axes), ["12", "3"] },
        { "Lances", (d, i) => d.FindLance(i), nameof(GameDataBase.lances), ["12", "3"] },
        { "Shields", (d, i) => d.FindShield(i), nameof(GameDataBase.shields), ["12", "3"] },
        { "Maps", (d, i) => d.FindMap(i), nameof(GameDataBase.maps), ["3"] },
        { "Bosss", (d, i) => d.FindBoss(i), nameof(GameDataBase.bosss), ["3"] },
        { "Advanceds", (d, i) => d.FindAdvancedBossObj(i), nameof(GameDataBase.advanceds), ["3"] },
    };

    /// <summary>
    /// The steps build on each other: 12 is found twice, then 3, then the missing 99 twice. In a
    /// cache that keeps one model, 3 pushes out 12, and the failed lookups must leave 3 in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_model_is_loaded_once_and_a_missing_one_is_not_cached(string folder, Func<GameDataBase, int, GameObject?> find, string cacheField, string[] kept)
    {
        var (counter, catalog) = Resources($"{folder}/12", $"{folder}/3");
        var host = RulesFixture.Start(catalog);
        using var _ = host.Runtime.MakeCurrent();
        var data = GameDataBase.Inst;
        // The list is fetched once, before any lookup, so the final check also requires the
        // lookups to change this same list and not to put a new one in the field.
        var cache = (List<GameObject>)typeof(GameDataBase).GetField(cacheField)!.GetValue(data)!;

        var first = find(data, 12);
        var second = find(data, 12);
        Assert.NotNull(first);
        Assert.Equal("12", first.name);
        Assert.Same(first, second);
        Assert.Equal(1, counter.Loads[$"{folder}/12"]);
        Assert.Equal("3", find(data, 3)!.name);

        Assert.Null(find(data, 99));
        Assert.Null(find(data, 99));
        // Two requests for two lookups: a failure is not remembered, so a model that appears later
        // can still be found.
        Assert.Equal(2, counter.Loads[$"{folder}/99"]);
        Assert.Equal(kept, cache.Select(m => m.name));
    }

    [Fact]
    public void Models_by_level_follow_the_model_numbers()
    {
        // Only the expected numbers exist, so a wrong one gives null. Sword level 5 is 5 / 5 + 1 =
        // 2, shield level 500 would be 101 but is capped at 100, and axe level 100 is 101.
        var (_, catalog) = Resources("Swords/2", "Shields/100", "Axes/101", "Lances/1");
        var host = RulesFixture.Start(catalog);
        using var _ = host.Runtime.MakeCurrent();
        var data = GameDataBase.Inst;

        Assert.Equal("2", data.FindSwordByLevel(5)!.name);
        Assert.Equal("100", data.FindShieldByLevel(500)!.name);
        Assert.Equal("101", data.FindAxeByLevel(100)!.name);
        Assert.Equal("1", data.FindLanceByLevel(0)!.name);
        // Level 4 still belongs to sword 1, which is not registered here.
        Assert.Null(data.FindSwordByLevel(4));
    }

    [Fact]
    public void A_map_s_enemies_are_loaded_from_its_folder_once()
    {
        // Folder 33 begins with the same characters as folder 3, so Ghost would turn up in map 3
        // if folders were matched by bare prefix.
        var (counter, catalog) = Resources("Enemys/3/Slime", "Enemys/3/Bat", "Enemys/4/Wolf", "Enemys/33/Ghost");
        // The draws are indexes into the enemy list, which holds Bat before Slime: 1 picks Slime,
        // then 0 picks Bat.
        var host = RulesFixture.Start(catalog, new ScriptedRandom(1, 0));
        using var _ = host.Runtime.MakeCurrent();
        var data = GameDataBase.Inst;

        Assert.False(data.LoadedMapEnemys(3));
        // The first draw is what loads the map's enemies; the check before it shows that merely
        // asking whether they are loaded does not.
        Assert.Equal("Slime", data.GetRandomEnemy(3)!.name);
        Assert.True(data.LoadedMapEnemys(3));
        Assert.False(data.LoadedMapEnemys(4));
        Assert.Equal(["Bat", "Slime"], data.GetEnemyListAtMap(3).Select(e => e.name));
        Assert.Equal("Bat", data.GetRandomEnemy(3)!.name);
        Assert.Same(data.GetEnemyListAtMap(3), data.enemys[3]);
        Assert.Equal(1, counter.Lists["Enemys/3"]);
        Assert.Equal(1, counter.Loads["Enemys/3/Slime"]);
        Assert.DoesNotContain(data.GetEnemyListAtMap(3), e => e.name == "Ghost");
    }

    [Fact]
    public void Only_the_latest_battlefield_is_kept_so_the_maps_left_behind_can_be_released()
    {
        var (counter, catalog) = Resources("Maps/3", "Maps/4", "Bosss/1", "Bosss/2", "Enemys/3/Slime", "Enemys/4/Wolf", "Swords/1", "Swords/2");
        var host = RulesFixture.Start(catalog);
        using var _ = host.Runtime.MakeCurrent();
        var data = GameDataBase.Inst;

        // Plays two battlefields in a row. The second map, boss and enemy list must each displace
        // the first, while the swords add up.
        data.FindMap(3);
        data.FindBoss(1);
        data.GetEnemyListAtMap(3);
        data.FindSword(1);
        data.FindMap(4);
        data.FindBoss(2);
        data.GetEnemyListAtMap(4);
        data.FindSword(2);

        Assert.Equal(["4"], data.maps.Select(m => m.name));
        Assert.Equal(["2"], data.bosss.Select(m => m.name));
        Assert.False(data.LoadedMapEnemys(3));
        Assert.True(data.LoadedMapEnemys(4));
        Assert.Equal(["1", "2"], data.swords.Select(m => m.name)); // equipment stays: the skin grids show it all
        Assert.Equal("3", data.FindMap(3)!.name);
        // Coming back to map 3 costs a second load, which proves its template was really let go.
        Assert.Equal(2, counter.Loads["Maps/3"]);
    }

    [Fact]
    public void A_map_without_enemies_gives_no_enemy_instead_of_failing()
    {
        var (_, catalog) = Resources();
        var host = RulesFixture.Start(catalog);
        using var _ = host.Runtime.MakeCurrent();

        Assert.Null(GameDataBase.Inst.GetRandomEnemy(5));
        // An empty folder still counts as loaded, so "loaded" does not promise that there is an
        // enemy to draw.
        Assert.True(GameDataBase.Inst.LoadedMapEnemys(5));
    }

    // draws: the integers the random source returns; ranges: the (min, maxExclusive) pairs it must be asked for.
    [Theory]
    [InlineData(20, new int[0], "Advanceds/20", new int[0])]
    [InlineData(21, new[] { 1, 34 }, "Bosss/34", new[] { 0, 2, 1, 35 })]
    [InlineData(57, new[] { 0, 20 }, "Advanceds/20", new[] { 0, 2, 1, 21 })]
    public void Advanced_bosses_beyond_the_series_are_drawn_from_both_series(int idx, int[] draws, string expected, int[] ranges)
    {
        // Only the last model of each series exists. Index 20 is within the advanced series and is
        // used directly; for 21 and above a first draw picks the series (0 advanced, 1 normal) and
        // a second the number in it.
        var (counter, catalog) = Resources("Advanceds/20", "Bosss/34");
        // The source throws once its queue is empty, so the case without draws also proves that
        // index 20 asks for no random number.
        var random = new ScriptedRandom(draws);
        var host = RulesFixture.Start(catalog, random);
        using var _ = host.Runtime.MakeCurrent();

        var boss = GameDataBase.Inst.FindAdvancedBoss(idx);

        Assert.NotNull(boss);
        Assert.Equal(1, counter.Loads[expected]);
        // The flat array is read in pairs: 0, 2, 1, 35 means a draw from (0, 2) and then one from
        // (1, 35). Upper bounds are exclusive, so the latter covers 1 to 34.
        Assert.Equal(ranges.Chunk(2).Select(r => (r[0], r[1])), random.IntRanges);
    }

    [Fact]
    public void Advanced_map_is_drawn_from_all_17_maps()
    {
        var random = new ScriptedRandom(17);
        var host = RulesFixture.Start(random: random);
        using var _ = host.Runtime.MakeCurrent();

        Assert.Equal(17, GameDataBase.Inst.GetAdvancedStageMapIdx());
        // The bound 18 is exclusive, so 17 is the highest map that can be drawn, and it is
        // returned unchanged.
        Assert.Equal([(1, 18)], random.IntRanges);
    }
}
