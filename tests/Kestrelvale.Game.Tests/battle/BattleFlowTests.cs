/*
 * Plays whole battles through BattleFixture and checks what each ending does to the gold, the
 * gems, the progress and the screens. A test sets the progress or profile it needs, calls Enter to
 * reach Play, and then wins waves with PlayOutWave or ends the battle through the player's death,
 * OnBattleEnd or OnGiveUp. PlayOutWave runs on until the next wave stands or the result is open,
 * so tests that look at the moments in between use WinWave and step the host themselves. Saved
 * values are read back from the store, not from the live profile.
 */
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>Whole battles on the real scene: waves, rewards, progress and the ways a battle ends.</summary>
public class BattleFlowTests
{
    [Fact]
    public void A_normal_stage_brings_two_or_three_enemies_four_times_then_four_with_the_named_one_at_the_back()
    {
        using var f = BattleFixture.Start(seed: 3);
        var data = GameDataBase.Inst;
        f.Enter(BattleModeType.Normal, 7);
        var gold = BattleFixture.Profile.gold;
        var gem = BattleFixture.Profile.gem;
        // Taken for stage 7 before the loop, because the fifth win moves the battle on to stage 8
        // while its gold is still paid at stage 7's rate.
        var stageGold = data.GetNormalStageGold(7);
        var counts = new List<int>();

        for (var wave = 1; wave <= 5; wave++)
        {
            Assert.Equal(wave, f.View.curWaveNum);
            Assert.Equal($"Stage 7 ({wave}/5)", f.View.stageText.text);
            var enemies = f.View.enemyList;
            var points = enemies.Select(f.PointOf).ToArray();
            counts.Add(enemies.Count);
            // Comparing with the sorted distinct list checks two things at once: no two enemies
            // share a spawn point, and the list runs in ascending point order.
            Assert.Equal(points.Distinct().Order(), points);
            Assert.DoesNotContain(-1, points);
            // Large enemies may stand on point 3 only, the back one; points 0 to 2 are for
            // ordinary sizes.
            Assert.All(enemies.Where(e => f.PointOf(e) < 3), e => Assert.False(e.isBigScale));
            if (wave < 5)
            {
                Assert.InRange(enemies.Count, 2, 3);
                Assert.All(enemies, e => Assert.Equal(MonsterGradeType.Normal, e.monsterGradeType));
            }
            else
            {
                Assert.Equal([0, 1, 2, 3], points);
                Assert.Equal([MonsterGradeType.Normal, MonsterGradeType.Normal, MonsterGradeType.Normal, MonsterGradeType.Named], enemies.Select(e => e.monsterGradeType));
            }

            // Returns when the wave or the stage number has changed. After the fifth wave both
            // have: stage 8, wave 1.
            f.PlayOutWave();

            // every won wave pays the stage's gold and saves it; the gem comes with the fifth
            Assert.Equal(gold + (stageGold * wave), BattleFixture.Profile.gold, 2f);
            Assert.Equal(BattleFixture.Profile.gold, f.StoredProfile().gold);
            Assert.Equal(wave < 5 ? gem : gem + data.GetNormalStageGem(7), BattleFixture.Profile.gem);
        }

        // both counts of an early wave turn up with this seed, so the random count is really drawn
        Assert.Contains(2, counts);
        Assert.Contains(3, counts);
        Assert.Equal(8, f.View.curStageNum);
        Assert.Equal(1, f.View.curWaveNum);
        Assert.Equal(8, BattleFixture.Progress.highestNormalStage);
        // The battle's own totals run on into the next stage; they are not cleared when stage 8
        // begins.
        Assert.Equal(stageGold * 5, f.View.curGold, 2f);
        Assert.Equal(data.GetNormalStageGem(7), f.View.curGem);
    }

    /// <summary>
    /// Normal 1000 and Boss 34 keep their stage number after a clear, so both are ends of their
    /// ladders. A boss cleared before pays no gem, and its stage still moves from 5 to 6 while the
    /// highest stays 9. Advanced 3 moves to 4, yet the battle closes with the result; of these rows
    /// only Normal 12 plays on.
    /// </summary>
    public static TheoryData<BattleModeType, int, int, bool, int, int, int, bool> Clears => new()
    {
        // mode, stage, highest before, cleared before, gem paid, stage after, highest after, goes on
        { BattleModeType.Normal, 1000, 1000, false, 10, 1000, 1000, false },
        { BattleModeType.Boss, 5, 9, true, 0, 6, 9, false },
        { BattleModeType.Boss, 34, 34, false, 2000, 34, 34, false },
        { BattleModeType.Advanced, 3, 3, false, 500, 4, 4, false },
        { BattleModeType.Normal, 12, 12, false, 1, 13, 13, true },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_stage_clear_pays_its_gem_and_records_progress_by_mode(
        BattleModeType mode, int stage, int highest, bool clearedBefore, int gemPaid, int stageAfter, int highestAfter, bool goesOn)
    {
        using var f = BattleFixture.Start();
        var progress = BattleFixture.Progress;
        switch (mode)
        {
            case BattleModeType.Normal:
                progress.SetHighestNormalStageNum(highest);
                break;
            case BattleModeType.Boss:
                progress.SetHighestBossStageNum(highest);
                if (clearedBefore)
                {
                    // Marks this boss as already beaten, which is what turns its gem reward into
                    // 0.
                    progress.AddClearBossList(stage);
                }

                break;
            default:
                progress.SetHighestAdvancedStageNum(highest);
                break;
        }

        f.Enter(mode, stage);
        var gem = BattleFixture.Profile.gem;
        for (var wave = 1; wave < 5; wave++)
        {
            f.PlayOutWave();
        }

        // The fifth wave is only killed here. PlayOutWave would run past the clear banner, and the
        // checks below need the moment it appears.
        f.WinWave();
        f.RunUntil(() => f.View.clearObj.activeSelf, 3f);
        // Gem, stage number and progress are settled by the time the banner shows, before the
        // result screen opens, so closing the game during the banner cannot depend on that screen
        // for them.
        Assert.False(ResultView.Inst.IsActive());
        Assert.Equal(gemPaid, f.View.curGem);
        Assert.Equal(gem + gemPaid, BattleFixture.Profile.gem);
        Assert.Equal(stageAfter, f.View.curStageNum);
        var highestNow = mode switch
        {
            BattleModeType.Normal => progress.highestNormalStage,
            BattleModeType.Boss => progress.highestBossStage,
            _ => progress.highestAdvancedStage,
        };
        Assert.Equal(highestAfter, highestNow);

        // the clear banner stands one second; then the next stage, or the result screen
        f.Host.StepSeconds(0.9f);
        Assert.True(f.View.clearObj.activeSelf);
        f.RunUntil(() => !f.View.clearObj.activeSelf, 1f);
        Assert.Equal(goesOn, !ResultView.Inst.IsActive());
        if (mode == BattleModeType.Boss)
        {
            Assert.True(progress.IsClearedBoss(stage));
        }
    }

    /// <summary>
    /// Clearing 20 with 20 as the highest moves the selection to 21. Replaying 5 with 20 open
    /// leaves the selection at 5, and the highest stays max(20, 6) = 20.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 21)]
    [InlineData(20, 5, 5)]
    public void The_last_selection_follows_the_progress_only_from_the_highest_stage(int highest, int played, int selectedAfter)
    {
        using var f = BattleFixture.Start();
        BattleFixture.Progress.SetHighestNormalStageNum(highest);
        f.Enter(BattleModeType.Normal, played);
        for (var wave = 1; wave <= 5; wave++)
        {
            f.PlayOutWave();
        }

        Assert.Equal(selectedAfter, BattleFixture.Progress.lateSelectNormalStageNum);
        Assert.Equal(Math.Max(highest, played + 1), BattleFixture.Progress.highestNormalStage);
    }

    [Fact]
    public void An_advanced_battle_keeps_the_map_of_its_first_wave()
    {
        using var f = BattleFixture.Start(seed: 11);
        f.Enter(BattleModeType.Advanced, 2);
        var map = f.View.curMapObj;
        // Holds the map index of wave 1 and then one entry per won wave, five in all, so a single
        // distinct value means no wave drew a new map.
        var maps = new List<int> { f.View.mapDataIdx };
        for (var wave = 1; wave < 5; wave++)
        {
            Assert.Equal(3, f.View.enemyList.Count);
            f.PlayOutWave();
            maps.Add(f.View.mapDataIdx);
            Assert.Same(map, f.View.curMapObj);
        }

        Assert.Single(maps.Distinct());
        // Four wins have led to the fifth wave, where the boss stands last, at index 3, and is the
        // object the view keeps as tempBoss.
        Assert.Equal(MonsterGradeType.Boss, f.View.enemyList[3].monsterGradeType);
        Assert.Same(f.View.tempBoss, f.View.enemyList[3].gameObject);
    }

    [Fact]
    public void A_lost_battle_shows_the_lose_banner_for_a_second_and_keeps_the_gold_already_won()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        f.PlayOutWave();
        var won = BattleFixture.Profile.gold;
        // With no gold won, the checks below would pass without proving that anything was kept.
        Assert.True(won > 0);

        f.Player.OnTakeDamage(f.Player.hp, MonsterGradeType.Normal);
        Assert.True(f.Player.IsDead());
        // The banner does not come with the blow itself, so up to two seconds are allowed for the
        // player's death to play.
        f.RunUntil(() => f.View.loseObj.activeSelf, 2f);
        Assert.Equal(BattleStateType.End, f.View.curBattleStateType);
        f.Host.StepSeconds(0.9f);
        Assert.False(ResultView.Inst.IsActive());
        f.RunUntil(() => ResultView.Inst.IsActive(), 0.3f);
        Assert.False(f.View.loseObj.activeSelf);
        Assert.Equal(won, f.StoredProfile().gold);
        // The profile's gold equals the battle's gold only because the fixture starts with a fresh
        // profile that holds none.
        Assert.Equal(won, f.View.curGold);
    }

    [Fact]
    public void Ends_arriving_while_the_battle_is_ending_change_nothing()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        f.View.OnBattleEnd(false);
        Assert.True(f.View.loseObj.activeSelf);
        var gold = BattleFixture.Profile.gold;
        var wave = f.View.curWaveNum;
        // The first call has already put the battle into its ending. Were these taken too, the win
        // would pay gold and move the wave, and the give-up would open the result at once.
        f.View.OnBattleEnd(true);
        f.View.OnBattleEnd(false);
        f.View.OnGiveUp();
        Assert.Equal(gold, BattleFixture.Profile.gold);
        Assert.Equal(wave, f.View.curWaveNum);
        Assert.False(ResultView.Inst.IsActive());
    }

    [Fact]
    public void The_wave_ends_only_when_the_last_death_has_played()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var first = f.View.enemyList[0];
        f.WinWave();
        // The enemies count as dead from the moment of the hit; the wave waits for something
        // later, the end of their death.
        Assert.All(f.View.enemyList, e => Assert.True(e.IsDead()));
        f.Host.StepSeconds(0.5f);

        // the dead lie on the field, the first still the one shown, at 0 %
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
        Assert.Same(first, f.View.curTarget);
        Assert.Equal("0%", f.View.enemyHpText.text);
        // Half a second has passed already, so the deaths must be over and wave 2 must stand
        // within 1.5 s of the kill.
        f.RunUntil(() => f.View.curWaveNum == 2, 1f);
        Assert.DoesNotContain(f.View.enemyList, e => e.IsDead());
    }

    [Fact]
    public void A_give_up_opens_the_result_at_once_without_a_banner_or_a_save()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Boss, 2);
        var flushes = ((Engine.Storage.MemoryStore)f.Host.Store).FlushCount;
        // No frame is stepped between this call and the checks, so the result has to open inside
        // the call itself.
        f.View.OnGiveUp();
        Assert.True(ResultView.Inst.IsActive());
        Assert.Equal(BattleStateType.End, f.View.curBattleStateType);
        Assert.Equal(flushes, ((Engine.Storage.MemoryStore)f.Host.Store).FlushCount);
        Assert.Equal("+0", ResultView.Inst.goldText.text);
        Assert.Equal("+0", ResultView.Inst.gemText.text);
        Assert.False(ResultView.Inst.oneChanceObj.activeSelf);

        // home: the battle closes, its enemies and boss go, the potions refill
        ResultView.Inst.ButtonGoHome();
        // Going home takes effect over a frame; before this step the closed views and destroyed
        // enemies need not be gone yet.
        f.Host.Step();
        Assert.False(ResultView.Inst.IsActive());
        Assert.False(f.View.IsActive());
        Assert.Empty(f.View.enemyList);
        // Tests the object's conversion to bool, which is false for a destroyed object as well as
        // for null.
        Assert.False(f.View.tempBoss);
        Assert.True(Kestrelvale.Game.Screens.HomeView.Inst.IsActive());
    }
}
