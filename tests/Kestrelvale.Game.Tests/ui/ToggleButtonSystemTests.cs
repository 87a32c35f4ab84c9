/*
 * Checks how ToggleButtonSystem opens and closes the buttons of a group and their panels. Group
 * starts the game and registers probe buttons, each with a probe panel; buttons and panels append
 * to one shared log. Tests then click a button or call the system directly, and compare the log
 * for order and the panels' shown flags for the outcome. Most clear the log after their setup
 * clicks, so it holds just the step under test.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class ToggleButtonSystemTests
{
    private sealed class PanelProbe(string name, List<string> log) : IToggleViewBase
    {
        public bool shown;

        public bool ActiveSelf() => shown;

        public void ActiveAction()
        {
            shown = true;
            log.Add($"{name} shown");
        }

        public void InactiveAction()
        {
            shown = false;
            log.Add($"{name} hidden");
        }
    }

    private sealed class ProbeButton : ToggleButtonBase
    {
        public List<string> log = null!;

        public override void ActiveAction() => log.Add($"{name} on");

        public override void InactiveAction() => log.Add($"{name} off");
    }

    /// <summary>
    /// Names follow position and not number: Group(2, 1, 2) gives b1, b2 and b3, where b1 and b3
    /// share number 2.
    /// </summary>
    private static (List<string> Log, ProbeButton[] Buttons) Group(params int[] numbers)
    {
        var host = GameFixture.Start();
        using var _ = host.Runtime.MakeCurrent();
        var log = new List<string>();
        // ToArray runs the lazy Select once, before the using scope ends; a deferred query would
        // build new buttons at each enumeration.
        var buttons = numbers.Select((n, i) =>
        {
            var b = new GameObject($"b{i + 1}").AddComponent<ProbeButton>();
            b.log = log;
            b.number = n;
            b.toggleGroupName = "ProbeToggles";
            b.targetToggleView = new PanelProbe($"p{i + 1}", log);
            // Comes last because registering already calls InactiveAction, which needs the log.
            b.LateStart();
            return b;
        }).ToArray();
        return (log, buttons);
    }

    private static bool Shown(ProbeButton b) => b.targetToggleView.ActiveSelf();

    [Fact]
    public void Registering_runs_only_the_buttons_own_close()
    {
        var (log, _) = Group(1, 2);
        Assert.Equal(["b1 off", "b2 off"], log);
    }

    [Fact]
    public void A_click_closes_every_other_tab_in_order_before_the_clicked_one_opens()
    {
        var (log, b) = Group(1, 2, 3, 4);
        b[0].OnClick();
        log.Clear();

        // Tabs 3 and 4 were never open, yet their close actions run too: closing doesn't depend on
        // the shown state.
        b[1].OnClick();

        Assert.Equal(["b1 off", "p1 hidden", "b3 off", "p3 hidden", "b4 off", "p4 hidden", "b2 on", "p2 shown"], log);
        Assert.Equal([false, true, false, false], b.Select(Shown));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Clicking_the_open_tabs_own_button_closes_it_only_when_asked(bool equalSelectToInactive, bool staysOpen)
    {
        var (log, b) = Group(1, 2);
        b[0].equalSelectToInactive = equalSelectToInactive;
        b[0].OnClick();
        log.Clear();

        b[0].OnClick();

        Assert.Equal(staysOpen, Shown(b[0]));
        // The log was cleared, so "p1 shown" means the second click ran the panel's open action
        // again.
        Assert.Equal(staysOpen ? "p1 shown" : "p1 hidden", log[^1]);
    }

    [Fact]
    public void Closing_a_group_reaches_every_tab_and_an_unknown_group_changes_nothing()
    {
        var (log, b) = Group(1, 2);
        b[1].OnClick();
        log.Clear();

        ToggleButtonSystem.Inst.InactiveAllToggleBy("Nope");
        ToggleButtonSystem.Inst.ActiveToggleButton("Nope", 1);
        // Here the group exists but has no button numbered 9.
        ToggleButtonSystem.Inst.ActiveToggleViewByNameNumber("ProbeToggles", 9);
        Assert.Empty(log);

        ToggleButtonSystem.Inst.InactiveAllToggleBy("ProbeToggles");
        Assert.Equal(["b1 off", "p1 hidden", "b2 off", "p2 hidden"], log);
    }

    [Fact]
    public void With_two_buttons_of_one_number_the_direct_open_takes_the_first_and_the_group_open_both()
    {
        var (log, b) = Group(2, 1, 2);
        ToggleButtonSystem.Inst.ActiveToggleButton("ProbeToggles", 2);
        Assert.Equal([true, false, false], b.Select(Shown));

        ToggleButtonSystem.Inst.ActiveToggleViewByNameNumber("ProbeToggles", 2);
        Assert.Equal([true, false, true], b.Select(Shown));

        // Closes by instance: b[0] has the same number 2 and stays open.
        ToggleButtonSystem.Inst.InactiveToggleButton(b[2]);
        Assert.Equal([true, false, false], b.Select(Shown));
    }
}
