using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The real game headless with a seeded generator, brought to the point where a battle can start.</summary>
internal sealed class BattleFixture : IDisposable
{
    private readonly IDisposable current;

    private BattleFixture(HeadlessHost host)
    {
        Host = host;

        // the test drives the game between frames, where the game reads its clock and random source
        current = host.Runtime.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    public BattleView View => BattleView.Inst;

    public PlayerBehaviour Player => View.playerBehaviour;

    public static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    public static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    public float FixedStep => Host.Runtime.Time.fixedDeltaTime;

    /// <summary>The game started and settled on the home screen; the tutorial counts as seen unless asked otherwise.</summary>
    public static BattleFixture Start(int seed = 7, bool tutorialSeen = true)
    {
        GameFixture.ResetRecords();
        var host = new HeadlessHost(random: new SeededRandom(seed));
        KestrelvaleGame.Register(host.Runtime);
        host.LoadScene(KestrelvaleGame.FirstScene);
        host.Step(2);
        Kestrelvale.Game.Screens.HomeView.Inst.languageView.SetActive(false); // the first-start chooser would cover the field
        var fixture = new BattleFixture(host);
        Profile.tutorialClear = tutorialSeen;
        return fixture;
    }

    /// <summary>Enters a battle of a mode at a stage (as stage select would) and runs it until it is in Play.</summary>
    public void Enter(BattleModeType mode, int stage, Action<Dictionary<StatType, float>>? stats = null)
    {
        switch (mode)
        {
            case BattleModeType.Boss:
                Progress.lateSelectBossStageNum = stage;
                break;
            case BattleModeType.Advanced:
                Progress.SetLateSelectAdvancedStageNum(stage);
                break;
            default:
                Progress.lateSelectNormalStageNum = stage;
                break;
        }

        View.curBattleMode = mode;
        Kestrelvale.Game.Screens.HomeView.Inst.Close();
        View.OnPlayBattle();
        stats?.Invoke(View.curStats);
        RunUntil(() => View.curBattleStateType == BattleStateType.Play, 5f);
    }

    /// <summary>Steps frames until the condition holds; fails when it does not within the given game seconds.</summary>
    public void RunUntil(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds / Host.FrameTime) + 1;
        for (var i = 0; i < frames && !condition(); i++)
        {
            Host.Step();
        }

        Assert.True(condition(), $"not reached within {seconds} s");
    }

    public void Dispose() => current.Dispose();

    /// <summary>Kills every enemy of the wave at once and lets their deaths play out.</summary>
    public void WinWave()
    {
        foreach (var enemy in View.enemyList.ToArray())
        {
            if (!enemy.IsDead())
            {
                enemy.OnTakeDamage(enemy.hp, false, false);
            }
        }

        View.RefreshEnemyInfo();
    }

    /// <summary>Wins the wave on the field and runs until the battle stands in Play again or the result screen is open.</summary>
    public void PlayOutWave()
    {
        var wave = View.curWaveNum;
        var stage = View.curStageNum;
        WinWave();
        RunUntil(() => ResultView.Inst.IsActive()
            || (View.curBattleStateType == BattleStateType.Play && (View.curWaveNum != wave || View.curStageNum != stage)), 6f);
    }

    /// <summary>The spawn point an enemy stands on.</summary>
    public int PointOf(EnemyBehaviour enemy)
    {
        for (var i = 0; i < View.enemyPositions.childCount; i++)
        {
            if (View.enemyPositions.GetChild(i).position == enemy.transform.position)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The profile as it was last flushed to the store.</summary>
    public UserInfoDataBase StoredProfile()
    {
        var store = (MemoryStore)Host.Store;
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(store.Flushed["UserInfoDataBase"], out var profile));
        return profile;
    }
}
