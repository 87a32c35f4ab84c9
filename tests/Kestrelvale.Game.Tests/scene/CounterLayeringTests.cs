/*
 * Checks which parts of the interface are drawn over which, using the order of the engine's draw
 * list instead of rendered pixels. BattleFixture.Start brings up the game; each test then opens a
 * window, steps the host one frame, reads the places of the drawables under two roots and compares
 * them. A higher place is drawn later and so lies on top. A window is closed and another frame
 * stepped before the next one opens, so that no earlier veil is left in the measurement.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.Tests.Battle;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Scene;

/// <summary>The gold and gem counters stay on top of the screens but under every window that dims them.</summary>
public class CounterLayeringTests
{
    /// <summary>
    /// Looked up at each use through the running MainSystem, so it can be read only after a fixture
    /// has started the game.
    /// </summary>
    private static Transform Canvas => MainSystem.Inst.mainCanvas.transform;

    // Places in the drawing order (later is on top) of everything drawn under a root.
    private static List<int> Places(HeadlessHost host, Transform root)
    {
        // The list is built afresh on each call and indexed before it is filtered, so places taken
        // under different roots in the same state can be compared with each other.
        var list = new DrawList();
        list.Build(host.Runtime);
        return [.. list.Items.Select((item, i) => (item, i)).Where(p => p.item.Drawable.transform.IsChildOf(root)).Select(p => p.i)];
    }

    private static void AssertDims(HeadlessHost host, string window, Transform veil)
    {
        var counters = Places(host, Canvas.Find("MoneyView")!);
        var over = Places(host, veil);
        // The count is tested first, so a veil that is not drawn fails with this message instead
        // of an index error. The veil's place must exceed the highest counter place, which puts
        // all parts of the counters beneath it.
        Assert.True(over.Count == 1 && over[0] > counters.Max(), $"{window}: its veil does not cover the counters");
    }

    [Fact]
    public void The_counters_draw_over_the_home_screen_and_the_battle_and_under_every_dimming_window()
    {
        using var f = BattleFixture.Start();
        var host = f.Host;
        var counters = Places(host, Canvas.Find("MoneyView")!);
        Assert.NotEmpty(counters);
        // The topmost drawable of the home screen is held against the lowest one of the counters,
        // so the two groups may not even interleave.
        Assert.True(Places(host, Canvas.Find("HomeView")!).Max() < counters.Min(), "the home screen covers the counters");

        (string Name, Action Open, string Veil, Action Close)[] windows =
        [
            ("stage select", () => StageSelectView.Inst.Open(1), "StageSelectView/RootView/Veil", () => StageSelectView.Inst.Close()),
            ("weapon skins", () => WeaponSkinView.Inst.Open(), "WeaponSkinView/RootView/Veil", () => WeaponSkinView.Inst.Close()),
            ("settings", () => SettingView.Inst.Open(), "SettingView/RootView/Veil", () => SettingView.Inst.Close()),
            ("language prompt", () => HomeView.Inst.languageView.SetActive(true), "HomeView/RootView/LanguageView/Veil", () => HomeView.Inst.languageView.SetActive(false)),
            ("popup", () => PopupView.Inst.OpenTextPopup("-", true, "-"), "PopupView/RootView/Veil", () => PopupView.Inst.Close()),
        ];
        foreach (var (name, open, veil, close) in windows)
        {
            open();
            // The frame lets the opened window take effect before the draw list is read.
            host.Step();
            AssertDims(host, name, Canvas.Find(veil)!);
            close();
            host.Step();
        }

        f.Enter(BattleModeType.Normal, 3);
        var battle = Canvas.Find("BattleView/RootView")!;
        Assert.True(Places(host, battle.Find("StageText")!).Max() < Places(host, Canvas.Find("MoneyView")!).Min(), "the battle's head-up display covers the counters");
        host.Click(battle.Find("PauseButton")!.gameObject.GetComponent<Button>()!);
        AssertDims(host, "pause", battle.Find("PauseObj/Veil")!);
        // Pause is left through its own button before the battle is given up, so the pause veil is
        // not open when the result window is measured.
        host.Click(battle.Find("PauseObj/ContinueButton")!.gameObject.GetComponent<Button>()!);
        f.View.OnGiveUp();
        host.StepSeconds(1f);
        // Confirms that giving up has led to the result window before its veil is judged.
        Assert.True(ResultView.Inst.IsActive());
        AssertDims(host, "result", Canvas.Find("ResultView/RootView/Veil")!);
    }

    [Fact]
    public void The_bottom_tabs_and_their_badges_draw_under_the_settings_and_skin_veils()
    {
        using var f = BattleFixture.Start();
        var host = f.Host;
        var bar = Canvas.Find("HomeView/RootView/BottomBar")!;
        Assert.NotNull(bar.Find("GoldTab/TabIcon"));

        (string Name, Action Open, string Veil, Action Close)[] windows =
        [
            ("settings", () => SettingView.Inst.Open(), "SettingView/RootView/Veil", () => SettingView.Inst.Close()),
            ("weapon skins", () => WeaponSkinView.Inst.Open(), "WeaponSkinView/RootView/Veil", () => WeaponSkinView.Inst.Close()),
            ("language prompt", () => HomeView.Inst.languageView.SetActive(true), "HomeView/RootView/LanguageView/Veil", () => HomeView.Inst.languageView.SetActive(false)),
        ];
        foreach (var (name, open, veil, close) in windows)
        {
            open();
            host.Step();
            // Taken again for each window, since opening one can shift the places of everything in
            // the list.
            var tabs = Places(host, bar);
            Assert.NotEmpty(tabs);
            // Single fails when the veil is drawn not at all or more than once, so the comparison
            // cannot pass against a missing veil.
            Assert.True(tabs.Max() < Places(host, Canvas.Find(veil)!).Single(), $"{name}: a bottom tab or its badge draws over the veil");
            close();
            host.Step();
        }
    }
}
