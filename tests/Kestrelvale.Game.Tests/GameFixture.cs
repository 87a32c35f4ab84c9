using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests;

/// <summary>The real game in a headless host, with the process-wide record state reset first.</summary>
internal static class GameFixture
{
    public static HeadlessHost Start(IKeyValueStore? store = null, HeadlessApplication? application = null, Action<HeadlessHost>? beforeLoad = null)
    {
        ResetRecords();
        var host = new HeadlessHost(store: store, application: application);
        KestrelvaleGame.Register(host.Runtime);
        beforeLoad?.Invoke(host);
        host.LoadScene(KestrelvaleGame.FirstScene);
        return host;
    }

    /// <summary>Forgets every record of earlier tests (in a real process they live as long as it does).</summary>
    public static void ResetRecords()
    {
        DataBaseRoot.userDataBaseList.Clear();
        DataBaseRoot.pendingNotices.Clear();
        SaveNotices.Reset();
        UserDataBase<UserInfoDataBase>.SetInstance(null);
        UserDataBase<UserBattleDataBase>.SetInstance(null);
    }
}
