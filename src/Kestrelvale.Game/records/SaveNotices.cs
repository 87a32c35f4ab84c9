using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Game.Records;

/// <summary>
/// What the player is told about saving: a save point whose flush failed (once per run of
/// failures, with the reason; every later save point tries again, since a flush writes the whole
/// store) and a store file that start-up could not read. The notices join
/// <see cref="DataBaseRoot.pendingNotices"/>, which the popup shows.
/// </summary>
public static class SaveNotices
{
    public const string ReadOnlyNotice = "진행 상황을 저장하지 못했습니다. 저장 폴더가 읽기 전용입니다. 다음 저장 때 다시 시도합니다.";

    public const string DiskFullNotice = "진행 상황을 저장하지 못했습니다. 디스크 공간이 부족합니다. 다음 저장 때 다시 시도합니다.";

    public const string WriteFailedNotice = "진행 상황을 저장하지 못했습니다. 저장 파일에 쓸 수 없습니다. 다음 저장 때 다시 시도합니다.";

    public const string SavedAgainNotice = "진행 상황을 다시 저장했습니다.";

    private static bool failing;
    private static IKeyValueStore? reportedStore;

    /// <summary>True while the last save point could not reach the device.</summary>
    public static bool Failing => failing;

    public static string NoticeFor(StoreFailureReason reason) => reason switch
    {
        StoreFailureReason.ReadOnly => ReadOnlyNotice,
        StoreFailureReason.DiskFull => DiskFullNotice,
        _ => WriteFailedNotice,
    };

    /// <summary>Called after every save point's flush.</summary>
    internal static void AfterFlush(IKeyValueStore store, bool flushed)
    {
        if (flushed)
        {
            if (failing)
            {
                DataBaseRoot.pendingNotices.Add(SavedAgainNotice);
            }

            failing = false;
            return;
        }

        var reason = store.LastFlushFailure?.Reason ?? StoreFailureReason.Other;
        EngineRuntime.Current?.Log.Warn($"A save point could not be written ({reason}: {store.LastFlushFailure?.Message}); the next one tries again.");
        if (!failing)
        {
            DataBaseRoot.pendingNotices.Add(NoticeFor(reason));
        }

        failing = true;
    }

    /// <summary>Once per store: tells the player when opening it had to fall back or start afresh.</summary>
    internal static void AfterOpen(IKeyValueStore store)
    {
        if (ReferenceEquals(store, reportedStore) || store.OpenReport is not { } report)
        {
            return;
        }

        reportedStore = store;
        DataBaseRoot.pendingNotices.Add(report.UsedBackup ? StoreRecovery.RestoredNotice : StoreRecovery.FreshStartNotice);
    }

    /// <summary>Forgets the state of earlier runs (tests).</summary>
    internal static void Reset()
    {
        failing = false;
        reportedStore = null;
    }
}
