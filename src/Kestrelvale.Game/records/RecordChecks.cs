using Kestrelvale.Engine.Application;
using Kestrelvale.Nrbf;

namespace Kestrelvale.Game.Records;

/// <summary>
/// Values that no game ever writes into a record, so a stored or downloaded record holding one is
/// damaged (a flipped bit, a foreign file) and is refused like any unreadable record, instead of
/// loading as a changed profile. The bounds are the content's: the weapon and shield model counts
/// and the last stage of each mode (a test keeps them equal to the catalogue's).
/// </summary>
internal static class RecordChecks
{
    public const int MaxSwordIdx = 308;
    public const int MaxAxeIdx = 101;
    public const int MaxLanceIdx = 101;
    public const int MaxShieldIdx = 100;
    public const int LastNormalStage = 1000;
    public const int LastBossStage = 34;
    public const int LastAdvancedStage = 100;

    /// <summary>The languages the settings offer (the only ones a profile is ever given).</summary>
    public static readonly SystemLanguage[] Languages = [SystemLanguage.Korean, SystemLanguage.English, SystemLanguage.Thai, SystemLanguage.Japanese];

    public static void Check(UserInfoDataBase p)
    {
        Require(Array.IndexOf(Languages, p.language) >= 0, "language", (int)p.language);
        Currency(p.gold, "gold", UserInfoDataBase.Max_Gold);
        Currency(p.gem, "gem", UserInfoDataBase.Max_Gem);
        foreach (var (level, name) in (ReadOnlySpan<(int, string)>)[(p.weaponLevel, "weaponLevel"), (p.shieldLevel, "shieldLevel"), (p.axeLevel, "axeLevel"), (p.lanceLevel, "lanceLevel")])
        {
            Require(level >= 0, name, level);
        }

        var models = p.equipedWeaponType switch
        {
            WeaponType.Sword => MaxSwordIdx,
            WeaponType.Axe => MaxAxeIdx,
            WeaponType.Lance => MaxLanceIdx,
            _ => throw new NrbfMismatchException($"Unknown weapon kind {(int)p.equipedWeaponType}."),
        };
        Require(p.equipedWeaponIdx is >= 1 && p.equipedWeaponIdx <= models, "equipedWeaponIdx", p.equipedWeaponIdx);
        Require(p.equipedShieldIdx is >= 0 and <= MaxShieldIdx, "equipedShieldIdx", p.equipedShieldIdx);
        Slots(p.normalUpgradeLevels, 6, "normalUpgradeLevels");
        Slots(p.gemUpgradeLevels, 7, "gemUpgradeLevels");
        Slots(p.percentUpgradeLevels, 6, "percentUpgradeLevels");
        Slots(p.randomUpgradeLevels, 11, "randomUpgradeLevels");
        if (p.books is not null)
        {
            foreach (var key in p.books.Keys)
            {
                Require(Enum.IsDefined(key), "books", (int)key);
            }
        }
    }

    public static void Check(UserBattleDataBase p)
    {
        Stage(p.highestNormalStage, LastNormalStage, "highestNormalStage", zeroReadsAsOne: false);
        Stage(p.lateSelectNormalStageNum, LastNormalStage, "lateSelectNormalStageNum", zeroReadsAsOne: false);
        Stage(p.highestBossStage, LastBossStage, "highestBossStage", zeroReadsAsOne: false);
        Stage(p.lateSelectBossStageNum, LastBossStage, "lateSelectBossStageNum", zeroReadsAsOne: false);
        Stage(p._highestAdvancedStage, LastAdvancedStage, "_highestAdvancedStage", zeroReadsAsOne: true);
        Stage(p._lateSelectAdvancedStageNum, LastAdvancedStage, "_lateSelectAdvancedStageNum", zeroReadsAsOne: true);
        Cleared(p.clearBossList, LastBossStage, "clearBossList");
        Cleared(p._clearAdvancedList, LastAdvancedStage, "_clearAdvancedList");
    }

    private static void Currency(float value, string name, float max)
    {
        if (!(value >= 0 && value <= max))
        {
            throw new NrbfMismatchException($"UserInfoDataBase.{name} of {value} is not a balance a game keeps.");
        }
    }

    private static void Slots(List<UserInfoDataBase.UpgradeLevelData> slots, int count, string name)
    {
        var seen = 0L;
        foreach (var slot in slots)
        {
            Require(slot.idx >= 1 && slot.idx <= count && (seen & (1L << slot.idx)) == 0, name, slot.idx);
            Require(slot.level >= 0 && slot.count >= 0, name, Math.Min(slot.level, slot.count));
            seen |= 1L << slot.idx;
        }
    }

    private static void Stage(int num, int last, string name, bool zeroReadsAsOne)
    {
        if (!(num >= 1 && num <= last) && !(zeroReadsAsOne && num == 0))
        {
            throw new NrbfMismatchException($"UserBattleDataBase.{name} of {num} is not a stage of its mode.");
        }
    }

    private static void Cleared(List<int>? stages, int last, string name)
    {
        if (stages is not null && (stages.Exists(s => s < 1 || s > last) || stages.Distinct().Count() != stages.Count))
        {
            throw new NrbfMismatchException($"UserBattleDataBase.{name} holds a stage twice or one outside its mode.");
        }
    }

    private static void Require(bool ok, string name, int value)
    {
        if (!ok)
        {
            throw new NrbfMismatchException($"The stored {name} holds {value}, which no game writes.");
        }
    }
}
