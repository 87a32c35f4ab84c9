/*
 * Checks how views and the back key work together through the shared stack
 * EscapeSystem.escapeActions. Each test starts a fresh host, opens views, and releases Escape
 * through host.KeyUp. A release closes the view opened last, or opens the quit confirmation when
 * the stack is empty. The stack count is asserted beside visibility, because a view can be visible
 * without having an entry there.
 */
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class BackKeyTests
{
    private sealed class ShownAtStart : BaseViewEscapeStatic<ShownAtStart>
    {
    }

    [Fact]
    public void Back_with_nothing_open_opens_the_quit_confirmation_and_the_next_back_closes_it()
    {
        var host = GameFixture.Start();
        host.Step();

        host.KeyUp(KeyCode.Escape);
        Assert.True(EscapePopupView.Inst.IsActive());
        // The confirmation puts itself on the stack, which is why the next release closes it
        // instead of opening it again.
        Assert.Single(EscapeSystem.Inst.escapeActions);

        host.KeyUp(KeyCode.Escape);
        Assert.False(EscapePopupView.Inst.IsActive());
        Assert.Empty(EscapeSystem.Inst.escapeActions);
        Assert.False(host.Application.QuitRequested);
    }

    [Fact]
    public void Holding_the_key_does_nothing_until_it_is_released()
    {
        var host = GameFixture.Start();
        host.Runtime.Input.QueueKeyDown(KeyCode.Escape);
        // Five frames pass with the key down and no release, so a reaction to the press or to the
        // held state would show here.
        host.Step(5);
        Assert.False(EscapePopupView.Inst.IsActive());

        host.Runtime.Input.QueueKeyUp(KeyCode.Escape);
        host.Step();
        Assert.True(EscapePopupView.Inst.IsActive());
    }

    [Fact]
    public void Back_closes_the_latest_view_first_and_a_second_open_keeps_the_first_place()
    {
        var host = GameFixture.Start();
        var first = SimplePopupView.Inst;
        var second = NoticePopupView.Inst;
        first.Open("first");
        second.SimpleOpen("second");
        // Reopening a view that is already on the stack neither adds an entry nor moves it to the
        // top. The order stays first, second, so the count is 2 and the next release closes
        // second.
        first.Open();
        Assert.Equal(2, EscapeSystem.Inst.escapeActions.Count);

        host.KeyUp(KeyCode.Escape);
        Assert.False(second.IsActive());
        Assert.True(first.IsActive());

        host.KeyUp(KeyCode.Escape);
        Assert.False(first.IsActive());
        Assert.Empty(EscapeSystem.Inst.escapeActions);
        Assert.False(EscapePopupView.Inst.IsActive());
    }

    [Fact]
    public void Closing_a_view_that_is_not_on_the_stack_only_hides_it()
    {
        var host = GameFixture.Start();
        NoticePopupView.Inst.SimpleOpen("open");
        // Switching the root on directly bypasses Open, so this view is visible without a stack
        // entry. Its Close must then leave the entry of the open notice alone.
        var root = SimplePopupView.Inst.rootView!;
        root.SetActive(true);

        SimplePopupView.Inst.Close();

        Assert.False(root.activeSelf);
        Assert.Single(EscapeSystem.Inst.escapeActions);
        host.KeyUp(KeyCode.Escape);
        Assert.False(NoticePopupView.Inst.IsActive());
    }

    [Fact]
    public void Overlays_stay_off_the_stack_so_back_still_reaches_the_quit_confirmation()
    {
        var host = GameFixture.Start();
        LockView.Inst.InitOpen("잠시만");
        host.KeyUp(KeyCode.Escape);
        Assert.True(EscapePopupView.Inst.IsActive());
        Assert.True(LockView.Inst.IsActive());
    }

    [Theory]
    [InlineData(new[] { "A", "RootView", "B" }, "RootView")]
    [InlineData(new[] { "A", "B" }, "A")]
    public void A_view_takes_the_child_named_RootView_else_its_first_child(string[] children, string expected)
    {
        var host = GameFixture.Start();
        using var _ = host.Runtime.MakeCurrent();
        var owner = new GameObject("View");
        foreach (var name in children)
        {
            new GameObject(name).transform.SetParent(owner.transform);
        }

        var view = owner.AddComponent<BaseViewEscape>();

        Assert.Equal(expected, view.rootView!.name);
        // Adding the component already hides the chosen root; it shows only after Open.
        Assert.False(view.rootView.activeSelf);
        view.Open();
        Assert.True(view.IsActive());
        Assert.Single(EscapeSystem.Inst.escapeActions);
    }

    [Fact]
    public void The_quit_button_asks_the_application_to_quit_and_the_quit_saves_the_records()
    {
        var host = GameFixture.Start();
        host.Step();
        host.KeyUp(KeyCode.Escape);
        // The store is emptied so that the keys found at the end can only have been written by the
        // quit.
        host.Store.DeleteAll();

        host.Click(EscapePopupView.Inst.rootView!.transform.Find("Window/ButtonExitApp")!);
        Assert.True(host.Application.QuitRequested);
        host.Quit();

        Assert.True(host.Store.HasKey("UserInfoDataBase"));
        Assert.True(host.Store.HasKey("UserBattleDataBase"));
    }

    [Fact]
    public void A_back_key_view_shown_at_start_is_not_on_the_stack_until_it_is_opened()
    {
        var host = GameFixture.Start();
        ShownAtStart view;
        using (host.Runtime.MakeCurrent())
        {
            var owner = new GameObject("ShownAtStart");
            // The owner stays off until startActive is set, so the flag is already in place when
            // the view is first activated.
            owner.SetActive(false);
            new GameObject("Content").transform.SetParent(owner.transform);
            view = owner.AddComponent<ShownAtStart>();
            view.startActive = true;
            owner.SetActive(true);
        }

        Assert.True(view.IsActive());
        Assert.Empty(EscapeSystem.Inst.escapeActions);
        host.KeyUp(KeyCode.Escape);
        Assert.True(view.IsActive());
        Assert.True(EscapePopupView.Inst.IsActive());

        // This release closes the quit confirmation opened above. Only then does Open put the view
        // on the stack, where the following release finds it.
        host.KeyUp(KeyCode.Escape);
        view.Open();
        host.KeyUp(KeyCode.Escape);
        Assert.False(view.IsActive());
    }
}
