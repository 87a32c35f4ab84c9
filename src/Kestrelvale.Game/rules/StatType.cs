namespace Kestrelvale.Game.Rules;

/// <summary>The 24 stat kinds; the numbers are part of the design data and never change.</summary>
public enum StatType
{
    Damage = 0,
    Hp = 1,
    DoubleAttackPower = 2,
    CriticalAttackPower = 3,
    AreaAttackPower = 4,
    SwordForcePower = 5,
    DamagePer = 6,
    HpPer = 7,
    GoldBonusPer = 8,
    DoubleAttackPercent = 9,
    CriticalAttackPercent = 10,
    AreaAttackPercent = 11,
    PotionCount = 12,
    DamagePer2 = 13,
    HpPer2 = 14,
    EnemyHpDecrease = 15,
    EnemyDamageDecrease = 16,
    Potion1Power = 17,
    Potion2Power = 18,
    Potion3Power = 19,
    DoubleAttackPower2 = 20,
    CriticalAttackPower2 = 21,
    AreaAttackPower2 = 22,
    SwordForcePower2 = 23,
}
