namespace Kestrelvale.Game.Rules;

// The accumulated prices add their term one float addition at a time: that rounding is part of the
// price (it shows once a sum passes 2^24), so a closed formula would change the numbers.
public sealed partial class GameDataBase
{
    // ---- gold list ----

    public float CalculateNormalUpgradeCost(int idx, int level)
    {
        if (idx is 1 or 2)
        {
            var price = 10f;
            for (var i = 0; i < level; i++)
            {
                price += i + 5;
            }

            return price;
        }

        return Accumulate(1000f, level * 500, level);
    }

    public float CalculateNormalUpgradeStatPoint(int idx, int level) => idx switch
    {
        1 => 5 * level,
        2 => 2 * level,
        >= 6 => 4 * level,
        _ => level,
    };

    public int MaxNormalUpgradeLevel(int idx) => idx is 1 or 2 ? 1000 : 100;

    // ---- gem list ----

    public float CalculateGemUpgradeCost(int idx, int level) => idx switch
    {
        >= 1 and <= 3 => MathF.Min((5 * level) + 5f, 500f),
        >= 4 and <= 6 => (50 * level) + 50f,
        7 => Accumulate(500f, level * 500, level),
        _ => 0f,
    };

    public float CalculateGemUpgradeStatPoint(int idx, int level) => idx switch
    {
        1 => 5 * level,
        2 => 2 * level,
        3 => 2.5f * level,
        _ => level,
    };

    public int MaxGemUpgradeLevel(int idx) => idx switch
    {
        1 or 2 => 500,
        3 => 200,
        >= 4 and <= 6 => 60,
        7 => 11,
        _ => 0,
    };

    // ---- chance-based list ----

    /// <summary>Gold for one attempt; it grows with the attempts counted since the last reset, not with the level.</summary>
    public float CalculatePercentUpgradeCost(int count) => Accumulate(10000f, count * 500, count);

    public float CalculatePercentUpgradePercent(int level) => MathF.Max(80f - (7 * level), 10f);

    public float CalculatePercentUpgradeStatPoint(int idx, int level) => idx switch
    {
        1 => 50 * level,
        > 5 => 20 * level,
        _ => 5 * level,
    };

    public int MaxPercentUpgradeLevel(int idx) => 100;

    /// <summary>Gems to reset the attempt counts of all six slots.</summary>
    public float GetPercentUpgradeCountResetCost() => 500f;

    // ---- random list ----

    /// <summary>Gems per draw.</summary>
    public float CalculateRandomUpgradeCost() => 500f;

    /// <summary>The slot's own stat; it stops growing at <see cref="MaxRandomStatUpgradeLevel"/>.</summary>
    public float CalculateRandomUpgradeStatPoint(int idx, int level)
    {
        var l = Math.Min(level, MaxRandomStatUpgradeLevel());
        return idx switch
        {
            <= 5 => 5 * l,
            6 => 20 * l,
            7 or 8 => 2 * l,
            9 => 1.5f * l,
            10 or 11 => 5 * l,
            _ => 0f,
        };
    }

    public int MaxRandomStatUpgradeLevel() => 20;

    /// <summary>The DamagePer bonus of one random slot; unlike its own stat it grows with every level.</summary>
    public float CalculateRandomUpgradeDamagePercentPoint(int level) => 5.0f * level;

    /// <summary>The highest level of each random slot.</summary>
    public int MaxRandomUpgradeDamageLevel() => 100;

    /// <summary><paramref name="start"/> plus <paramref name="term"/>, added <paramref name="times"/> times in float.</summary>
    private static float Accumulate(float start, int term, int times)
    {
        var sum = start;
        var step = (float)term;
        for (var i = 0; i < times; i++)
        {
            sum += step;
        }

        return sum;
    }
}
