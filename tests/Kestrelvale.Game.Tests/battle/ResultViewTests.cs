/*
 * Checks the result window after a battle given up and after a boss battle played to its end,
 * along with the play-time text on its own. The reward test follows the gold from the battle's
 * earnings through the button to the profile, the stored profile and the popups. Its starting
 * balances are read after the waves and before the button is pressed, so the difference is the
 * reward alone.
 */
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The result window: earnings, play time, the tripled reward taken once, the way home.</summary>
public class ResultViewTests
{
    /// <summary>
    /// Minutes don't roll over into hours: 4505 s is 75 × 60 + 5 and reads 75 minutes 5 seconds. A
    /// negative span is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "모험 시간 : 00분 59초")]
    [InlineData(60, "모험 시간 : 01분 00초")]
    [InlineData(150, "모험 시간 : 02분 30초")]
    [InlineData(165, "모험 시간 : 02분 45초")]
    [InlineData(4505, "모험 시간 : 75분 05초")]
    [InlineData(-5, "모험 시간 : 00분 00초")]
    public void The_play_time_shows_whole_minutes_and_the_seconds_part(int seconds, string text) =>
        Assert.Equal(text, ResultView.PlayTimeText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_tripled_reward_is_granted_once_with_a_popup_for_gold_and_one_waiting_for_gems()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 4);
        f.PlayOutWave();
        f.PlayOutWave();
        var gold = BattleFixture.Profile.gold;
        var gem = BattleFixture.Profile.gem;
        var won = f.View.curGold;
        var clock = (ManualClock)f.Host.Clock;
        // The clock is moved before the battle ends so that the window finds 65.4 s of play; the
        // fraction is dropped, leaving 1 minute 5 seconds.
        clock.Now = f.View.startTime + TimeSpan.FromSeconds(65.4);
        f.View.OnGiveUp();

        var result = ResultView.Inst;
        Assert.Equal("+" + NumberFormat.Whole(won), result.goldText.text);
        Assert.Equal("+0", result.gemText.text);
        Assert.Equal("모험 시간 : 01분 05초", result.playTimeText.text);
        Assert.Equal("보상 3배 얻기", result.tripleRewardText.text);
        Assert.Equal(ColorSystem.Inst.enableGreenButtonTextColor, result.tripleRewardText.color);

        result.ButtonTripleReward();
        result.ButtonTripleReward();
        // Pressed twice, paid once: with 100 won the balance rises by 300, not 600.
        Assert.Equal(gold + (won * 3f), BattleFixture.Profile.gold);
        Assert.Equal(gem, BattleFixture.Profile.gem);
        Assert.Equal(BattleFixture.Profile.gold, f.StoredProfile().gold);
        Assert.Equal("보상 완료", result.tripleRewardText.text);
        Assert.Equal(SpriteSystem.Inst.GetButtonDisableBrownSprite(), result.tripleRewardButtonImage.sprite);
        // The window keeps showing the single amount; only the popup carries the tripled one.
        Assert.Equal("+" + NumberFormat.Whole(won), result.goldText.text);

        // gold shows first; gems (0 here) wait their turn
        var popup = PopupView.Inst;
        Assert.Equal(("금화", "+" + NumberFormat.Whole(won * 3f)), (popup.itemNameText.text, popup.countText.text));
        // The popup on screen is not in the stack, so the one entry is the gems. Closing therefore
        // brings up the next item first, and only the second close hides the popup.
        Assert.Single(popup.itemPopupStacks);
        popup.Close();
        Assert.Equal(("보석", "+0"), (popup.itemNameText.text, popup.countText.text));
        popup.Close();
        Assert.False(popup.IsActive());

        // the back key leaves like the home button
        f.Host.KeyUp(KeyCode.Escape);
        Assert.False(result.IsActive());
        Assert.False(f.View.IsActive());
        Assert.True(Kestrelvale.Game.Screens.HomeView.Inst.IsActive());
    }

    [Fact]
    public void A_boss_battle_that_paid_gems_shows_its_first_clear_ribbon()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Boss, 2);
        // Five waves finish the boss battle, so the result window must open by itself, without a
        // give-up.
        for (var wave = 1; wave <= 5; wave++)
        {
            f.PlayOutWave();
        }

        Assert.True(ResultView.Inst.IsActive());
        Assert.Equal("+" + NumberFormat.Whole(Kestrelvale.Game.Rules.GameDataBase.Inst.GetBossStageGem(2)), ResultView.Inst.gemText.text);
        Assert.True(ResultView.Inst.oneChanceObj.activeSelf);
    }
}
