/*
 * Presses the pause button, the continue button and the back key at awkward moments of a battle
 * and follows curBattleStateType together with the pause panel and the quit popup. The moments
 * covered are the open fight, the start banners, the stage change, the wave change and the end of
 * a battle. Several of these run a timed sequence that sets the state when it finishes, so the
 * tests let time run on after the press to see that a pause or an end is not overwritten. Where a
 * test resumes, it does so through ContinueButton.
 */
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The pause panel and the quit confirmation over a battle: the fight never runs on behind either.</summary>
public class PauseTests
{
    /// <summary>
    /// Searches by object name under the current BattleView, so a fixture must be running; a name
    /// that isn't found throws here rather than failing a later assertion.
    /// </summary>
    private static Button Widget(string name) =>
        SceneSearch.FindDescendant(BattleView.Inst.transform, name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void The_back_key_in_a_fight_asks_to_quit_over_the_paused_battle_and_cancel_leaves_it_paused()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);

        f.Host.KeyUp(KeyCode.Escape);
        Assert.True(EscapePopupView.Inst.IsActive());
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);
        Assert.True(f.View.pauseObj!.activeSelf);

        // the quit question goes; the pause panel stays until the player continues
        f.Host.KeyUp(KeyCode.Escape);
        Assert.False(EscapePopupView.Inst.IsActive());
        // Two idle seconds show that closing the question doesn't resume the fight with a delay
        // either.
        f.Host.StepSeconds(2f);
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);
        f.Host.Click(Widget("ContinueButton"));
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
        Assert.False(f.View.pauseObj.activeSelf);
    }

    [Fact]
    public void A_pause_during_the_start_banners_holds_after_them_and_continue_starts_the_fight()
    {
        using var f = BattleFixture.Start();
        Kestrelvale.Game.Screens.HomeView.Inst.Close();
        f.View.curBattleMode = BattleModeType.Normal;
        // Started directly so that the test can stop while the ready banner is up.
        f.View.OnPlayBattle();
        f.RunUntil(() => f.View.readyObj.activeSelf, 2f);

        f.Host.Click(Widget("PauseButton"));
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);
        // Three seconds let the banner sequence run out. Its end must leave Pause in place and not
        // switch to Play.
        f.Host.StepSeconds(3f);
        Assert.False(f.View.goObj.activeSelf);
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);

        f.Host.Click(Widget("ContinueButton"));
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
    }

    [Fact]
    public void A_give_up_during_the_start_banners_keeps_the_battle_over()
    {
        using var f = BattleFixture.Start();
        Kestrelvale.Game.Screens.HomeView.Inst.Close();
        f.View.curBattleMode = BattleModeType.Normal;
        f.View.OnPlayBattle();
        f.RunUntil(() => f.View.readyObj.activeSelf, 2f);

        f.View.OnGiveUp();
        // The banner sequence gets the same time to finish after the give-up; End must survive it.
        f.Host.StepSeconds(3f);
        Assert.Equal(BattleStateType.End, f.View.curBattleStateType);
        Assert.True(ResultView.Inst.IsActive());
    }

    [Fact]
    public void Between_stages_the_pause_button_waits_and_a_quit_question_pauses_the_next_stage()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        // Jumping to the last wave makes the coming win clear the stage instead of leading to
        // another wave.
        f.View.curWaveNum = f.View.lastWaveNum;
        f.WinWave();
        f.RunUntil(() => f.View.clearObj.activeSelf, 2f);

        f.Host.Click(Widget("PauseButton"));
        Assert.Equal(BattleStateType.End, f.View.curBattleStateType);
        Assert.False(f.View.pauseObj!.activeSelf);

        // Unlike the pause button, the back key works during the clear banner. Its pause takes
        // hold once the banner is gone and stage 3 has become stage 4.
        f.Host.KeyUp(KeyCode.Escape);
        Assert.True(EscapePopupView.Inst.IsActive());
        f.RunUntil(() => !f.View.clearObj.activeSelf, 3f);
        Assert.Equal(4, f.View.curStageNum);
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);
        Assert.True(f.View.pauseObj.activeSelf);
    }

    [Fact]
    public void A_pause_while_the_last_enemy_of_a_wave_lies_dying_holds_through_the_wave_change()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var wave = f.View.curWaveNum;
        f.WinWave();
        f.Host.Click(Widget("PauseButton"));
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);

        // The wave change itself goes on under the pause, so the test waits for the new number and
        // then one second more before checking that the state is still Pause.
        f.RunUntil(() => f.View.curWaveNum != wave, 3f);
        f.Host.StepSeconds(1f);
        Assert.Equal(BattleStateType.Pause, f.View.curBattleStateType);
        Assert.True(f.View.pauseObj!.activeSelf);
        f.Host.Click(Widget("ContinueButton"));
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
    }

    [Fact]
    public void A_battle_that_ended_on_the_pause_panel_leaves_no_panel_for_the_next()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        f.Host.Click(Widget("PauseButton"));
        f.View.OnBattleEnd(false); // the swordsman's fall ends while the panel is up
        f.RunUntil(() => ResultView.Inst.IsActive(), 3f);
        ResultView.Inst.ButtonGoHome();

        // The second battle uses the same view, so a panel left active by the first would still be
        // showing here.
        f.Enter(BattleModeType.Normal, 3);
        Assert.False(f.View.pauseObj!.activeSelf);
    }
}
