
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Rules;

public sealed partial class GameDataBase
{
    /// <summary>The stat each gold-list slot raises, by slot number − 1.</summary>
    public static readonly StatType[] NormalUpgradeStats =
    [
        StatType.Damage, StatType.Hp, StatType.DoubleAttackPower,
        StatType.CriticalAttackPower, StatType.AreaAttackPower, StatType.SwordForcePower,
    ];

    /// <summary>The stat each gem-list slot raises, by slot number − 1.</summary>
    public static readonly StatType[] GemUpgradeStats =
    [
        StatType.DamagePer, StatType.HpPer, StatType.GoldBonusPer, StatType.DoubleAttackPercent,
        StatType.CriticalAttackPercent, StatType.AreaAttackPercent, StatType.PotionCount,
    ];

    /// <summary>The stat each chance-based slot raises, by slot number − 1.</summary>
    public static readonly StatType[] PercentUpgradeStats =
    [
        StatType.Damage, StatType.DamagePer2, StatType.DoubleAttackPower2,
        StatType.CriticalAttackPower2, StatType.AreaAttackPower2, StatType.SwordForcePower2,
    ];

    /// <summary>The stat each random slot raises (besides its damage bonus), by slot number − 1.</summary>
    public static readonly StatType[] RandomUpgradeStats =
    [
        StatType.DamagePer2, StatType.HpPer2, StatType.DoubleAttackPower, StatType.CriticalAttackPower,
        StatType.AreaAttackPower, StatType.SwordForcePower, StatType.EnemyDamageDecrease,
        StatType.EnemyHpDecrease, StatType.Potion1Power, StatType.Potion2Power, StatType.Potion3Power,
    ];

    /// <summary>
    /// A new stat table from the profile in use: the base values, then every upgrade slot, then the
    /// four pieces of equipment. The additions run in this fixed order because the float sums of the
    /// fractional stats depend on it.
    /// </summary>
    public Dictionary<StatType, float> GetAllStats()
    {
        var user = UserDataBase<UserInfoDataBase>.Inst;
        var stats = new Dictionary<StatType, float>(StatTypeComparer.Instance);
        foreach (var type in Enum.GetValues<StatType>())
        {
            stats.Add(type, 0f);
        }

        stats[StatType.Damage] = 10f;
        stats[StatType.Hp] = 400f;
        stats[StatType.DoubleAttackPercent] = 3f;
        stats[StatType.DoubleAttackPower] = 100f;
        stats[StatType.CriticalAttackPercent] = 3f;
        stats[StatType.CriticalAttackPower] = 100f;
        stats[StatType.AreaAttackPercent] = 3f;
        stats[StatType.AreaAttackPower] = 100f;
        stats[StatType.SwordForcePower] = 400f;
        stats[StatType.PotionCount] = 4f;
        stats[StatType.Potion1Power] = 25f;
        stats[StatType.Potion2Power] = 100f;
        stats[StatType.Potion3Power] = 100f;

        for (var idx = 1; idx <= NormalUpgradeStats.Length; idx++)
        {
            stats[NormalUpgradeStats[idx - 1]] += CalculateNormalUpgradeStatPoint(idx, user.GetNormalUpgradeLevel(idx));
        }

        for (var idx = 1; idx <= GemUpgradeStats.Length; idx++)
        {
            stats[GemUpgradeStats[idx - 1]] += CalculateGemUpgradeStatPoint(idx, user.GetGemUpgradeLevel(idx));
        }

        for (var idx = 1; idx <= PercentUpgradeStats.Length; idx++)
        {
            stats[PercentUpgradeStats[idx - 1]] += CalculatePercentUpgradeStatPoint(idx, user.GetPercentUpgradeLevel(idx));
        }

        for (var idx = 1; idx <= RandomUpgradeStats.Length; idx++)
        {
            stats[RandomUpgradeStats[idx - 1]] += CalculateRandomUpgradeStatPoint(idx, user.GetRandomUpgradeLevel(idx));
        }

        foreach (var slot in user.randomUpgradeLevels)
        {
            stats[StatType.DamagePer] += CalculateRandomUpgradeDamagePercentPoint(slot.level);
        }

        stats[StatType.DamagePer] += CalculateSwordPower(user.weaponLevel);
        stats[StatType.HpPer2] += CalculateShieldPower(user.shieldLevel);
        stats[StatType.DamagePer2] += CalculateAxePower(user.axeLevel);
        stats[StatType.Damage] += CalculateLancePower(user.lanceLevel);
        return stats;
    }

    /// <summary>Damage × (1 + DamagePer %) × (1 + DamagePer2 %), in this order, as shown and scored.</summary>
    public static float TotalDamage(IReadOnlyDictionary<StatType, float> stats) =>
        stats[StatType.Damage] * (1f + (stats[StatType.DamagePer] * 0.01f)) * (1f + (stats[StatType.DamagePer2] * 0.01f));

    /// <summary>Hp × (1 + HpPer %) × (1 + HpPer2 %), in this order, as shown and scored.</summary>
    public static float TotalHp(IReadOnlyDictionary<StatType, float> stats) =>
        stats[StatType.Hp] * (1f + (stats[StatType.HpPer] * 0.01f)) * (1f + (stats[StatType.HpPer2] * 0.01f));
}
