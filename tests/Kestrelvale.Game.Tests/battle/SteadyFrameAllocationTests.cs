using Kestrelvale.Engine.Audio;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>A fight in full swing makes no garbage: every pool, text and list it needs exists once it has warmed.</summary>
public class SteadyFrameAllocationTests
{
    // an adventure wave, and a boss whose skeleton starts a hit animation on nearly every strike
    [Theory]
    [InlineData(BattleModeType.Normal, 40)]
    [InlineData(BattleModeType.Boss, 3)]
    public void A_warmed_fight_with_doubles_criticals_area_strikes_and_sword_waves_allocates_nothing_per_frame(BattleModeType mode, int stage)
    {
        using var f = BattleFixture.Start(seed: 3);

        // the test backend logs every voice it plays; the game's own backends keep theirs
        f.Host.Runtime.SetService<IAudioBackend>(SilentAudioBackend.Instance);
        BattleFixture.Profile.autoAttack = true;
        f.Enter(mode, stage, s =>
        {
            s[StatType.DoubleAttackPercent] = 30f;
            s[StatType.CriticalAttackPercent] = 25f;
            s[StatType.AreaAttackPercent] = 15f;
            s[StatType.EnemyDamageDecrease] = 100f;
        });

        for (var wave = 0; mode == BattleModeType.Boss && !f.View.enemyList.Any(e => e.monsterGradeType == MonsterGradeType.Boss); wave++)
        {
            Assert.True(wave < 10, "the boss never came");
            f.PlayOutWave();
        }

        var waves = 0;
        var strikes = 0;
        var frontless = 0;
        long allocated = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            foreach (var enemy in f.View.enemyList)
            {
                if (enemy.maxHp < 1e12f)
                {
                    enemy.maxHp = enemy.hp = 1e13f; // the wave never falls, so the strikes go on
                }
            }

            var gauge = f.Player.curSwordWaveCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame >= 600)
            {
                allocated += bytes;
                waves += f.Player.curSwordWaveCount < gauge ? 1 : 0;
                strikes += f.Player.curSwordWaveCount > gauge ? 1 : 0;
                frontless += f.View.enemyList.Count == 0 ? 1 : 0;
            }
        }

        // the frames measured held the whole fight: a wave on the field, strikes and released sword waves
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
        Assert.True(strikes > 100 && waves > 0 && frontless == 0, $"{strikes} strikes, {waves} waves, {frontless} frames without enemies");
        Assert.Equal(0, allocated);
    }
}
