/*
 * Checks the window in which a battle mode's stage is chosen: when a mode opens, what the window
 * shows, which typed stages it takes and how it hands over to the battle. Each test calls Start
 * with the progress it needs, opens the window from the bottom bar and then works on
 * StageSelectView.Inst. The chosen stage is stored in the progress record and the mode in
 * BattleView, so the tests read the result there as well as on screen. Start is called before any
 * Inst is read, and a second call begins again with a new profile.
 */
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;
using static Kestrelvale.Game.Tests.Screens.HomeFixture;

namespace Kestrelvale.Game.Tests.Screens;

public class StageSelectTests
{
    private const string Window = "StageSelectView/RootView/Panel/";

    [Theory]
    [InlineData("BossButton", 10, StageSelectView.BossLocked, BattleModeType.Boss, "Boss", NewFeatureMarks.Boss)]
    [InlineData("ChaosButton", 1000, StageSelectView.AdvancedLocked, BattleModeType.Advanced, "Advanced", NewFeatureMarks.Advanced)]
    public void A_mode_opens_from_its_stage_and_records_its_mark_once(string button, int stage, string refusal, BattleModeType mode, string key, int slot)
    {
        // One stage below the gate, 9 for the boss and 999 for chaos, is the highest progress that
        // must still be refused.
        var host = Start(progress: p => p.highestNormalStage = stage - 1);
        host.Click(Button(BottomBar + button));
        Assert.Equal(refusal, PopupText);
        Assert.False(StageSelectView.Inst.IsActive());
        // A refused click must not switch the mode on its way to the popup.
        Assert.Equal(BattleModeType.Normal, BattleView.Inst.curBattleMode);

        host = Start(progress: p => p.highestNormalStage = stage);
        host.Click(Button(BottomBar + button));
        Assert.Null(PopupText);
        Assert.True(StageSelectView.Inst.IsActive());
        Assert.Equal(mode, BattleView.Inst.curBattleMode);
        Assert.Same(BattleView.Inst.BattleBgm(), host.Audio.Cued[^1]); // the battle's piece readied ahead
        // Without this the check above would also pass if the battle piece and the home music were
        // one and the same.
        Assert.NotSame(SoundSystem.Inst.homeBgm, BattleView.Inst.BattleBgm());
        Assert.False(HomeView.Inst.exclamationMars[slot].activeSelf);
        StageSelectView.Inst.Close();
        host.Click(Button(BottomBar + button));
        // The window has been opened twice by now, yet the key may stand in the list only once.
        Assert.Equal([key], User.exclamationMarks);
    }

    [Fact]
    public void Opening_closes_an_open_home_tab_and_a_number_outside_the_modes_keeps_the_mode()
    {
        var host = Start(progress: p => p.highestNormalStage = 10);
        host.Click(Button(BottomBar + "GoldTab"));
        Assert.True(GoldUpgradeView.Inst.ActiveSelf());
        host.Click(Button(BottomBar + "BossButton"));
        Assert.False(GoldUpgradeView.Inst.ActiveSelf());
        Assert.True(HomeView.Inst.viewRoot.activeSelf);
        Assert.Equal("보스 스테이지", StageSelectView.Inst.subjectText.text);
        Assert.EndsWith("\n보상은 최초 1회만 지급됩니다.", StageSelectView.Inst.highestStageNumText.text);

        // 4 matches none of the modes, so the window has to keep the boss mode set by the click
        // before.
        StageSelectView.Inst.Open(4);
        Assert.Equal(BattleModeType.Boss, BattleView.Inst.curBattleMode);
    }

    /// <summary>
    /// At normal stage 50 the boss mode is open but its own best stage is still 1, out of 34. Only
    /// the boss row expects the second line about rewards.
    /// </summary>
    [Theory]
    [InlineData("AdventureButton", "Adventure Stage", "Best stage: 50/1000")]
    [InlineData("BossButton", "Boss Stage", "Best stage: 1/34\nRewards are given for the first clear only.")]
    public void The_window_reads_in_the_players_language(string button, string title, string highest)
    {
        var host = Start(user: u => u.language = Engine.Application.SystemLanguage.English, progress: p => p.highestNormalStage = 50);
        host.Click(Button(BottomBar + button));
        Assert.Equal(title, StageSelectView.Inst.subjectText.text);
        Assert.Equal(highest, StageSelectView.Inst.highestStageNumText.text);
    }

    /// <summary>
    /// Text that does not parse, the empty one included, gets one message, and numbers below 1 get
    /// another. In each case the text stays as typed and the stored stage stays 7, unlike a number
    /// above the highest stage, which is replaced.
    /// </summary>
    [Theory]
    [InlineData("abc", StageSelectView.NotANumber)]
    [InlineData("", StageSelectView.NotANumber)]
    [InlineData("0", StageSelectView.NotPositive)]
    [InlineData("-3", StageSelectView.NotPositive)]
    public void A_typed_stage_that_is_no_positive_number_is_refused_and_kept_in_the_field(string typed, string message)
    {
        var host = Start(progress: p => (p.highestNormalStage, p.lateSelectNormalStageNum) = (50, 7));
        host.Click(Button(BottomBar + "AdventureButton"));
        var view = StageSelectView.Inst;
        view.stageInputField.text = typed;
        view.OnStageChange();
        Assert.Equal(message, PopupText);
        Assert.Equal(typed, view.stageInputField.text);
        Assert.Equal(7, Progress.lateSelectNormalStageNum);
    }

    [Fact]
    public void The_highest_stage_can_be_typed_and_one_more_puts_the_last_choice_back()
    {
        var host = Start(progress: p => (p.highestNormalStage, p.lateSelectNormalStageNum) = (50, 7));
        host.Click(Button(BottomBar + "AdventureButton"));
        var field = StageSelectView.Inst.stageInputField;
        Assert.Equal("7", field.text);
        Assert.Equal("최고 도달 스테이지 : 50/1000", StageSelectView.Inst.highestStageNumText.text);

        // The click gives the field the keyboard. One Backspace removes the single digit 7, so
        // that 50 is entered alone, and Return commits it.
        host.Click(field);
        host.KeyUp(Engine.Input.KeyCode.Backspace);
        host.Type("50");
        host.KeyUp(Engine.Input.KeyCode.Return);
        Assert.Null(PopupText);
        Assert.Equal(50, Progress.lateSelectNormalStageNum);

        // 51 is one past the highest stage, 50. It is refused and the field goes back to the
        // stored choice, which is 50 since the entry above.
        field.text = "51";
        StageSelectView.Inst.OnStageChange();
        Assert.Equal(StageSelectView.AboveHighest, PopupText);
        Assert.Equal("50", field.text);
        Assert.Equal(50, Progress.lateSelectNormalStageNum);
    }

    [Fact]
    public void Chaos_with_a_stored_highest_and_last_stage_of_0_shows_and_stores_1()
    {
        // The underscored fields hold the raw stored values. Opening the window must raise both
        // zeros to 1 in the record itself, not just in the text, which is why the last check reads
        // the same fields.
        var host = Start(progress: p => (p.highestNormalStage, p._highestAdvancedStage, p._lateSelectAdvancedStageNum) = (1000, 0, 0));
        host.Click(Button(BottomBar + "ChaosButton"));
        var view = StageSelectView.Inst;
        Assert.Equal("1", view.stageInputField.text);
        Assert.StartsWith("최고 도달 스테이지 : 1/100\n", view.highestStageNumText.text);
        Assert.Equal((1, 1), (Progress._highestAdvancedStage, Progress._lateSelectAdvancedStageNum));
    }

    [Fact]
    public void The_auto_attack_switch_flips_the_profile_flag_and_its_look()
    {
        var host = Start();
        host.Click(Button(BottomBar + "AdventureButton"));
        var view = StageSelectView.Inst;
        // A new profile has auto attack off. Sprite and colour are compared together, since both
        // have to follow the flag.
        Assert.Equal((ButtonLooks.Disabled, view.autoDisableColor), (view.autoAttackImage.sprite?.Name, view.autoAttackText.color));
        host.Click(view.autoAttackImage);
        Assert.True(User.autoAttack);
        Assert.Equal((ButtonLooks.Green, view.autoEnableColor), (view.autoAttackImage.sprite?.Name, view.autoAttackText.color));
        Assert.Equal(Kestrelvale.Game.Rules.GameDataBase.Inst.FindLocalizationsText(StageSelectView.AutoOnKey), view.autoAttackText.text);
    }

    [Fact]
    public void Start_closes_the_window_and_the_home_screen_and_plays_the_chosen_stage()
    {
        // The last choice, 12, differs from the highest stage, 50, so the final check can tell
        // which of them is played.
        var host = Start(progress: p => (p.highestNormalStage, p.lateSelectNormalStageNum) = (50, 12));
        host.Click(Button(BottomBar + "AdventureButton"));
        host.Click(Button(Window + "StartButton"));
        Assert.False(StageSelectView.Inst.IsActive());
        Assert.False(HomeView.Inst.IsActive());
        // The window and the home screen must both take back their escape actions on closing; one
        // left over would stay registered during the battle.
        Assert.Empty(EscapeSystem.Inst.escapeActions);
        Assert.True(BattleView.Inst.IsActive());
        Assert.Equal(12, BattleView.Inst.curStageNum);
    }
}
