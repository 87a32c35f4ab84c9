using BenchmarkDotNet.Attributes;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Bench;

/// <summary>
/// One steady battle frame, headless: an adventure wave that never falls and never hurts, struck on
/// the automatic rhythm with doubles, criticals and area strikes, its numbers, sparks, shakes and
/// sword waves flying. The memory diagnoser's figure is what a frame allocates.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private HeadlessHost host = null!;
    private IDisposable current = null!;

    /// <summary>The game in a steady fight, warmed until every pool and cached text exists.</summary>
    public static (HeadlessHost Host, IDisposable Current) SteadyBattle(int warmFrames)
    {
        var host = new HeadlessHost(random: new SeededRandom(1));

        // the test backend logs every voice it plays; the game's own backends allocate none per sound
        host.Runtime.SetService<IAudioBackend>(SilentAudioBackend.Instance);
        KestrelvaleGame.Register(host.Runtime);
        host.LoadScene(KestrelvaleGame.FirstScene);
        host.Step(2);
        var current = host.Runtime.MakeCurrent();
        var profile = UserDataBase<UserInfoDataBase>.Inst;
        profile.tutorialClear = true;
        profile.autoAttack = true;
        UserDataBase<UserBattleDataBase>.Inst.lateSelectNormalStageNum = 40;
        var view = BattleView.Inst;
        view.curBattleMode = BattleModeType.Normal;
        view.OnPlayBattle();
        var stats = view.curStats;
        stats[StatType.DoubleAttackPercent] = 30f;
        stats[StatType.CriticalAttackPercent] = 25f;
        stats[StatType.AreaAttackPercent] = 15f;
        stats[StatType.EnemyDamageDecrease] = 100f;
        for (var i = 0; i < warmFrames; i++)
        {
            foreach (var enemy in view.enemyList)
            {
                if (enemy.maxHp < 1e12f)
                {
                    enemy.maxHp = enemy.hp = 1e13f;
                }
            }

            host.Step();
        }

        return (host, current);
    }

    /// <summary>Bytes allocated on the game's thread by each of <paramref name="frames"/> steady frames.</summary>
    public static long[] AllocatedPerFrame(HeadlessHost host, int frames)
    {
        var bytes = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return bytes;
    }

    [GlobalSetup]
    public void Setup() => (host, current) = SteadyBattle(900);

    [GlobalCleanup]
    public void Cleanup() => current.Dispose();

    [Benchmark]
    public void SteadyFrame() => host.Step();
}
