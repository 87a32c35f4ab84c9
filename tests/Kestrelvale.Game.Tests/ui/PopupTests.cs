/*
 * Checks the message popup: its queues, its texts and amounts, its opening animation, its closing
 * by button or back key, and the notices about saving that reach it. An opening while the popup is
 * shown is queued, and Close brings up the next message or hides the popup when none is left.
 * Notices take another path: they are put in DataBaseRoot.pendingNotices, and a later frame moves
 * them into the popup. Most tests therefore close messages one by one and compare what is shown
 * after each step.
 */
using System.Numerics;
using Kestrelvale.Engine.Input;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class PopupTests
{
    /// <summary>
    /// Condenses the popup to one string so that whole sequences can be compared. The active root
    /// decides the form: "title: text" for a message, "name amount" for an item reward.
    /// </summary>
    private static string Shown(PopupView p) =>
        !p.IsActive() ? "(closed)" : p.textPopupRoot.activeSelf ? $"{p.subjectText.text}: {p.centerText.text}" : $"{p.itemNameText.text} {p.countText.text}";

    [Fact]
    public void Queued_texts_show_one_at_a_time_with_the_title_they_were_queued_with()
    {
        GameFixture.Start();
        var popup = PopupView.Inst;
        popup.OpenTextPopup("one", true);
        popup.OpenTextPopup("two", false, "랜덤 강화");
        popup.OpenTextPopup("three", true);

        // The first message is on screen at once and the other two wait, so three closings give
        // four states, the last being closed. A title left out becomes "안내".
        var seen = new List<string> { Shown(popup) };
        for (var i = 0; i < 3; i++)
        {
            popup.Close();
            seen.Add(Shown(popup));
        }

        Assert.Equal(["안내: one", "랜덤 강화: two", "안내: three", "(closed)"], seen);
    }

    [Fact]
    public void A_queued_item_reward_comes_before_a_queued_text()
    {
        GameFixture.Start();
        var popup = PopupView.Inst;
        var gold = SpriteSystem.Inst.GetGoldSprite();
        popup.OpenTextPopup("first", true);
        popup.OpenTextPopup("later text", true);
        // The reward is queued after the second text yet shown before it, so rewards do not simply
        // wait in order of arrival.
        popup.OpenItemRewardPopup("금화", 1500, gold);

        popup.Close();
        Assert.Equal("금화 +1,500", Shown(popup));
        Assert.True(popup.itemPopupRoot.activeSelf);
        Assert.False(popup.textPopupRoot.activeSelf);
        Assert.Same(gold, popup.iconImage.sprite);

        popup.Close();
        Assert.Equal("안내: later text", Shown(popup));
    }

    /// <summary>
    /// The amount follows the whole-number form with a plus in front, including its seven-digit
    /// limit: 12345678 shows as +12,345,680.
    /// </summary>
    [Theory]
    [InlineData(1500f, "+1,500")]
    [InlineData(2.6f, "+3")]
    [InlineData(0f, "+0")]
    [InlineData(1234567f, "+1,234,567")]
    [InlineData(12345678f, "+12,345,680")]
    public void An_item_reward_shows_its_amount_as_a_whole_number(float count, string expected)
    {
        GameFixture.Start();
        PopupView.Inst.OpenItemRewardPopup("보석", count, null);
        Assert.Equal(expected, PopupView.Inst.countText.text);
    }

    [Fact]
    public void Each_back_release_closes_one_message_and_the_next_is_shown_at_once()
    {
        var host = GameFixture.Start();
        var popup = PopupView.Inst;
        popup.OpenTextPopup("a", true);
        popup.OpenTextPopup("b", true);
        popup.OpenTextPopup("c", true);

        host.KeyUp(KeyCode.Escape);
        Assert.Equal("안내: b", Shown(popup));
        // The popup has one stack entry however many messages wait, and it keeps that entry while
        // it moves on to the next message.
        Assert.Single(EscapeSystem.Inst.escapeActions);
        host.KeyUp(KeyCode.Escape);
        host.KeyUp(KeyCode.Escape);

        Assert.Equal("(closed)", Shown(popup));
        Assert.Empty(EscapeSystem.Inst.escapeActions);
        // Three releases met three messages, so none was left over to open the quit confirmation.
        Assert.False(EscapePopupView.Inst.IsActive());
    }

    [Fact]
    public void Settings_then_a_popup_close_popup_first_then_settings()
    {
        var host = GameFixture.Start();
        host.Step();
        var below = SettingView.Inst;
        using (host.Runtime.MakeCurrent())
        {
            below.Open();
        }

        PopupView.Inst.OpenTextPopup("on top", true);

        host.KeyUp(KeyCode.Escape);
        Assert.False(PopupView.Inst.IsActive());
        Assert.True(below.IsActive());
        host.KeyUp(KeyCode.Escape);
        Assert.False(below.IsActive());
    }

    [Fact]
    public void Every_opening_replays_the_pop_and_the_window_settles_at_full_size()
    {
        var host = GameFixture.Start();
        var popup = PopupView.Inst;
        var window = popup.rootView!.transform.Find("Window")!;
        popup.OpenTextPopup("a", true);
        popup.OpenTextPopup("b", true);
        host.Step();
        Assert.Equal(PopupView.OpenState, popup.animator!.CurrentStateName);
        // One frame after opening, the window is still growing, so its scale is below 1; half a
        // second later it has reached exactly 1.
        Assert.True(window.localScale.X < 1f);

        host.StepSeconds(0.5f);
        Assert.Equal(Vector2.One, window.localScale);

        popup.Close();
        // Closing "a" shows "b" at once and sets the animation back to time 0, so the window is
        // small again before another frame has run.
        Assert.Equal(0f, popup.animator.CurrentStateTime);
        Assert.True(window.localScale.X < 1f);
    }

    [Fact]
    public void The_confirm_button_closes_the_popup_with_the_click_sound()
    {
        var host = GameFixture.Start();
        host.Step();
        PopupView.Inst.OpenTextPopup("a", true);
        // The pop is left to finish so that the button is at its final place and size when it is
        // clicked.
        host.StepSeconds(0.5f);
        host.Audio.ClearLog();

        host.Click(PopupView.Inst.rootView!.transform.Find("Window/ButtonConfirm")!);

        Assert.False(PopupView.Inst.IsActive());
        var click = Assert.Single(host.Audio.Played);
        Assert.Same(SoundSystem.Inst.defaultButtonSound, click.clip);
        Assert.Equal(0.4f, click.startVolume, 3);
    }

    [Fact]
    public void Start_up_notices_about_the_save_are_shown_once_in_the_players_language()
    {
        var host = GameFixture.Start(beforeLoad: _ =>
        {
            DataBaseRoot.pendingNotices.Add("저장된 기록을 읽을 수 없어 직전에 저장된 기록으로 되돌렸습니다.");
            DataBaseRoot.pendingNotices.Add("저장된 기록을 읽을 수 없어 새 기록으로 시작합니다. 읽을 수 없던 기록은 지우지 않고 따로 보관했습니다.");
        });
        // The language is set after loading but before the first frame. The notices still come out
        // in English, so they are translated when shown, not when queued.
        UserDataBase<UserInfoDataBase>.Inst.language = Engine.Application.SystemLanguage.English;
        Assert.False(PopupView.Inst.IsActive());

        host.Step(2);

        Assert.Equal("Notice: Your saved data could not be read, so it was restored from the previous save.", Shown(PopupView.Inst));
        // Both notices have left the pending list: one is on screen and the other waits in the
        // popup's own queue.
        Assert.Single(PopupView.Inst.textPopupStacks);
        Assert.Empty(DataBaseRoot.pendingNotices);
        PopupView.Inst.Close();
        Assert.StartsWith("Notice: Your saved data could not be read, so a new game has started.", Shown(PopupView.Inst));
    }

    [Fact]
    public void Messages_given_as_keys_are_shown_in_the_players_language_and_other_texts_as_they_are()
    {
        GameFixture.Start().Step();
        UserDataBase<UserInfoDataBase>.Inst.language = Engine.Application.SystemLanguage.English;
        var popup = PopupView.Inst;
        popup.OpenTextPopup("모험 10스테이지 이상 도달시 진입가능합니다.", true);
        // A text with no translation is shown unchanged.
        popup.OpenTextPopup("Already in English.", true);
        Assert.Equal(("Notice", "Enter after reaching Adventure Stage 10."), (popup.subjectText.text, popup.centerText.text));
        popup.Close();
        Assert.Equal("Already in English.", popup.centerText.text);
    }

    [Fact]
    public void A_notice_that_arises_during_play_is_shown_on_the_next_frame()
    {
        var host = GameFixture.Start();
        host.Step(3);
        Assert.False(PopupView.Inst.IsActive());

        // Adding to the list shows nothing by itself; the next frame picks the notice up, even
        // long after start-up.
        DataBaseRoot.pendingNotices.Add("진행 상황을 다시 저장했습니다.");
        host.Step();

        Assert.True(PopupView.Inst.IsActive());
        Assert.Equal("진행 상황을 다시 저장했습니다.", PopupView.Inst.centerText.text);
        Assert.Empty(DataBaseRoot.pendingNotices);
    }
}
