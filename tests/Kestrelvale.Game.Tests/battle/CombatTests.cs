/*
 * Checks the fight itself in a running battle: when strikes are accepted, how they fill the gauge
 * and release waves, and how enemies get their figures and hit back. Most tests enter a battle
 * with adjusted stats that remove chance, then step the host in units of the fixed step, because
 * strikes and enemy attacks are timed by it. Some call the player's or enemy's methods directly to
 * reach a rare state, such as a gauge just below a threshold. Results are read from hp, the gauge
 * count and the HUD.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The swordsman's strikes, the gauge and its waves, and the enemies' figures and attacks, in a running battle.</summary>
public class CombatTests
{
    private static readonly Vector2 Field = new(0, 100);

    [Fact]
    public void Presses_on_the_field_strike_at_most_once_per_two_fixed_steps()
    {
        using var f = BattleFixture.Start();
        // With double attacks off, one accepted strike adds exactly 1 to the gauge, so the gauge
        // serves as a strike counter.
        f.Enter(BattleModeType.Normal, 5, s => s[StatType.DoubleAttackPercent] = 0);
        f.Host.Step(3);
        var frontHp = f.View.enemyList[0].hp;

        // two presses in one frame: one strike
        f.Host.Press(Field);
        f.Host.Press(Field);
        f.Host.Step();
        Assert.Equal(1f, f.Player.curSwordWaveCount);
        Assert.Equal("1.0/150", f.View.touchCountText.text);
        Assert.True(f.View.enemyList.Any(e => e.hp < e.maxHp) || f.View.enemyList[0].hp < frontHp);

        // a press one fixed step later is dropped, one two steps later lands
        f.Host.Step(1, f.FixedStep);
        f.Host.Press(Field);
        // The frame that handles the press is half a fixed step long, so it adds at most one fixed
        // step to the time since the last strike.
        f.Host.Step(1, f.FixedStep * 0.5f);
        Assert.Equal(1f, f.Player.curSwordWaveCount);
        f.Host.Step(2, f.FixedStep);
        f.Host.Press(Field);
        f.Host.Step(1, f.FixedStep * 0.5f);
        Assert.Equal(2f, f.Player.curSwordWaveCount);
    }

    [Fact]
    public void Automatic_attack_strikes_every_third_fixed_step_of_play_only()
    {
        using var f = BattleFixture.Start();
        BattleFixture.Profile.autoAttack = true;
        f.Enter(BattleModeType.Normal, 5, s => s[StatType.DoubleAttackPercent] = 0);
        // Read after Enter, because the automatic attack may already have struck in the frame that
        // reached Play.
        var before = f.Player.curSwordWaveCount;
        f.Host.Step(30, f.FixedStep);
        // 30 fixed steps at one strike per three make 10; the 30 steps after the pause add none.
        Assert.Equal(before + 10, f.Player.curSwordWaveCount);

        f.View.ButtonPuase();
        f.Host.Step(30, f.FixedStep);
        Assert.Equal(before + 10, f.Player.curSwordWaveCount);
    }

    [Fact]
    public void A_strike_outside_play_swings_but_hits_nothing_and_fills_nothing()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 5, s => s[StatType.DoubleAttackPercent] = 0);
        f.Host.Step(3, f.FixedStep);
        f.View.ButtonPuase();
        var hp = f.View.enemyList.Select(e => e.hp).ToArray();
        var camera = CameraEffect.Inst.transform;
        f.Host.Step(3, f.FixedStep);
        // Called directly, past the input handling, so the swing itself is tested while the battle
        // is paused.
        f.Player.OnAttackAction();
        Assert.StartsWith("Attack", f.Player.anim.CurrentStateName);
        Assert.Equal(0f, f.Player.curSwordWaveCount);
        Assert.Equal(hp, f.View.enemyList.Select(e => e.hp));
        // An untouched camera position shows that no hit shake was started.
        Assert.Equal(Vector2.Zero, camera.localPosition);
    }

    [Fact]
    public void A_strike_passes_over_the_dying_front_enemy_to_the_living_second()
    {
        using var f = BattleFixture.Start(seed: 5);
        f.Enter(BattleModeType.Normal, 5, s =>
        {
            // Without double, critical and area attacks, the strike takes exactly the player's
            // damage from a single enemy, which the equality below relies on.
            s[StatType.DoubleAttackPercent] = 0;
            s[StatType.CriticalAttackPercent] = 0;
            s[StatType.AreaAttackPercent] = 0;
        });
        var enemies = f.View.enemyList;
        // Dead but still in the list at index 0 while its death plays, so choosing the first entry
        // without looking at its state would waste the strike.
        enemies[0].OnTakeDamage(enemies[0].hp, false, false);
        var second = enemies[1].hp;
        f.Host.Step(3, f.FixedStep);
        f.Player.OnAttackAction();
        Assert.Equal(second - f.Player.damage, enemies[1].hp);
        Assert.Same(enemies[1], f.Player.curTarget);
    }

    [Fact]
    public void The_gauge_at_149_with_potion_3_of_half_again_reaches_150_5_and_releases_the_third_wave()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 5, s =>
        {
            s[StatType.DoubleAttackPercent] = 0;
            // Potion 3 at 50 percent makes a strike worth 1.5 instead of 1, so 149 becomes 150.5.
            // The threshold therefore has to be reached or passed, not met exactly.
            s[StatType.Potion3Power] = 50;
        });
        f.View.InitPotion3();
        f.View.ButtonUsePotion3();
        Assert.True(f.View.potion3Effect.activeSelf);
        f.Player.curSwordWaveCount = 149;
        // Marks the waves at 50 and 100 as already released in this cycle, which leaves the one at
        // 150.
        f.Player.wave1 = f.Player.wave2 = true;
        f.Host.Step(3, f.FixedStep);
        var hp = f.View.enemyList.Select(e => e.hp).ToArray();

        f.Player.CheckSwordWave();
        // The gauge restarts at 0; the 0.5 above 150 is dropped. The two flags are cleared as
        // well, which opens a new cycle.
        Assert.Equal(0f, f.Player.curSwordWaveCount);
        Assert.Equal(3, f.Player.curWaveEffectNum);
        Assert.False(f.Player.wave1 || f.Player.wave2);

        // the wave's hit lands 0.4 s later on every enemy, three times the sword force, as skill numbers
        f.Host.StepSeconds(0.3f);
        Assert.Equal(hp, f.View.enemyList.Select(e => e.hp));
        f.Host.StepSeconds(0.15f);
        // SwordForcePower is a percentage of the player's damage, hence the 0.01; the factor 3
        // belongs to the third wave. An enemy with less hp than this stops at 0.
        var waveDamage = f.Player.damage * f.View.curStats[StatType.SwordForcePower] * 0.01f * 3;
        Assert.All(f.View.enemyList.Zip(hp), p => Assert.Equal(Math.Max(p.Second - waveDamage, 0f), p.First.hp));
        var numbers = f.View.damageTextRoot.GetComponentsInChildren<FloatingNumber>();
        // The alpha is set to 1 on both sides of the comparison, so a number that is already
        // fading still matches.
        Assert.Contains(numbers, n => n.label.color.WithAlpha(1f) == Color.blue && n.transform.localScale == new Vector2(1.5f, 1.5f));
    }

    /// <summary>
    /// A strike adds 1 before the thresholds are looked at, so 49 releases the first wave at 50.
    /// With the first wave already marked, 50 releases nothing, and 40 only becomes 41.
    /// </summary>
    [Theory]
    [InlineData(49f, 0, 1)] // 50: the first wave
    [InlineData(99f, 1, 2)] // 100 with the first already out: the second
    [InlineData(49f, 1, 0)] // 50 again within a cycle: nothing
    [InlineData(40f, 0, 0)]
    public void The_gauge_releases_each_wave_at_its_threshold(float gauge, int waveBefore, int released)
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 5);
        f.Player.curSwordWaveCount = gauge;
        f.Player.wave1 = waveBefore >= 1;
        f.Player.wave2 = false;
        // Cleared first, so that 0 afterwards means no wave was released by this call.
        f.Player.curWaveEffectNum = 0;
        f.Player.CheckSwordWave();
        Assert.Equal(released, f.Player.curWaveEffectNum);
        Assert.Equal(gauge + 1, f.Player.curSwordWaveCount);
    }

    /// <summary>
    /// Columns after the grade: large, max hp, damage, attack cycle in seconds. At stage 10 the
    /// named enemy has six times the hp (530 to 3180), 1.5 times the damage and a cycle of 2
    /// instead of 3; a large one has double hp and the same damage. A max hp of 0 means that it is
    /// not checked.
    /// </summary>
    public static TheoryData<BattleModeType, int, MonsterGradeType, bool, float, float, float> Figures => new()
    {
        { BattleModeType.Normal, 10, MonsterGradeType.Normal, false, 530f, 15f, 3f },
        { BattleModeType.Normal, 10, MonsterGradeType.Named, false, 3180f, 22.5f, 2f },
        { BattleModeType.Normal, 10, MonsterGradeType.Normal, true, 1060f, 15f, 3f },
        { BattleModeType.Advanced, 30, MonsterGradeType.Boss, true, 0f, 900000f, 2f },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Enemies_take_their_figures_from_the_stage_and_their_grade(
        BattleModeType mode, int stage, MonsterGradeType grade, bool large, float maxHp, float damage, float cycle)
    {
        using var f = BattleFixture.Start();
        f.Enter(mode, stage);
        var template = GameDataBase.Inst.GetEnemyListAtMap(f.View.mapDataIdx).First(t => t.GetComponent<EnemyBehaviour>()!.isBigScale == large);
        // A fresh copy is made from the map's template, so the test picks grade and size itself
        // and does not depend on what the wave drew.
        var enemy = Engine.Scene.EngineObject.Instantiate(template).GetComponent<EnemyBehaviour>()!;
        enemy.InitBattleState(grade);
        if (maxHp > 0)
        {
            Assert.Equal(maxHp, enemy.maxHp);
        }

        Assert.Equal(damage, enemy.damage);
        Assert.Equal(cycle, enemy.attackAllowTime);
        // The moment of the attack is drawn at random within the cycle, never before its first
        // second, so only its range can be checked.
        Assert.InRange(enemy.curAttackTimingTime, 1f, cycle);
        Assert.Equal(enemy.maxHp, enemy.hp);
    }

    [Fact]
    public void The_weakening_stats_start_enemies_at_80_percent_and_can_take_all_their_damage()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 10, s =>
        {
            s[StatType.EnemyHpDecrease] = 20;
            s[StatType.EnemyDamageDecrease] = 100;
        });
        var enemy = f.View.enemyList[0];
        f.View.RefreshEnemyInfo();
        Assert.Equal("80%", f.View.enemyHpText.text);
        Assert.Equal(0.8f, f.View.enemyHpBar.value, 5);
        Assert.Equal(0f, enemy.damage);
        // Max hp itself is not lowered; the enemy just starts at 80 percent of it. Damage of 0.8 ×
        // max hp therefore kills.
        enemy.OnTakeDamage(enemy.maxHp * 0.8f, false, false);
        Assert.True(enemy.IsDead());
    }

    [Fact]
    public void An_ordinary_enemy_hits_once_per_cycle_at_its_drawn_moment()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 10);
        var enemy = f.View.enemyList[0];
        foreach (var other in f.View.enemyList.Skip(1))
        {
            // Silences the rest of the wave, so any loss of the player's hp comes from this one
            // enemy.
            other.enabled = false;
        }

        var hp = f.Player.hp;
        var moment = enemy.curAttackTimingTime;
        var steps = 0;
        // The limit of 200 steps keeps the loop from running forever if the enemy does not hit;
        // the hp check below then fails.
        while (f.Player.hp == hp && steps < 200)
        {
            f.Host.Step(1, f.FixedStep);
            steps++;
        }

        Assert.Equal(hp - enemy.damage, f.Player.hp);
        // The hit may come up to two fixed steps after the drawn moment, since time moves in whole
        // steps.
        Assert.InRange(steps * f.FixedStep, moment, moment + (2 * f.FixedStep));

        // nothing more until the three-second cycle has closed
        var untilClose = (int)((enemy.attackAllowTime - (steps * f.FixedStep)) / f.FixedStep) - 1;
        // Stops a step short of the cycle's end. With steps of 0.02 s and a hit at 2 s of a 3 s
        // cycle, that would be about 49 steps.
        f.Host.Step(untilClose, f.FixedStep);
        Assert.Equal(hp - enemy.damage, f.Player.hp);
    }

    [Fact]
    public void A_boss_hit_lands_nine_fixed_steps_after_its_attack_starts_and_its_attack_ignores_hit_reactions()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Boss, 1);
        // The boss comes with the fifth wave, so four waves are won first; it then stands at index
        // 3.
        for (var wave = 1; wave < 5; wave++)
        {
            f.PlayOutWave();
        }

        var boss = f.View.enemyList[3];
        Assert.Equal(MonsterGradeType.Boss, boss.monsterGradeType);
        foreach (var other in f.View.enemyList.Take(3))
        {
            other.enabled = false;
        }

        // A moment of 0 is already due, so the attack starts in the very next fixed step and the
        // count below begins from a known point.
        boss.curAttackTimingTime = 0f;
        var hp = f.Player.hp;
        f.Host.Step(1, f.FixedStep);
        Assert.True(boss.curAttacked);
        Assert.Equal("Attack", boss.bossAnim!.AnimationName);
        var steps = 0;
        while (f.Player.hp == hp && steps < 40)
        {
            // hit during the attack: damage and number, no hit reaction
            if (steps == 2)
            {
                // Hit two steps into the attack, before its own blow lands: the boss loses hp, but
                // the animation must stay Attack, and the blow must still arrive on time.
                var bossHp = boss.hp;
                boss.OnTakeDamage(10f, false, false);
                Assert.Equal(bossHp - 10f, boss.hp);
                Assert.Equal("Attack", boss.bossAnim.AnimationName);
            }

            f.Host.Step(1, f.FixedStep);
            steps++;
        }

        // Counted from the step after the one that started the attack.
        Assert.Equal(9, steps);
        Assert.Equal(hp - boss.damage, f.Player.hp);
    }
}
