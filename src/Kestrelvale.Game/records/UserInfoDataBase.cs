using Kestrelvale.Engine.Application;

namespace Kestrelvale.Game.Records;

/// <summary>
/// The player's profile: currencies, equipment, the four upgrade lists, settings, flags, the
/// new-feature marks, the collection books and two time stamps. The members are stored in this
/// order; renaming or reordering them changes the save format.
/// None of the operations saves; callers save after a change.
/// </summary>
[Serializable]
public sealed class UserInfoDataBase : UserDataBase<UserInfoDataBase>
{
    /// <summary>The float nearest to 99,999,900,000 (bit pattern 0x51BA43AB): the cap of gold and gems.</summary>
    public static readonly float Max_Gold = BitConverter.Int32BitsToSingle(0x51BA43AB);

    public static readonly float Max_Gem = BitConverter.Int32BitsToSingle(0x51BA43AB);

    public bool soundBgmOn = true;
    public bool soundEffectOn = true;
    public bool tutorialClear;
    public bool languageSelectClear;
    public bool reviewClear;
    public SystemLanguage language = SystemLanguage.Korean;
    public float gold;
    public float gem;
    public int weaponLevel;
    public int equipedWeaponIdx = 1;
    public WeaponType equipedWeaponType = WeaponType.Sword;
    public int shieldLevel;
    public int equipedShieldIdx;
    public int axeLevel;
    public int lanceLevel;
    public bool autoAttack;
    public bool unshowDamageText;
    // read through exclamationMarks, which recreates a list missing from an old save
    internal List<string>? _exclamationMarks = [];
    public List<UpgradeLevelData> normalUpgradeLevels = [];
    public List<UpgradeLevelData> gemUpgradeLevels = [];
    public List<UpgradeLevelData> percentUpgradeLevels = [];
    public List<UpgradeLevelData> randomUpgradeLevels = [];
    public DateTime firstStartTime;
    public DateTime cloudLoadCoolTime;
    public Dictionary<BookType, List<int>>? books = [];

    public UserInfoDataBase()
    {
        var now = GameClock.Now;
        firstStartTime = now;
        cloudLoadCoolTime = now;
        Fill(normalUpgradeLevels, 6);
        Fill(gemUpgradeLevels, 7);
        Fill(percentUpgradeLevels, 6);
        Fill(randomUpgradeLevels, 11);
    }

    /// <summary>The marks the player has acknowledged; recreated when the stored list is missing.</summary>
    public List<string> exclamationMarks => _exclamationMarks ??= [];

    // ---- currencies ----

    public void AddGold(float point) => gold = MathF.Min(gold + point, Max_Gold);

    public void AddGem(float point) => gem = MathF.Min(gem + point, Max_Gem);

    public bool UseGold(float point)
    {
        if (gold < point)
        {
            return false;
        }

        gold -= point;
        return true;
    }

    public bool UseGem(float point)
    {
        if (gem < point)
        {
            return false;
        }

        gem -= point;
        return true;
    }

    // ---- upgrade slots ----

    public int GetNormalUpgradeLevel(int idx) => Slot(normalUpgradeLevels, idx)?.level ?? 0;

    public void AddNormalUpgradeLevel(int idx) => Raise(normalUpgradeLevels, idx, countInstead: false);

    public int GetGemUpgradeLevel(int idx) => Slot(gemUpgradeLevels, idx)?.level ?? 0;

    public void AddGemUpgradeLevel(int idx) => Raise(gemUpgradeLevels, idx, countInstead: false);

    public int GetPercentUpgradeLevel(int idx) => Slot(percentUpgradeLevels, idx)?.level ?? 0;

    public void AddPercentUpgradeLevel(int idx) => Raise(percentUpgradeLevels, idx, countInstead: false);

    public int GetPercentUpgradeCount(int idx) => Slot(percentUpgradeLevels, idx)?.count ?? 0;

    public void AddPercentUpgradeCount(int idx) => Raise(percentUpgradeLevels, idx, countInstead: true);

    public void ResetPercentUpgradeCounts()
    {
        foreach (var slot in percentUpgradeLevels)
        {
            slot.count = 0;
        }
    }

    public int GetRandomUpgradeLevel(int idx) => Slot(randomUpgradeLevels, idx)?.level ?? 0;

    public void AddRandomUpgradeLevel(int idx) => Raise(randomUpgradeLevels, idx, countInstead: false);

    // ---- books and cloud cooldown ----

    public bool IsCollected(BookType bookType, int idx)
    {
        books ??= [];
        if (!books.TryGetValue(bookType, out var list))
        {
            list = [];
            books[bookType] = list;
        }

        return list.Contains(idx);
    }

    public void SetCollection(BookType bookType, int idx)
    {
        if (!IsCollected(bookType, idx))
        {
            books![bookType].Add(idx);
        }
    }

    public bool AllowCloudLoad() => cloudLoadCoolTime < GameClock.Now;

    public void SetCloudLoadCoolTime(DateTime nextTime) => cloudLoadCoolTime = nextTime;

    private static void Fill(List<UpgradeLevelData> list, int slots)
    {
        for (var idx = 1; idx <= slots; idx++)
        {
            list.Add(new UpgradeLevelData { idx = idx });
        }
    }

    // A slot number outside the list (only a damaged or foreign save can hold one) reads as level 0
    // and is added on the first raise, so the player never loses an upgrade to a missing slot.
    private static UpgradeLevelData? Slot(List<UpgradeLevelData> list, int idx) => list.Find(s => s.idx == idx);

    private static void Raise(List<UpgradeLevelData> list, int idx, bool countInstead)
    {
        var slot = Slot(list, idx);
        if (slot is null)
        {
            slot = new UpgradeLevelData { idx = idx };
            list.Add(slot);
        }

        if (countInstead)
        {
            slot.count++;
        }
        else
        {
            slot.level++;
        }
    }

    /// <summary>One stat-upgrade slot (stored as "UserInfoDataBase+UpgradeLevelData").</summary>
    [Serializable]
    public sealed class UpgradeLevelData
    {
        public int idx;
        public int level;
        public int count;
    }
}
