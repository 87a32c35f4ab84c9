using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests;

/// <summary>The real game in a headless host, with the process-wide record state reset first.</summary>
internal static class GameFixture
{
    /// <summary>
    /// Starts the game. <paramref name="clock"/> sets the local time it reads (a <see cref="ManualClock"/>
    /// moves with the frames); <paramref name="random"/> decides every draw (a <see cref="SeededRandom"/> with
    /// a seed of the test's choosing); both default to the headless host's fixed ones.
    /// </summary>
    public static HeadlessHost Start(
        IKeyValueStore? store = null,
        HeadlessApplication? application = null,
        Action<HeadlessHost>? beforeLoad = null,
        IClock? clock = null,
        IRandomSource? random = null)
    {
        ResetRecords();
        var host = new HeadlessHost(store: store, clock: clock, random: random, application: application);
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
