/*
 * Pins the stage formulas of GameDataBase: hit points, damage, rewards and map numbers for normal,
 * boss and advanced stages. They run on a bare instance, without scene or resources. Expected
 * floats are compared exactly, so a change in the order or precision of the arithmetic can fail a
 * row even when the formula is the same on paper.
 */
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class StageFormulaTests
{
    private readonly GameDataBase data = new();

    /// <summary>
    /// The other figures follow from the boss level L: damage is 10 + L / 2, and hit points are 30
    /// + 5L² as long as floats hold the sum, so level 15 gives 17.5 and 1155. Gems are 100 per
    /// stage up to 2000.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 1155f, 17.5f, 230f, 100f)]
    [InlineData(2, 30, 4530f, 25f, 635f, 200f)]
    [InlineData(3, 50, 12530f, 35f, 1525f, 300f)]
    [InlineData(4, 60, 18030f, 40f, 2120f, 400f)]
    [InlineData(10, 240, 288030f, 130f, 29930f, 1000f)]
    [InlineData(14, 360, 648030f, 190f, 66470f, 1400f)]
    [InlineData(15, 990, 4900530f, 505f, 494555f, 1500f)]
    [InlineData(19, 1310, 8580530f, 665f, 504550f, 1900f)]
    [InlineData(20, 1730, 14964530f, 875f, 504550f, 2000f)]
    [InlineData(24, 2130, 22684530f, 1075f, 504550f, 2000f)]
    [InlineData(25, 2670, 35644840f, 1345f, 504550f, 2000f)]
    [InlineData(34, 3750, 70316448f, 1885f, 504550f, 2000f)]
    public void Boss_stage_table(int stage, int level, float hp, float damage, float gold, float gems)
    {
        Assert.Equal(level, data.GetBossLevel(stage));
        Assert.Equal(hp, data.GetBossStageEnemyHp(stage));
        Assert.Equal(damage, data.GetBossStageEnemyDamage(stage));
        Assert.Equal(gold, data.GetBossStageGold(stage));
        Assert.Equal(gems, data.GetBossStageGem(stage));
    }

    /// <summary>
    /// Above 16,777,216 a float can no longer hold every whole number, so adding up in steps
    /// drifts: stage 25 gives 35,644,840, which is 310 more than the exact sum.
    /// </summary>
    [Fact]
    public void Boss_hit_points_above_2_to_the_24_differ_from_the_exact_sum()
    {
        // The exact 30 + 5·L² would be 35,644,530; the design figure is the float accumulation.
        Assert.NotEqual(35_644_530f, data.GetBossStageEnemyHp(25));
        // From stage 16 the boss reward has reached the flat amount paid in advanced stages.
        Assert.Equal(data.GetAdvancedStageGold(), data.GetBossStageGold(16));
    }

    /// <summary>
    /// Stage 50 gives the same hit points, damage and gold as a boss of level 50. Gems are stage /
    /// 50 + 1 in whole numbers, at most 10: 449 gives 9 and 450 gives 10.
    /// </summary>
    [Theory]
    [InlineData(1, 35f, 10.5f, 55f, 1f)]
    [InlineData(49, 12035f, 34.5f, 1471f, 1f)]
    [InlineData(50, 12530f, 35f, 1525f, 2f)]
    [InlineData(100, 50030f, 60f, 5500f, 3f)]
    [InlineData(449, 1008035f, 234.5f, 102871f, 9f)]
    [InlineData(450, 1012530f, 235f, 103325f, 10f)]
    [InlineData(1000, 5000030f, 510f, 504550f, 10f)]
    public void Normal_stage_values(int stage, float hp, float damage, float gold, float gems)
    {
        Assert.Equal(hp, data.GetNormalStageEnemyHp(stage));
        Assert.Equal(damage, data.GetNormalStageEnemyDamage(stage));
        Assert.Equal(gold, data.GetNormalStageGold(stage));
        Assert.Equal(gems, data.GetNormalStageGem(stage));
    }

    /// <summary>
    /// Twenty stages share a map and the 17 maps repeat: stage 341 is (340 / 20) % 17 + 1 = 1, and
    /// 1000 is 49 % 17 + 1 = 16.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(321, 17)]
    [InlineData(340, 17)]
    [InlineData(341, 1)]
    [InlineData(1000, 16)]
    public void Normal_stage_maps(int stage, int map) => Assert.Equal(map, data.GetNormalStageMapIdx(stage));

    /// <summary>
    /// Two stages share a map, (stage - 1) / 2 + 1, so 34 stages use up the 17 maps exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(33, 17)]
    [InlineData(34, 17)]
    public void Boss_stage_maps(int stage, int map) => Assert.Equal(map, data.GetBossStageMapIdx(stage));

    /// <summary>
    /// NaN marks rows whose hit points are not checked. Damage is 510 times the stage squared,
    /// capped at 450,000: stage 29 gives 428,910, while 30 would give 459,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 15000090f, 510f)]
    [InlineData(10, 1500008960f, 51000f)]
    [InlineData(29, float.NaN, 428910f)]
    [InlineData(30, float.NaN, 450000f)]
    [InlineData(100, float.NaN, 450000f)]
    public void Advanced_stage_values(int stage, float hp, float damage)
    {
        if (!float.IsNaN(hp))
        {
            Assert.Equal(hp, data.GetAdvancedStageEnemyHp(stage));
        }

        Assert.Equal(damage, data.GetAdvancedStageEnemyDamage(stage));
        Assert.Equal(504550f, data.GetAdvancedStageGold());
        Assert.Equal(500f, data.GetAdvancedStageGem(stage));
    }

    [Fact]
    public void Advanced_hit_points_at_stage_100_are_about_8_88_times_10_to_the_12()
    {
        var hp = data.GetAdvancedStageEnemyHp(100);
        // Neighbouring floats of this size lie about a million apart, so the value is checked
        // against a range.
        Assert.InRange(hp, 8.875e12f, 8.885e12f);
        // Hit points must still be rising at the last stage and not have run into a cap.
        Assert.True(data.GetAdvancedStageEnemyHp(99) < hp);
    }

    [Fact]
    public void Last_stages() =>
        Assert.Equal((1000, 34, 100), (data.LastNormalStageNum(), data.LastBossStageNum(), data.LastAdvancedStageNum()));
}
