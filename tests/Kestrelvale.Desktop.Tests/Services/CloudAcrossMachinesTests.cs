/*
 * Plays two machines in one process: Machine builds a headless host over a data folder of its own,
 * while the cloud folder and the manual clock are shared. The first host saves to the cloud, the
 * second loads from it and then reloads the first scene, after which the records, the cooldown and
 * the backup of the second machine's store are checked. The record registry is static, so starting
 * a machine empties it, and the first host's records are out of reach from then on.
 */
using Kestrelvale.Desktop.Services;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Desktop.Tests.Services;

/// <summary>
/// Two machines, each with its own data folder, sharing one cloud folder (as a file-sync tool
/// would): what one saves, the other loads.
/// </summary>
public sealed class CloudAcrossMachinesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kv-machines-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 5, 10, 9, 0, 0, DateTimeKind.Local));

    public void Dispose()
    {
        // The registry outlives the test, and entries left in it would reach later tests in the
        // same process.
        DataBaseRoot.userDataBaseList.Clear();
        Directory.Delete(root, recursive: true);
    }

    private string Cloud => Path.Combine(root, "shared-cloud");

    /// <summary>The game started on a machine whose data folder is <paramref name="name"/>.</summary>
    private HeadlessHost Machine(string name)
    {
        DataBaseRoot.userDataBaseList.Clear(); // a new process: the registry starts empty
        var dataDir = Path.Combine(root, name);
        var log = new EngineLog();
        var host = new HeadlessHost(store: JsonFileStore.Open(dataDir, log), clock: clock, log: log);
        // The services are set before the game is registered and its scene loaded, so that code
        // run by either can already find them.
        host.Runtime.SetService<IGameServices>(LocalGameServices.Create(dataDir, Cloud, clock, log));
        KestrelvaleGame.Register(host.Runtime);
        host.LoadScene(KestrelvaleGame.FirstScene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Runs a flow with the host's runtime current and returns what its callback was given. Null
    /// means the callback had not run by the time the flow returned, and Assert.True rejects that
    /// as well.
    /// </summary>
    private static bool? Run(HeadlessHost host, Action<Action<bool>> flow)
    {
        bool? result = null;
        using (host.Runtime.MakeCurrent())
        {
            flow(r => result = r);
        }

        return result;
    }

    [Fact]
    public void The_second_machine_gets_the_first_ones_progress_after_the_reload_with_a_five_hour_cooldown()
    {
        var first = Machine("first");
        using (first.Runtime.MakeCurrent())
        {
            UserDataBase<UserInfoDataBase>.Inst.gold = 5000;
            UserDataBase<UserBattleDataBase>.Inst.SetHighestNormalStageNum(30);
        }

        Assert.True(Run(first, done => GoogleServiceSystem.Inst.SaveGameData(done)));

        // The hour sets the load apart from the save, so a cooldown counted from the save would
        // fail below.
        clock.Advance(TimeSpan.FromHours(1));
        var second = Machine("second");
        using (second.Runtime.MakeCurrent())
        {
            UserDataBase<UserInfoDataBase>.Inst.gold = 12;
        }

        // The clock is not advanced again, so the cooldown can be compared exactly: a load at
        // 10:00 ends it at 15:00.
        var loadedAt = clock.Now;
        Assert.True(Run(second, done => GoogleServiceSystem.Inst.LoadGameData(done)));
        second.LoadScene(KestrelvaleGame.FirstScene);
        second.Step();

        Assert.Equal(5000f, UserDataBase<UserInfoDataBase>.Inst.gold);
        Assert.Equal(30, UserDataBase<UserBattleDataBase>.Inst.highestNormalStage);
        Assert.Equal(loadedAt + TimeSpan.FromHours(5), UserDataBase<UserInfoDataBase>.Inst.cloudLoadCoolTime);
        using (second.Runtime.MakeCurrent())
        {
            SettingView.Inst.ButtonCloudLoad(); // within the five hours a second load is refused
            Assert.Equal(SettingView.CooldownText, PopupView.Inst.centerText.text);
            Assert.False(LockView.Inst.IsActive());
        }

        // what the second machine had, unsaved gold included, lies beside its store
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(root, "second"), "store.json.before-cloud-load-*"));
        var restored = Path.Combine(root, "restored");
        Directory.CreateDirectory(restored);
        // Open takes a directory, so the backup is given the store's regular name in a folder of
        // its own.
        File.Copy(kept, Path.Combine(restored, JsonFileStore.FileName));
        using (second.Runtime.MakeCurrent())
        {
            // The 12 was set in memory with no save asked for, so finding it here shows that the
            // records were written out before the backup was taken.
            Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(JsonFileStore.Open(restored).GetString("UserInfoDataBase"), out var old));
            Assert.Equal(12f, old.gold);
        }
    }
}
