using System.Globalization;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;


namespace Kestrelvale.Game.Records;

/// <summary>
/// What start-up does with a store entry it cannot decode, that holds another class, or that is
/// present but empty: nothing is thrown away. The unreadable text is first kept aside
/// ("Key.unreadable-yyyyMMdd-HHmmss", never overwriting one; a file beside the store); then the entry of the store's previous good copy is tried; failing that,
/// the record starts from its initial values. Either way the player is told once a popup can show it.
/// </summary>
internal static class StoreRecovery
{
    public const string RestoredNotice = "저장된 기록을 읽을 수 없어 직전에 저장된 기록으로 되돌렸습니다.";

    public const string FreshStartNotice = "저장된 기록을 읽을 수 없어 새 기록으로 시작합니다. 읽을 수 없던 기록은 지우지 않고 따로 보관했습니다.";

    public static T Recover<T>(string key, string text)
        where T : UserDataBase<T>, new()
    {
        var store = DataBaseRoot.Store;
        var aside = SetAside(store, key, text);
        var log = EngineRuntime.Current?.Log;

        var previous = FromBackup<T>(store, key, text);
        var record = previous ?? new T();
        UserDataBase<T>.Save(record);
        DataBaseRoot.pendingNotices.Add(previous is null ? FreshStartNotice : RestoredNotice);
        log?.Warn(previous is null
            ? $"The stored {key} could not be read; starting afresh. The unreadable text is kept under {aside}."
            : $"The stored {key} could not be read; the previous copy was used. The unreadable text is kept under {aside}.");
        return record;
    }

    // a store with files keeps it as a file of its own, so a large bad entry is not rewritten at every flush
    private static string SetAside(IKeyValueStore store, string key, string text) =>
        store.SetAside($"{key}.unreadable-{GameClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}", text)
        ?? "nowhere (it could not be written)";

    private static T? FromBackup<T>(IKeyValueStore store, string key, string text)
        where T : UserDataBase
    {
        if (store is not JsonFileStore file
            || JsonFileStore.TryRead(file.BackupPath) is not { } backup
            || !backup.TryGetValue(key, out var old)
            || old == text)
        {
            return null;
        }

        return RecordCodec.TryDecodeEntry<T>(old, out var record) ? record : null;
    }
}
