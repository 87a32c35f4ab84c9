/*
 * Pins the equipment formulas of GameDataBase, which turn an upgrade level into a model number,
 * price, chance or power. They are called on a bare instance without scene or resources, and the
 * rows sit on both sides of each step and cap.
 */
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

public class EquipmentFormulaTests
{
    private readonly GameDataBase data = new();

    /// <summary>
    /// The rows follow level / 5 + 1 in whole numbers: 494 gives 99 and 495 gives 100. Level 1540
    /// would give 309 and is held at 308; shields stop at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(9, 2, 2)]
    [InlineData(494, 99, 99)]
    [InlineData(495, 100, 100)]
    [InlineData(500, 101, 100)]
    [InlineData(1534, 307, 100)]
    [InlineData(1535, 308, 100)]
    [InlineData(1540, 308, 100)]
    public void Sword_and_shield_models_change_every_fifth_level_up_to_their_caps(int level, int sword, int shield)
    {
        Assert.Equal(sword, data.CalculateSwordIdx(level));
        Assert.Equal(shield, data.CalculateShieldIdx(level));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 100)]
    [InlineData(100, 101)]
    [InlineData(101, 101)]
    public void Axe_and_lance_models_are_the_next_level_up_to_101(int level, int model)
    {
        Assert.Equal(model, data.CalculateAxeIdx(level));
        Assert.Equal(model, data.CalculateLanceIdx(level));
    }

    /// <summary>
    /// A negative level costs the same as level 0. The rows fit 10 + 2L + L² up to level 20 (450)
    /// and 10 + 5L + L² from 21 (556), so the price jumps there.
    /// </summary>
    [Theory]
    [InlineData(-3, 10f)]
    [InlineData(0, 10f)]
    [InlineData(1, 13f)]
    [InlineData(20, 450f)]
    [InlineData(21, 556f)]
    [InlineData(1539, 2376226f)]
    public void Sword_price(int level, float price) => Assert.Equal(price, data.CalculateSwordUpgradeCost(level));

    /// <summary>
    /// Levels 204 and 205 straddle int.MaxValue, 2,147,483,647; a 32-bit sum would turn negative at
    /// 205.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000_000f)]
    [InlineData(1, 110_000_000f)]
    [InlineData(204, 2_140_041_616f)]
    [InlineData(205, 2_150_042_112f)]
    [InlineData(499, 5_090_249_001f)]
    public void Shield_price_is_computed_in_64_bits(int level, float price)
    {
        var cost = data.CalculateShieldUpgradeCost(level);
        Assert.Equal(price, cost);
        Assert.True(cost > 0f);
    }

    /// <summary>
    /// Ten points are lost per level down to a floor of 10, first reached at level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 90f)]
    [InlineData(8, 20f)]
    [InlineData(9, 10f)]
    [InlineData(50, 10f)]
    public void Axe_and_lance_chances(int level, float percent)
    {
        Assert.Equal(percent, data.CalcualteAxeUpgradePercent(level));
        Assert.Equal(percent, data.CalcualteLanceUpgradePercent(level));
    }

    [Fact]
    public void Fixed_prices_powers_and_maxima()
    {
        Assert.Equal(500f, data.CalculateAxeUpgradeCost(37));
        Assert.Equal(1_000_000_000f, data.CalculateLanceUpgradeCost(0));
        Assert.Equal(40f, data.CalculateSwordPower(40));
        Assert.Equal(70f, data.CalculateAxePower(7));
        Assert.Equal(200f, data.CalculateLancePower(2));
        Assert.Equal(35f, data.CalculateShieldPower(7));
        Assert.Equal((308, 100, 101, 101), (data.MaxSwordIdx(), data.MaxShieldIdx(), data.MaxAxeIdx(), data.MaxLanceIdx()));
        Assert.Equal((1540, 500), (data.MaxSwordUpgradeLevel(), data.MaxShieldUpgradeLevel()));
        // Ties the separate maxima together: the highest level must map to the highest model, or
        // the last models could not be reached.
        Assert.Equal(data.MaxSwordIdx(), data.CalculateSwordIdx(data.MaxSwordUpgradeLevel()));
        Assert.Equal(data.MaxShieldIdx(), data.CalculateShieldIdx(data.MaxShieldUpgradeLevel()));
    }
}
