/*
 * Turns a stat kind into a sprite name, a fixed prefix plus a suffix shared by related kinds; it
 * returns the name, not the sprite.
 */
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>The interface atlas's icon for each stat kind: the symbol of what the stat strengthens.</summary>
public static class StatIcons
{
    /// <summary>
    /// The switch binds tighter than the plus, so the prefix precedes whichever suffix is chosen:
    /// HpPer2 gives "icon_stat_hp". A kind without an arm here gets "icon_stat_potion" rather than
    /// an exception.
    /// </summary>
    public static string For(StatType stat) => "icon_stat_" + stat switch
    {
        StatType.Damage or StatType.DamagePer or StatType.DamagePer2 => "damage",
        StatType.Hp or StatType.HpPer or StatType.HpPer2 => "hp",
        StatType.DoubleAttackPower or StatType.DoubleAttackPercent or StatType.DoubleAttackPower2 => "double",
        StatType.CriticalAttackPower or StatType.CriticalAttackPercent or StatType.CriticalAttackPower2 => "critical",
        StatType.AreaAttackPower or StatType.AreaAttackPercent or StatType.AreaAttackPower2 => "area",
        StatType.SwordForcePower or StatType.SwordForcePower2 => "force",
        StatType.GoldBonusPer => "gold",
        StatType.EnemyDamageDecrease => "guard",
        StatType.EnemyHpDecrease => "weaken",
        _ => "potion",
    };
}
