/*
 * Lets the standard binary serializer read and write the game's record streams without the game's
 * codec. The mirror classes hold the same fields as the records, and MirrorBinder translates
 * between their types and the names in a stream. On writing, BindToName asks Mentions whether a
 * mirror is involved and StreamName for the name; on reading, BindToType resolves a name back
 * through Types. A new mirror must be entered in Names for either direction to work.
 */
using System.Reflection;
using System.Runtime.Serialization;

// Mirror classes of the stored records for the standard binary serializer, used as an independent
// oracle. The binder gives them (and every generic type built on them) exactly the class and
// library names of the game's streams, and resolves those names back onto the mirrors.
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records.Mirrors;

[Serializable]
public abstract class UserDataBase
{
}

/// <summary>
/// The serializer matches fields by name, so the spellings must stay as they are in the stream; a
/// field declared here but absent there makes reading fail.
/// </summary>
[Serializable]
public sealed class UserInfoDataBase : UserDataBase
{
    public bool soundBgmOn;
    public bool soundEffectOn;
    public bool tutorialClear;
    public bool languageSelectClear;
    public bool reviewClear;
    /// <summary>
    /// Declared with the mirror enumeration, which the binder writes under the engine's name for
    /// the language type.
    /// </summary>
    public MirrorLanguage language;
    public float gold;
    public float gem;
    public int weaponLevel;
    public int equipedWeaponIdx;
    public WeaponType equipedWeaponType;
    public int shieldLevel;
    public int equipedShieldIdx;
    public int axeLevel;
    public int lanceLevel;
    public bool autoAttack;
    public bool unshowDamageText;
    public List<string>? _exclamationMarks;
    /// <summary>
    /// The serializer creates objects without running constructors or initializers, so these empty
    /// lists serve only mirrors built in code. In a mirror read back, a list is what the stream
    /// held.
    /// </summary>
    public List<UpgradeLevelData> normalUpgradeLevels = [];
    public List<UpgradeLevelData> gemUpgradeLevels = [];
    public List<UpgradeLevelData> percentUpgradeLevels = [];
    public List<UpgradeLevelData> randomUpgradeLevels = [];
    public DateTime firstStartTime;
    public DateTime cloudLoadCoolTime;
    public Dictionary<BookType, List<int>>? books;

    [Serializable]
    public sealed class UpgradeLevelData
    {
        public int idx;
        public int level;
        public int count;
    }
}

[Serializable]
public sealed class UserBattleDataBase : UserDataBase
{
    public int highestNormalStage;
    public int lateSelectNormalStageNum;
    public int highestBossStage;
    public int lateSelectBossStageNum;
    /// <summary>
    /// Private and underscored because the stream uses this field name; the property below gives
    /// tests access and is not itself stored.
    /// </summary>
    private int _highestAdvancedStage;
    private int _lateSelectAdvancedStageNum;
    public List<int> clearBossList = [];
    private List<int>? _clearAdvancedList;

    public int HighestAdvanced { get => _highestAdvancedStage; set => _highestAdvancedStage = value; }

    public int LateSelectAdvanced { get => _lateSelectAdvancedStageNum; set => _lateSelectAdvancedStageNum = value; }

    public List<int>? ClearAdvanced { get => _clearAdvancedList; set => _clearAdvancedList = value; }
}

[Serializable]
public sealed class VersionChecker : UserDataBase
{
    public string? curVersion;
    public List<string> updateVersions = [];
}

/// <summary>
/// Within this namespace the name hides the game's enumeration. A stream holds an enumeration by
/// number, so the numbers are what must agree.
/// </summary>
public enum WeaponType
{
    Sword = 0,
    Axe = 1,
    Lance = 2,
}

public enum BookType
{
    Enemy = 0,
    Boss = 1,
}

public enum MirrorLanguage
{
    English = 10,
    Japanese = 22,
    Korean = 23,
    Thai = 36,
}

/// <summary>Maps the mirrors to stream names and back.</summary>
public sealed class MirrorBinder : SerializationBinder
{
    private static readonly Dictionary<Type, (string Name, string Library)> Names = new()
    {
        [typeof(UserDataBase)] = ("UserDataBase", RecordFormat.RecordLibrary),
        [typeof(UserInfoDataBase)] = ("UserInfoDataBase", RecordFormat.RecordLibrary),
        [typeof(UserInfoDataBase.UpgradeLevelData)] = ("UserInfoDataBase+UpgradeLevelData", RecordFormat.RecordLibrary),
        [typeof(UserBattleDataBase)] = ("UserBattleDataBase", RecordFormat.RecordLibrary),
        [typeof(VersionChecker)] = ("VersionChecker", RecordFormat.RecordLibrary),
        [typeof(WeaponType)] = ("WeaponType", RecordFormat.RecordLibrary),
        [typeof(BookType)] = ("BookType", RecordFormat.RecordLibrary),
        [typeof(MirrorLanguage)] = (RecordFormat.LanguageTypeName, RecordFormat.EngineLibrary),
    };

    /// <summary>
    /// Keyed by name without the library, so two mirrors may not share a stream name: ToDictionary
    /// would throw. It must stay below Names, as static fields are initialized in the order they
    /// are written.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = Names.ToDictionary(p => p.Value.Name, p => p.Key);

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (Mentions(serializedType))
        {
            (typeName, assemblyName) = StreamName(serializedType);
        }
        else
        {
            (typeName, assemblyName) = (null, null);
        }
    }

    public override Type? BindToType(string assemblyName, string typeName)
    {
        var mirrors = typeof(MirrorBinder).Assembly;
        // Type.GetType takes a composed name apart and asks the two callbacks for each piece. For
        // a list of records, the list comes from its class library and the element from Types. The
        // record and engine libraries are not loaded; this test assembly takes their place. An
        // unknown name throws.
        return Type.GetType(
            $"{typeName}, {assemblyName}",
            name => name.FullName is RecordFormat.RecordLibrary or RecordFormat.EngineLibrary ? mirrors : Assembly.Load(name),
            (assembly, name, ignoreCase) => Types.GetValueOrDefault(name) ?? assembly?.GetType(name) ?? Type.GetType(name),
            throwOnError: true);
    }

    /// <summary>
    /// Looks inside arrays and generic arguments, so a list of mirrors, or an array of such lists,
    /// is found as well.
    /// </summary>
    private static bool Mentions(Type type) =>
        Names.ContainsKey(type) || (type.HasElementType && Mentions(type.GetElementType()!)) || type.GenericTypeArguments.Any(Mentions);

    private static (string Name, string Library) StreamName(Type type)
    {
        if (Names.TryGetValue(type, out var known))
        {
            return known;
        }

        if (type.IsArray)
        {
            // An array takes the library of its element: UpgradeLevelData[] becomes
            // "UserInfoDataBase+UpgradeLevelData[]" in the record library.
            var (name, library) = StreamName(type.GetElementType()!);
            return (name + "[]", library);
        }

        if (type.IsConstructedGenericType)
        {
            // Each argument is named with its own library in brackets, so a List of UserDataBase
            // ends in "[[UserDataBase, library]]", while the list itself belongs to the class
            // library.
            var args = type.GenericTypeArguments.Select(a => StreamName(a)).Select(a => $"[{a.Name}, {a.Library}]");
            return ($"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", args)}]", Nrbf.NrbfNames.ClassLibrary);
        }

        // Reached for plain types inside a generic one, such as the int in the books dictionary.
        return (type.FullName!, Nrbf.NrbfNames.ClassLibrary);
    }
}
