using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// A headless runtime with a memory store and a manual clock, made current for the test, with the
/// process-wide record state (registry, records in use, notices) emptied before and after.
/// </summary>
internal sealed class RecordTestHost : IDisposable
{
    private readonly IDisposable current;

    public RecordTestHost(IKeyValueStore? store = null)
    {
        Reset();
        Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Local));
        Host = new HeadlessHost(store: store ?? new MemoryStore(), clock: Clock);
        current = Host.Runtime.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public IKeyValueStore Store => Host.Store;

    public MemoryStore Memory => (MemoryStore)Host.Store;

    public void Dispose()
    {
        current.Dispose();
        Reset();
    }

    /// <summary>What start-up does with the records: load both, as after a scene load.</summary>
    public void StartUp()
    {
        UserDataBase<UserInfoDataBase>.SetInstance(null);
        UserDataBase<UserBattleDataBase>.SetInstance(null);
        DataBaseRoot.LoadUserData();
    }

    private static void Reset()
    {
        DataBaseRoot.userDataBaseList = [];
        DataBaseRoot.pendingNotices.Clear();
        SaveNotices.Reset();
        UserDataBase<UserInfoDataBase>.SetInstance(null);
        UserDataBase<UserBattleDataBase>.SetInstance(null);
        UserDataBase<VersionChecker>.SetInstance(null);
    }
}
