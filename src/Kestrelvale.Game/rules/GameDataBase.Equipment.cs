namespace Kestrelvale.Game.Rules;

public sealed partial class GameDataBase
{
    // ---- model numbers ----

    /// <summary>The sword model of a level: a new model every five levels, 1 at level 0, at most 308.</summary>
    public int CalculateSwordIdx(int level) => Math.Min(EveryFifthLevel(level), MaxSwordIdx());

    /// <summary>The shield model of a level: a new model every five levels, 1 at level 0, at most 100.</summary>
    public int CalculateShieldIdx(int level) => Math.Min(EveryFifthLevel(level), MaxShieldIdx());

    /// <summary>The axe model that the next upgrade from this level wins.</summary>
    public int CalculateAxeIdx(int level) => Math.Min(level + 1, MaxAxeIdx());

    /// <summary>The lance model that the next upgrade from this level wins.</summary>
    public int CalculateLanceIdx(int level) => Math.Min(level + 1, MaxLanceIdx());

    public int MaxSwordIdx() => 308;

    public int MaxShieldIdx() => 100;

    public int MaxAxeIdx() => 101;

    public int MaxLanceIdx() => 101;

    public int MaxSwordUpgradeLevel() => 1540;

    public int MaxShieldUpgradeLevel() => 500;

    // ---- prices of the upgrade from a level to the next ----

    /// <summary>Gold: 10 at level 0, level² + 2·level + 10 up to level 20, level² + 5·level + 10 above.</summary>
    public float CalculateSwordUpgradeCost(int level)
    {
        if (level <= 0)
        {
            return 10f;
        }

        return level <= 20
            ? ((level - 1) * (level + 2)) + level + 12
            : ((level - 1) * (level + 5)) + level + 15;
    }

    /// <summary>Gold: level² + 10,000,000·level + 100,000,000, in 64 bits because it passes the int range from level 205.</summary>
    public float CalculateShieldUpgradeCost(int level)
    {
        if (level <= 0)
        {
            return 100_000_000f;
        }

        return ((long)(level - 1) * (level + 10_000_000L)) + level + 110_000_000L;
    }

    /// <summary>Gems, the same at every level.</summary>
    public float CalculateAxeUpgradeCost(int level) => 500f;

    /// <summary>Gold, the same at every level.</summary>
    public float CalculateLanceUpgradeCost(int level) => 1_000_000_000f;

    // ---- success chances in percent (the sword and the shield always succeed) ----

    public float CalcualteAxeUpgradePercent(int level) => MathF.Max(100f - (10f * level), 10f);

    public float CalcualteLanceUpgradePercent(int level) => MathF.Max(100f - (10f * level), 10f);

    // ---- stat bonuses ----

    /// <summary>DamagePer: +1 % per sword level.</summary>
    public float CalculateSwordPower(int level) => level;

    /// <summary>DamagePer2: +10 % per axe level.</summary>
    public float CalculateAxePower(int level) => 10 * level;

    /// <summary>Damage: +100 per lance level.</summary>
    public float CalculateLancePower(int level) => 100 * level;

    /// <summary>HpPer2: +5 % per shield level.</summary>
    public float CalculateShieldPower(int level) => 5 * level;

    // The float quotient rounded up, as the series were numbered: level 0 → 1, 1–4 → 1, 5–9 → 2, …
    private static int EveryFifthLevel(int level) => level == 0 ? 1 : (int)MathF.Ceiling((level + 1) / 5f);
}
