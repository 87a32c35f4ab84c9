using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Records;

/// <summary>
/// The registry of every loaded record (process-wide: it survives scene reloads and only grows,
/// except when a cloud load replaces it) and the operations start-up, saving and the cloud use.
/// </summary>
public static class DataBaseRoot
{
    /// <summary>How long after a cloud load the next one is refused.</summary>
    public static readonly TimeSpan CloudLoadCooldown = TimeSpan.FromHours(5);

    /// <summary>The name part of the store copy kept before a cloud load replaces the records.</summary>
    public const string CloudLoadBackupLabel = "before-cloud-load";

    public static List<UserDataBase> userDataBaseList = [];

    /// <summary>
    /// Messages for the player about the store (an entry that could not be read at start-up), in the
    /// order they arose; whoever shows them takes them out.
    /// </summary>
    public static readonly List<string> pendingNotices = [];

    /// <summary>The key-value store of the runtime that runs the game on this thread.</summary>
    public static IKeyValueStore Store => EngineRuntime.Current?.Store
        ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    public static void LoadGameData() => GameDataBase.Inst.Load();

    public static void LoadUserData()
    {
        SaveNotices.AfterOpen(Store);
        UserDataBase<UserInfoDataBase>.Load();
        UserDataBase<UserBattleDataBase>.Load();
    }

    /// <summary>
    /// Writes every registered record in list order, then flushes the store to the device; a failed
    /// flush is told to the player (<see cref="SaveNotices"/>) and the next save point tries again.
    /// </summary>
    public static bool SaveUserDataAll()
    {
        foreach (var record in userDataBaseList)
        {
            record.Save();
        }

        var store = Store;
        var flushed = store.Flush();
        SaveNotices.AfterFlush(store, flushed);
        return flushed;
    }

    /// <summary>The cloud blob of the whole registry, in registry order.</summary>
    public static byte[] BuildCloudBlob() => RecordCodec.EncodeBlob(userDataBaseList);

    /// <summary>
    /// Applies a downloaded cloud blob: only a list of records with at least one profile replaces the
    /// registry; its first profile gets the cloud-load cooldown and every record is saved and flushed.
    /// The records in use stay until the next start-up reads the new entries. A bad blob changes
    /// nothing and returns false. Because this is the one action that replaces a whole save, the
    /// records as they are (written to their entries first) are kept as a copy of the store beside it; when no copy can be kept, nothing is
    /// loaded. A failed flush is logged but still counts as loaded: the new records are the registry
    /// and the store now, and the next save point writes them again.
    /// </summary>
    public static bool ApplyCloudBlob(byte[]? blob)
    {
        if (!RecordCodec.TryDecodeBlob(blob, out var records))
        {
            return false;
        }

        // the copy holds the records in use, also what changed since the last save point
        foreach (var record in userDataBaseList)
        {
            record.Save();
        }

        if (Store.KeepCopy(CloudLoadBackupLabel) is not { } copy)
        {
            EngineRuntime.Current?.Log.Error("The records could not be kept aside before the cloud load; nothing was loaded.");
            return false;
        }

        EngineRuntime.Current?.Log.Info($"The records before the cloud load are kept in {copy}.");

        userDataBaseList = records;
        records.OfType<UserInfoDataBase>().First().SetCloudLoadCoolTime(GameClock.Now + CloudLoadCooldown);
        if (!SaveUserDataAll())
        {
            EngineRuntime.Current?.Log.Warn("The cloud records could not be flushed to the device yet.");
        }

        return true;
    }
}
