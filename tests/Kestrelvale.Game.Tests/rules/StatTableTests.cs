/*
 * Checks the stat table that GameDataBase.GetAllStats builds from the player's profile. Each test
 * begins with RulesFixture.UseNewProfile, writes levels into the profile it returns and then asks
 * a GameDataBase for the table. The profile is never handed over as an argument, so it must be in
 * place before that call. Expected values start from Base, first with one source of stats raised
 * at a time, then with several at once.
 */
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class StatTableTests
{
    /// <summary>
    /// Kinds left out here are expected to be 0 on a new profile; BaseOf supplies that zero, so
    /// only the non-zero starting values need a row.
    /// </summary>
    private static readonly Dictionary<StatType, float> Base = new()
    {
        [StatType.Damage] = 10,
        [StatType.Hp] = 400,
        [StatType.DoubleAttackPercent] = 3,
        [StatType.DoubleAttackPower] = 100,
        [StatType.CriticalAttackPercent] = 3,
        [StatType.CriticalAttackPower] = 100,
        [StatType.AreaAttackPercent] = 3,
        [StatType.AreaAttackPower] = 100,
        [StatType.SwordForcePower] = 400,
        [StatType.PotionCount] = 4,
        [StatType.Potion1Power] = 25,
        [StatType.Potion2Power] = 100,
        [StatType.Potion3Power] = 100,
    };

    private static float BaseOf(StatType type) => Base.GetValueOrDefault(type);

    /// <summary>
    /// The keys are compared with the enum in order, so a kind that is missing, extra or out of
    /// place fails before its value is looked at. The totals equal the plain base values because
    /// the percentage kinds all start at 0: 10 × (1 + 0) × (1 + 0) = 10.
    /// </summary>
    [Fact]
    public void Fresh_profile_gives_the_base_values_for_all_24_kinds()
    {
        RulesFixture.UseNewProfile();
        var stats = new GameDataBase().GetAllStats();

        Assert.Equal(Enum.GetValues<StatType>(), stats.Keys);
        foreach (var type in Enum.GetValues<StatType>())
        {
            Assert.Equal(BaseOf(type), stats[type]);
        }

        Assert.Equal(10f, GameDataBase.TotalDamage(stats));
        Assert.Equal(400f, GameDataBase.TotalHp(stats));
    }

    // Every contribution on its own: list, slot, level, the stat it raises and by how much. Random
    // slots also add 5 × level (uncapped) to DamagePer.
    public static TheoryData<string, int, int, StatType, float> Contributions => new()
    {
        { "gold", 1, 7, StatType.Damage, 35 },
        { "gold", 2, 7, StatType.Hp, 14 },
        { "gold", 3, 7, StatType.DoubleAttackPower, 7 },
        { "gold", 4, 7, StatType.CriticalAttackPower, 7 },
        { "gold", 5, 7, StatType.AreaAttackPower, 7 },
        { "gold", 6, 7, StatType.SwordForcePower, 28 },
        { "gem", 1, 7, StatType.DamagePer, 35 },
        { "gem", 2, 7, StatType.HpPer, 14 },
        { "gem", 3, 3, StatType.GoldBonusPer, 7.5f },
        { "gem", 4, 7, StatType.DoubleAttackPercent, 7 },
        { "gem", 5, 7, StatType.CriticalAttackPercent, 7 },
        { "gem", 6, 7, StatType.AreaAttackPercent, 7 },
        { "gem", 7, 2, StatType.PotionCount, 2 },
        { "percent", 1, 7, StatType.Damage, 350 },
        { "percent", 2, 7, StatType.DamagePer2, 35 },
        { "percent", 3, 7, StatType.DoubleAttackPower2, 35 },
        { "percent", 4, 7, StatType.CriticalAttackPower2, 35 },
        { "percent", 5, 7, StatType.AreaAttackPower2, 35 },
        { "percent", 6, 7, StatType.SwordForcePower2, 140 },
        { "random", 1, 7, StatType.DamagePer2, 35 },
        { "random", 2, 7, StatType.HpPer2, 35 },
        { "random", 3, 7, StatType.DoubleAttackPower, 35 },
        { "random", 4, 7, StatType.CriticalAttackPower, 35 },
        { "random", 5, 7, StatType.AreaAttackPower, 35 },
        { "random", 6, 7, StatType.SwordForcePower, 140 },
        { "random", 7, 7, StatType.EnemyDamageDecrease, 14 },
        { "random", 8, 7, StatType.EnemyHpDecrease, 14 },
        { "random", 9, 7, StatType.Potion1Power, 10.5f },
        { "random", 10, 7, StatType.Potion2Power, 35 },
        { "random", 11, 7, StatType.Potion3Power, 35 },
        { "random", 3, 35, StatType.DoubleAttackPower, 100 },
        { "random", 9, 35, StatType.Potion1Power, 30 },
        { "sword", 0, 40, StatType.DamagePer, 40 },
        { "shield", 0, 7, StatType.HpPer2, 35 },
        { "axe", 0, 7, StatType.DamagePer2, 70 },
        { "lance", 0, 2, StatType.Damage, 200 },
    };

    [Theory]
    [MemberData(nameof(Contributions))]
    public void Each_slot_and_piece_raises_its_own_stat(string list, int idx, int level, StatType target, float delta)
    {
        var profile = RulesFixture.UseNewProfile();
        // The rows count slots from 1 and the profile's arrays from 0, hence idx - 1. The four
        // pieces of equipment have a single level each, so their rows carry idx 0 and it is not
        // read.
        switch (list)
        {
            case "gold": profile.normalUpgradeLevels[idx - 1].level = level; break;
            case "gem": profile.gemUpgradeLevels[idx - 1].level = level; break;
            case "percent": profile.percentUpgradeLevels[idx - 1].level = level; break;
            case "random": profile.randomUpgradeLevels[idx - 1].level = level; break;
            case "sword": profile.weaponLevel = level; break;
            case "shield": profile.shieldLevel = level; break;
            case "axe": profile.axeLevel = level; break;
            case "lance": profile.lanceLevel = level; break;
        }

        var stats = new GameDataBase().GetAllStats();

        // The expectation covers the whole table, not just the target, so a level that also leaks
        // into some other stat fails the row.
        var expected = Enum.GetValues<StatType>().ToDictionary(t => t, BaseOf);
        expected[target] += delta;
        // Added apart from the row's delta because the cap on the slot's own stat does not apply
        // to it: slot 3 at level 35 gives 100 to DoubleAttackPower but 5 × 35 = 175 to DamagePer.
        if (list == "random")
        {
            expected[StatType.DamagePer] += 5 * level;
        }

        Assert.Equal(expected, stats);
    }

    [Fact]
    public void Contributions_add_up_across_lists()
    {
        var profile = RulesFixture.UseNewProfile();
        profile.normalUpgradeLevels[0].level = 3;
        profile.percentUpgradeLevels[0].level = 2;
        profile.gemUpgradeLevels[0].level = 4;
        profile.percentUpgradeLevels[1].level = 1;
        profile.randomUpgradeLevels[0].level = 35;
        profile.randomUpgradeLevels[10].level = 2;
        profile.weaponLevel = 40;
        profile.axeLevel = 3;

        var stats = new GameDataBase().GetAllStats();

        // Base 10, plus 3 × 5 from the first gold slot, plus 2 × 50 from the first percent slot.
        Assert.Equal(125f, stats[StatType.Damage]);
        // Gem slot 1 gives 4 × 5 = 20, the two random slots give 35 × 5 = 175 and 2 × 5 = 10, and
        // the sword gives 1 for each of its 40 levels: 245 in all.
        Assert.Equal(20f + 175f + 10f + 40f, stats[StatType.DamagePer]);
        // Percent slot 2 gives 5, random slot 1 stops at 100 although 35 × 5 would be 175, and the
        // axe gives 3 × 10: 135 in all.
        Assert.Equal(5f + 100f + 30f, stats[StatType.DamagePer2]);
        // The two percentages multiply each other instead of being summed: 125 × 3.45 × 2.35 is
        // about 1013.4, where a sum would give 125 × 4.8 = 600.
        Assert.Equal(125f * (1f + (245f * 0.01f)) * (1f + (135f * 0.01f)), GameDataBase.TotalDamage(stats));
    }

    [Fact]
    public void Each_call_builds_a_new_table()
    {
        var profile = RulesFixture.UseNewProfile();
        var data = new GameDataBase();
        var first = data.GetAllStats();
        // Spoils the returned table and then changes the profile, both on the same GameDataBase.
        // Only a table rebuilt from the current profile gives 10 + 100 = 110; a kept one would
        // still show the -1.
        first[StatType.Damage] = -1;
        profile.lanceLevel = 1;

        Assert.Equal(110f, data.GetAllStats()[StatType.Damage]);
    }
}
