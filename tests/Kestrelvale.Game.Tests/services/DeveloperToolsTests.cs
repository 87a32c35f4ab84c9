/*
 * Runs the game in a headless host with the developer mode on or off and checks the rating popup,
 * the cheat buttons, the frame read-out, the model viewer with its captures, and the placing of
 * the tools on screen. Start must come first in a test: it hands the settings and the capture
 * service to the runtime before loading, runs one frame and makes the runtime current until
 * Dispose. The helper properties look their object up at each use, so they need a started host.
 * Store and capture are kept as fields so that a test can see what was saved or requested.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Tests.Services;

/// <summary>The rating popup and the developer tools, present in a run started with them.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    private readonly MemoryStore store = new();
    private readonly RecordingCapture capture = new();
    /// <summary>
    /// Set by Start. Until then it is null, and Tests and Shots would throw.
    /// </summary>
    private HeadlessHost host = null!;
    private IDisposable? current;

    public void Dispose() => current?.Dispose();

    private HeadlessHost Start(bool developer = true)
    {
        // Both services have to be registered before the load, because the tools are present or
        // absent from the start of the run.
        host = GameFixture.Start(store, beforeLoad: h =>
        {
            h.Runtime.SetService(new HostSettings { DeveloperMode = developer });
            h.Runtime.SetService<IScreenCapture>(capture);
        });
        host.Step();
        current = host.Runtime.MakeCurrent();
        return host;
    }

    private TestModes Tests => host.Runtime.FindObjectOfType<TestModes>()!;

    private ScreenShotSystem Shots => host.Runtime.FindObjectOfType<ScreenShotSystem>()!;

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    [Fact]
    public void Without_the_developer_switch_there_is_neither_popup_nor_tools()
    {
        Start(developer: false);
        // Inactive objects are searched too, so tools that were merely hidden would fail the test.
        Assert.Null(host.Runtime.FindObjectOfType<RatePopupView>(includeInactive: true));
        Assert.Null(host.Runtime.FindObjectOfType<TestModes>(includeInactive: true));
        Assert.Null(host.Runtime.FindObjectOfType<FPSDisplay>(includeInactive: true));
    }

    [Fact]
    public void The_rate_button_closes_the_popup_one_frame_later_and_the_back_key_at_once()
    {
        Start();
        var popup = RatePopupView.Inst;
        popup.Open();
        host.Click(Centre(popup.rootView!.transform.Find("ButtonOk")!.gameObject));
        Assert.True(popup.IsActive()); // still shown in the frame of the click
        host.Step();
        Assert.False(popup.IsActive());

        popup.Open();
        // The key is handled in the next frame, so one Step is needed. The close button further
        // down needs none.
        host.KeyUp(KeyCode.Escape);
        host.Step();
        Assert.False(popup.IsActive());

        popup.Open();
        host.Click(Centre(popup.rootView.transform.Find("ButtonClose")!.gameObject));
        Assert.False(popup.IsActive());
    }

    [Theory]
    [InlineData(500f, 1000f, 1500f)]
    [InlineData(-1f, 1000f, -1f)] // -1: start at the maximum
    public void Adding_gold_is_capped_at_the_maximum_and_shows_at_once(float start, float add, float expected)
    {
        Start();
        var max = UserInfoDataBase.Max_Gold;
        Profile.gold = start < 0 ? max : start;
        Tests.ButtonAddGold(add);
        // An expected value of -1 stands for the maximum as well, since the limit is read in the
        // test and not written in the rows.
        Assert.Equal(expected < 0 ? max : expected, Profile.gold);
        // No frame is stepped after the button, so the counter must be updated by the call itself.
        Assert.Equal(Kestrelvale.Game.UI.NumberFormat.Whole(Profile.gold), MoneyView.Inst.goldText.text);
    }

    [Fact]
    public void A_negative_stage_step_leaves_the_highest_stage_as_it_is()
    {
        Start();
        var progress = UserDataBase<UserBattleDataBase>.Inst;
        Tests.ButtonAddHighestStage(10);
        Tests.ButtonAddHighestStage(-5);
        // A new progress starts at stage 1: adding 10 gives 11, and the step of -5 is ignored
        // rather than taken off.
        Assert.Equal(11, progress.highestNormalStage);
    }

    [Fact]
    public void Stage_steps_stop_at_each_modes_last_stage_so_the_progress_can_still_be_saved()
    {
        Start();
        var progress = UserDataBase<UserBattleDataBase>.Inst;
        // 101 rounds are enough to pass each limit. From stage 1, steps of 10 would reach 1011
        // against a limit of 1000, and single boss steps would reach 102 against 34.
        for (var i = 0; i < 101; i++)
        {
            Tests.ButtonAddHighestStage(10);
            Tests.ButtonAddBossHighestStage(1);
            Tests.ButtonAddAdvancedHighestStage(10);
        }

        Assert.Equal((1000, 34, 100), (progress.highestNormalStage, progress.highestBossStage, progress.highestAdvancedStage));
        Assert.True(DataBaseRoot.SaveUserDataAll());
        // Decodes what really went into the store, so a record that saves but can't be read back
        // would be noticed.
        Assert.True(RecordCodec.TryDecodeEntry<UserBattleDataBase>(store.GetString(UserDataBase<UserBattleDataBase>.StoreKey), out var saved));
        Assert.Equal(1000, saved!.highestNormalStage);
    }

    [Fact]
    public void Full_stats_set_only_the_slots_a_list_has()
    {
        Start();
        Profile.gemUpgradeLevels.RemoveRange(3, Profile.gemUpgradeLevels.Count - 3); // an older, shorter list
        Profile.AddPercentUpgradeLevel(7); // and one slot beyond the table
        // The shortened gem list must keep its three slots, with no missing ones added, and the
        // seventh percent slot must keep the level 1 it got above.
        Tests.ButtonSetFullStat();
        Assert.Equal([1000, 1000, 100, 100, 100, 100], Profile.normalUpgradeLevels.Select(s => s.level));
        Assert.Equal([500, 500, 500], Profile.gemUpgradeLevels.Select(s => s.level));
        Assert.Equal([100, 100, 100, 100, 100, 100, 1], Profile.percentUpgradeLevels.Select(s => s.level));
        Assert.All(Profile.randomUpgradeLevels, s => Assert.Equal(100, s.level));
        Assert.Equal((1540, 500), (Profile.weaponLevel, Profile.shieldLevel));
    }

    [Fact]
    public void Reset_all_wipes_the_store_and_restarts_as_a_first_launch()
    {
        Start();
        Profile.gold = 999;
        Profile.languageSelectClear = true;
        DataBaseRoot.SaveUserDataAll();

        Tests.ButtonResetAll();
        // The store is empty at once. The restart itself takes the two frames that follow, and
        // Profile then returns the new record.
        Assert.Empty(store.Flushed);
        host.Step();
        host.Step();

        Assert.Equal(0f, Profile.gold);
        Assert.False(Profile.languageSelectClear);
    }

    [Fact]
    public void The_frame_read_out_settles_on_a_steady_rate_and_a_slow_frame_moves_it_a_tenth()
    {
        Start();
        var readout = host.Runtime.FindObjectOfType<FPSDisplay>()!;
        var text = readout.GetComponent<Text>()!;
        // 120 equal frames give the running average time to settle on 1/30 s.
        host.Step(120, 1f / 30f);
        Assert.Equal("30.00", text.text);
        Assert.Equal("50.00", readout.debugFixedText!.text);

        host.Step(1, 0.1f);
        // The average moves by a tenth of the difference: from 0.0333 s towards 0.1 s gives 0.0333
        // + 0.0667 * 0.1 = 0.04 s.
        Assert.Equal(FPSDisplay.Rate((1f / 30f) + ((0.1f - (1f / 30f)) * 0.1f)), text.text);
        Assert.Equal("50.00", readout.debugFixedText.text); // the fixed step's average is its own
    }

    [Fact]
    public void Stepping_through_models_skips_missing_numbers_and_q_with_e_builds_twice()
    {
        Start();
        Shots.curNum = 1;
        host.KeyUp(KeyCode.Q);
        host.Step();
        // There is no model 0, so stepping down from 1 moves the number but leaves curModel null.
        Assert.Equal(0, Shots.curNum);
        Assert.Null(Shots.curModel);

        host.KeyUp(KeyCode.E);
        host.Step();
        var first = Shots.curModel;
        Assert.NotNull(first);
        Assert.Equal("1", Shots.debugText!.text);

        // Both keys fall in one frame: the number goes from 1 to 0 and back to 1. The model is
        // built anew, so it is another object and the first one must have been destroyed.
        host.KeyUp(KeyCode.Q);
        host.KeyUp(KeyCode.E);
        host.Step();
        Assert.Equal(1, Shots.curNum);
        Assert.NotNull(Shots.curModel);
        Assert.NotSame(first, Shots.curModel);
        Assert.True(first!.IsDestroyed);
        Assert.False(Shots.curModel!.transform.Find("Shadow")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_centre_capture_asks_for_the_square_in_the_middle_and_reports_when_written()
    {
        Start();
        Shots.curNum = 3;
        host.KeyUp(KeyCode.C);
        host.Step();
        var (area, path) = Assert.Single(capture.requests);
        // The screen is 1920 by 1080 with its middle at (960, 540). Half of 128 taken off each
        // gives the corner (896, 476).
        Assert.Equal(new RectInt(896, 476, 128, 128), area);
        Assert.Equal("Sprites/3.png", path);
        Assert.Equal("3 capturing complete", Shots.debugText!.text);
    }

    [Fact]
    public void The_tools_cover_no_text_of_the_home_screen_or_the_battle_and_the_panel_leaves_its_button_free()
    {
        Start();
        var canvas = host.Runtime.RootObjects.First(o => o.name == "MainCanvas").transform;
        var tools = canvas.Find("DeveloperTools")!;
        // Takes the tools' texts that have content and the button that opens the panel. DebugText
        // is added by hand because it hangs directly under the canvas.
        var readouts = tools.gameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g is Text { text.Length: > 0 } || g.gameObject.name == "ButtonDev")
            .Append(canvas.Find("DebugText")!.gameObject.GetComponent<Text>()!)
            .ToList();
        Assert.Contains(readouts, g => g.gameObject.name == "ButtonDev");

        // the battle's head-up display stands hidden on the home screen: its texts count all the same
        var screens = canvas.Find("HomeView/RootView")!.gameObject.GetComponentsInChildren<Text>()
            .Concat(Kestrelvale.Game.Battle.BattleView.Inst.stageText.transform.parent!.gameObject.GetComponentsInChildren<Text>(includeInactive: true))
            .Where(t => t.text.Length > 0)
            .ToList();
        // Makes sure the hidden battle texts were really collected; with an empty list the loop
        // below would pass without comparing anything.
        Assert.Contains(screens, t => t.gameObject.name == "ForceCaption");
        foreach (var tool in readouts)
        {
            // An overlap counts only when it has some width, so bounds that merely touch are
            // accepted.
            var covered = screens.Where(t => tool.worldBounds.Intersect(t.worldBounds).width > 0).Select(t => $"{t.gameObject.name} \"{t.text}\"");
            Assert.True(!covered.Any(), $"{tool.gameObject.name} covers {string.Join(", ", covered)}");
        }

        var dev = tools.Find("ButtonDev")!.gameObject.GetComponent<Image>()!;
        var panel = tools.Find("TestPanel")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(0f, dev.worldBounds.Intersect(panel.worldBounds).width);
    }

    /// <summary>
    /// Month 5 and hour 9 stay single digits, so 9:30:15 is written as 93015.
    /// </summary>
    [Fact]
    public void A_screenshot_is_named_by_the_moment_without_leading_zeros() =>
        Assert.Equal("ScreenShots/2024-5-10-93015.png", ScreenShotSystem.ScreenShotPath(new DateTime(2024, 5, 10, 9, 30, 15)));

    private static System.Numerics.Vector2 Centre(Engine.Scene.GameObject go) => go.transform.position;

    /// <summary>
    /// Keeps each request instead of writing an image and reports success before Capture returns,
    /// so the completion text can be checked in the same frame.
    /// </summary>
    private sealed class RecordingCapture : IScreenCapture
    {
        public List<(RectInt? Area, string Path)> requests = [];

        public (int Width, int Height) screenSize => (1920, 1080);

        public void Capture(RectInt? area, string path, Action<bool>? done = null)
        {
            requests.Add((area, path));
            done?.Invoke(true);
        }
    }
}
