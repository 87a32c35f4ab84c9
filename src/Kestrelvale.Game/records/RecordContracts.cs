using System.Formats.Nrbf;
using Kestrelvale.Engine.Application;
using Kestrelvale.Nrbf;
using static Kestrelvale.Game.Records.RecordFormat;

namespace Kestrelvale.Game.Records;

/// <summary>
/// How each record class sits in a stream: its class name, its members in stored order, and the
/// mapping in both directions. Reading starts from a freshly constructed record, so a member the
/// stream lacks keeps its initial value; members the record does not know are ignored.
/// </summary>
internal static class RecordContracts
{
    private static readonly NrbfType Language = NrbfType.Enum(LanguageTypeName, EngineLibrary);
    private static readonly NrbfType Weapon = NrbfType.Enum("WeaponType", RecordLibrary);
    private static readonly NrbfType Book = NrbfType.Enum("BookType", RecordLibrary);

    private static readonly NrbfClassContract<UserInfoDataBase.UpgradeLevelData> UpgradeSlot = new(
        NrbfType.Class("UserInfoDataBase+UpgradeLevelData", RecordLibrary, I("idx"), I("level"), I("count")),
        static (w, s) =>
        {
            w.Int32(s.idx);
            w.Int32(s.level);
            w.Int32(s.count);
        },
        static (r, c) => new UserInfoDataBase.UpgradeLevelData
        {
            idx = r.Int32(c, "idx", 0),
            level = r.Int32(c, "level", 0),
            count = r.Int32(c, "count", 0),
        });

    private static readonly NrbfListContract<UserInfoDataBase.UpgradeLevelData> UpgradeSlots = NrbfList.Of(UpgradeSlot);

    private static readonly NrbfEnumDictionaryContract<BookType, List<int>> Books = new(Book, NrbfList.Int32s);

    public static readonly NrbfClassContract<UserInfoDataBase> Profile = new(
        NrbfType.Class(
            "UserInfoDataBase",
            RecordLibrary,
            B("soundBgmOn"),
            B("soundEffectOn"),
            B("tutorialClear"),
            B("languageSelectClear"),
            B("reviewClear"),
            new("language", Language),
            F("gold"),
            F("gem"),
            I("weaponLevel"),
            I("equipedWeaponIdx"),
            new("equipedWeaponType", Weapon),
            I("shieldLevel"),
            I("equipedShieldIdx"),
            I("axeLevel"),
            I("lanceLevel"),
            B("autoAttack"),
            B("unshowDamageText"),
            new("_exclamationMarks", NrbfList.Strings.Type),
            new("normalUpgradeLevels", UpgradeSlots.Type),
            new("gemUpgradeLevels", UpgradeSlots.Type),
            new("percentUpgradeLevels", UpgradeSlots.Type),
            new("randomUpgradeLevels", UpgradeSlots.Type),
            new("firstStartTime", NrbfType.DateTime),
            new("cloudLoadCoolTime", NrbfType.DateTime),
            new("books", Books.Type)),
        WriteProfile,
        ReadProfile);

    public static readonly NrbfClassContract<UserBattleDataBase> Progress = new(
        NrbfType.Class(
            "UserBattleDataBase",
            RecordLibrary,
            I("highestNormalStage"),
            I("lateSelectNormalStageNum"),
            I("highestBossStage"),
            I("lateSelectBossStageNum"),
            I("_highestAdvancedStage"),
            I("_lateSelectAdvancedStageNum"),
            new("clearBossList", NrbfList.Int32s.Type),
            new("_clearAdvancedList", NrbfList.Int32s.Type)),
        static (w, p) =>
        {
            w.Int32(p.highestNormalStage);
            w.Int32(p.lateSelectNormalStageNum);
            w.Int32(p.highestBossStage);
            w.Int32(p.lateSelectBossStageNum);
            w.Int32(p._highestAdvancedStage);
            w.Int32(p._lateSelectAdvancedStageNum);
            w.Reference(p.clearBossList, NrbfList.Int32s);
            w.Reference(p._clearAdvancedList, NrbfList.Int32s);
        },
        static (r, c) =>
        {
            var p = new UserBattleDataBase();
            p.highestNormalStage = r.Int32(c, "highestNormalStage", p.highestNormalStage);
            p.lateSelectNormalStageNum = r.Int32(c, "lateSelectNormalStageNum", p.lateSelectNormalStageNum);
            p.highestBossStage = r.Int32(c, "highestBossStage", p.highestBossStage);
            p.lateSelectBossStageNum = r.Int32(c, "lateSelectBossStageNum", p.lateSelectBossStageNum);
            p._highestAdvancedStage = r.Int32(c, "_highestAdvancedStage", p._highestAdvancedStage);
            p._lateSelectAdvancedStageNum = r.Int32(c, "_lateSelectAdvancedStageNum", p._lateSelectAdvancedStageNum);
            p.clearBossList = r.Required(c, "clearBossList", NrbfList.Int32s, p.clearBossList);
            p._clearAdvancedList = r.Reference(c, "_clearAdvancedList", NrbfList.Int32s, p._clearAdvancedList);
            RecordChecks.Check(p);
            return p;
        });

    public static readonly NrbfClassContract<VersionChecker> Versions = new(
        NrbfType.Class("VersionChecker", RecordLibrary, new("curVersion", NrbfType.String), new("updateVersions", NrbfList.Strings.Type)),
        static (w, v) =>
        {
            w.String(v.curVersion);
            w.Reference(v.updateVersions, NrbfList.Strings);
        },
        static (r, c) =>
        {
            var v = new VersionChecker();
            v.curVersion = r.String(c, "curVersion", v.curVersion);
            v.updateVersions = r.Required(c, "updateVersions", NrbfList.Strings, v.updateVersions);
            return v;
        });

    /// <summary>Any record, written under its own class; the root of a store entry.</summary>
    public static readonly NrbfUnionContract<UserDataBase> Record =
        new NrbfUnionContract<UserDataBase>(NrbfType.Class("UserDataBase", RecordLibrary)).Add(Profile).Add(Progress).Add(Versions);

    /// <summary>The registry list; the root of the cloud blob.</summary>
    public static readonly NrbfListContract<UserDataBase> RecordList = NrbfList.Of(Record);

    private static void WriteProfile(NrbfWriter w, UserInfoDataBase p)
    {
        w.Boolean(p.soundBgmOn);
        w.Boolean(p.soundEffectOn);
        w.Boolean(p.tutorialClear);
        w.Boolean(p.languageSelectClear);
        w.Boolean(p.reviewClear);
        w.Enum(Language, (int)p.language);
        w.Single(p.gold);
        w.Single(p.gem);
        w.Int32(p.weaponLevel);
        w.Int32(p.equipedWeaponIdx);
        w.Enum(Weapon, (int)p.equipedWeaponType);
        w.Int32(p.shieldLevel);
        w.Int32(p.equipedShieldIdx);
        w.Int32(p.axeLevel);
        w.Int32(p.lanceLevel);
        w.Boolean(p.autoAttack);
        w.Boolean(p.unshowDamageText);
        w.Reference(p._exclamationMarks, NrbfList.Strings);
        w.Reference(p.normalUpgradeLevels, UpgradeSlots);
        w.Reference(p.gemUpgradeLevels, UpgradeSlots);
        w.Reference(p.percentUpgradeLevels, UpgradeSlots);
        w.Reference(p.randomUpgradeLevels, UpgradeSlots);
        w.DateTime(p.firstStartTime);
        w.DateTime(p.cloudLoadCoolTime);
        w.Reference(p.books, Books);
    }

    private static UserInfoDataBase ReadProfile(NrbfReader r, ClassRecord c)
    {
        var p = new UserInfoDataBase();
        p.soundBgmOn = r.Boolean(c, "soundBgmOn", p.soundBgmOn);
        p.soundEffectOn = r.Boolean(c, "soundEffectOn", p.soundEffectOn);
        p.tutorialClear = r.Boolean(c, "tutorialClear", p.tutorialClear);
        p.languageSelectClear = r.Boolean(c, "languageSelectClear", p.languageSelectClear);
        p.reviewClear = r.Boolean(c, "reviewClear", p.reviewClear);
        p.language = (SystemLanguage)r.Enum(c, "language", Language, (int)p.language);
        p.gold = r.Single(c, "gold", p.gold);
        p.gem = r.Single(c, "gem", p.gem);
        p.weaponLevel = r.Int32(c, "weaponLevel", p.weaponLevel);
        p.equipedWeaponIdx = r.Int32(c, "equipedWeaponIdx", p.equipedWeaponIdx);
        p.equipedWeaponType = (WeaponType)r.Enum(c, "equipedWeaponType", Weapon, (int)p.equipedWeaponType);
        p.shieldLevel = r.Int32(c, "shieldLevel", p.shieldLevel);
        p.equipedShieldIdx = r.Int32(c, "equipedShieldIdx", p.equipedShieldIdx);
        p.axeLevel = r.Int32(c, "axeLevel", p.axeLevel);
        p.lanceLevel = r.Int32(c, "lanceLevel", p.lanceLevel);
        p.autoAttack = r.Boolean(c, "autoAttack", p.autoAttack);
        p.unshowDamageText = r.Boolean(c, "unshowDamageText", p.unshowDamageText);
        p._exclamationMarks = r.Reference(c, "_exclamationMarks", NrbfList.Strings, p._exclamationMarks);
        p.normalUpgradeLevels = r.Required(c, "normalUpgradeLevels", UpgradeSlots, p.normalUpgradeLevels);
        p.gemUpgradeLevels = r.Required(c, "gemUpgradeLevels", UpgradeSlots, p.gemUpgradeLevels);
        p.percentUpgradeLevels = r.Required(c, "percentUpgradeLevels", UpgradeSlots, p.percentUpgradeLevels);
        p.randomUpgradeLevels = r.Required(c, "randomUpgradeLevels", UpgradeSlots, p.randomUpgradeLevels);
        p.firstStartTime = r.DateTime(c, "firstStartTime", p.firstStartTime);
        p.cloudLoadCoolTime = r.DateTime(c, "cloudLoadCoolTime", p.cloudLoadCoolTime);
        p.books = r.Reference(c, "books", Books, p.books);
        RecordChecks.Check(p);
        return p;
    }

    private static NrbfMember B(string name) => new(name, NrbfType.Boolean);

    private static NrbfMember I(string name) => new(name, NrbfType.Int32);

    private static NrbfMember F(string name) => new(name, NrbfType.Single);
}
