/*
 * Pins the upgrade formulas of GameDataBase by calling them directly with a slot and a level, with
 * no profile set up. Slots count from 1, and the rows sit at the places where a formula changes:
 * level 0, a cap or floor, the last level before a maximum, and slots or levels outside the range.
 * StatTableTests checks the same stat points once they are summed into a table.
 */
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class UpgradeFormulaTests
{
    private readonly GameDataBase data = new();

    /// <summary>
    /// Slots 1 and 2 fit 10 + 4L + L(L + 1) / 2, so level 2 costs 10 + 8 + 3 = 21. Slots 3 to 6 fit
    /// 1000 + 500L². A negative level is priced as level 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10f)]
    [InlineData(1, 1, 15f)]
    [InlineData(1, 2, 21f)]
    [InlineData(2, 999, 503506f)]
    [InlineData(1, -1, 10f)]
    [InlineData(3, 0, 1000f)]
    [InlineData(3, 1, 1500f)]
    [InlineData(4, 2, 3000f)]
    [InlineData(6, 99, 4901500f)]
    [InlineData(6, -2, 1000f)]
    public void Gold_list_prices(int idx, int level, float price) => Assert.Equal(price, data.CalculateNormalUpgradeCost(idx, level));

    /// <summary>
    /// Slots 1 to 3 cost 5 × (level + 1) up to a ceiling of 500, reached at level 99. Slots 4 to 6
    /// cost 50 × (level + 1) and go past 500. Slot 7 fits 500 + 500L², and slots outside 1 to 7
    /// cost 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5f)]
    [InlineData(3, 98, 495f)]
    [InlineData(1, 99, 500f)]
    [InlineData(2, 499, 500f)]
    [InlineData(4, 0, 50f)]
    [InlineData(6, 59, 3000f)]
    [InlineData(7, 0, 500f)]
    [InlineData(7, 1, 1000f)]
    [InlineData(7, 10, 50500f)]
    [InlineData(8, 3, 0f)]
    [InlineData(0, 3, 0f)]
    public void Gem_list_prices(int idx, int level, float price) => Assert.Equal(price, data.CalculateGemUpgradeCost(idx, level));

    /// <summary>
    /// The price depends on the number of attempts, not on a level: 10000 + 500 × count², so the
    /// third attempt (count 2) costs 12000.
    /// </summary>
    [Theory]
    [InlineData(0, 10000f)]
    [InlineData(1, 10500f)]
    [InlineData(2, 12000f)]
    [InlineData(183, 16_754_500f)]
    public void Chance_based_attempt_prices(int count, float price) => Assert.Equal(price, data.CalculatePercentUpgradeCost(count));

    /// <summary>
    /// The rate falls by 7 a level from 80 and meets its floor of 10 exactly at level 10, as 80 -
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(0, 80f)]
    [InlineData(1, 73f)]
    [InlineData(9, 17f)]
    [InlineData(10, 10f)]
    [InlineData(99, 10f)]
    public void Chance_based_success_rate(int level, float percent) => Assert.Equal(percent, data.CalculatePercentUpgradePercent(level));

    /// <summary>
    /// The same slot and level go through all four lists. Past their own slots the gold, gem and
    /// percent formulas still give 4, 1 and 20 a level, while the random one gives 0 at slot 12.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 35f, 35f, 350f, 35f)]
    [InlineData(2, 7, 14f, 14f, 35f, 35f)]
    [InlineData(3, 3, 3f, 7.5f, 15f, 15f)]
    [InlineData(6, 7, 28f, 7f, 140f, 140f)]
    [InlineData(7, 2, 8f, 2f, 40f, 4f)]
    [InlineData(9, 35, 140f, 35f, 700f, 30f)]
    [InlineData(11, 20, 80f, 20f, 400f, 100f)]
    [InlineData(12, 20, 80f, 20f, 400f, 0f)]
    public void Stat_points_by_list(int idx, int level, float gold, float gem, float percent, float random)
    {
        Assert.Equal(gold, data.CalculateNormalUpgradeStatPoint(idx, level));
        Assert.Equal(gem, data.CalculateGemUpgradeStatPoint(idx, level));
        Assert.Equal(percent, data.CalculatePercentUpgradeStatPoint(idx, level));
        Assert.Equal(random, data.CalculateRandomUpgradeStatPoint(idx, level));
    }

    [Fact]
    public void Random_slot_at_level_35_caps_its_own_stat_but_not_its_damage_bonus()
    {
        // The slot's own stat stops growing at level 20, so 20 × 5 = 100 holds at 35 too, while
        // the damage bonus goes on to 35 × 5 = 175.
        Assert.Equal(data.CalculateRandomUpgradeStatPoint(4, 20), data.CalculateRandomUpgradeStatPoint(4, 35));
        Assert.Equal(100f, data.CalculateRandomUpgradeStatPoint(4, 35));
        Assert.Equal(175f, data.CalculateRandomUpgradeDamagePercentPoint(35));
    }

    [Fact]
    public void Maxima_and_fixed_costs()
    {
        Assert.Equal([1000, 1000, 100, 100, 100, 100], Enumerable.Range(1, 6).Select(data.MaxNormalUpgradeLevel));
        // Slot 8 lies past the list and has a maximum of 0, in line with its price of 0 above.
        Assert.Equal([500, 500, 200, 60, 60, 60, 11, 0], Enumerable.Range(1, 8).Select(data.MaxGemUpgradeLevel));
        Assert.Equal(100, data.MaxPercentUpgradeLevel(4));
        Assert.Equal((20, 100), (data.MaxRandomStatUpgradeLevel(), data.MaxRandomUpgradeDamageLevel()));
        Assert.Equal((500f, 500f), (data.GetPercentUpgradeCountResetCost(), data.CalculateRandomUpgradeCost()));
    }
}
