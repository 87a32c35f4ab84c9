using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.App;

/// <summary>
/// The registry of every loaded record (process-wide: it survives scene reloads and only grows,
/// except when a cloud load replaces it) and the three operations start-up and the game use.
/// </summary>
public static class DataBaseRoot
{
    public static List<UserDataBase> userDataBaseList = [];

    /// <summary>The key-value store of the runtime that runs the game on this thread.</summary>
    public static IKeyValueStore Store => EngineRuntime.Current?.Store
        ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    public static void LoadGameData() => GameDataBase.Inst.Load();

    public static void LoadUserData()
    {
        UserDataBase<UserInfoDataBase>.Load();
        UserDataBase<UserBattleDataBase>.Load();
    }

    /// <summary>Writes every registered record in list order, then flushes the store to the device.</summary>
    public static bool SaveUserDataAll()
    {
        foreach (var record in userDataBaseList)
        {
            record.Save();
        }

        return Store.Flush();
    }
}
