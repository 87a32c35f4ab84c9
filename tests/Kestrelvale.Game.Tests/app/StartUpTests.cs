/*
 * Runs the game's start-up headless and checks what it leaves behind: the requested screen, the
 * home view, the late-start calls, the saves and the translated texts. Tests that need something
 * extra in the first scene register their own builder for it through beforeLoad, build the real
 * scene there and add to it, so the additions already exist when start-up runs. Saves are observed
 * through the flush count of a MemoryStore, as a difference from the count just after start.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Tests.App;

public class StartUpTests
{
    /// <summary>
    /// Writes its id to a static list shared by the probes, so a test has to empty the list before
    /// it starts the game.
    /// </summary>
    private sealed class LateProbe : Component, ILateStart
    {
        public static List<string> calls = [];
        public string id = "";

        public void LateStart() => calls.Add(id);
    }

    /// <summary>
    /// The width is divided by 16 in whole numbers and multiplied by 9, so 1080 gives 67 × 9 = 603
    /// and not 607. The odd screen height of 123 shows that the height plays no part.
    /// </summary>
    [Theory]
    [InlineData(1080, 603)]
    [InlineData(2340, 1314)]
    [InlineData(1920, 1080)]
    [InlineData(1366, 765)] // 1366 / 16 = 85 (truncated), 85 × 9
    public void Start_up_asks_for_a_16_by_9_full_screen_from_the_width(int width, int height)
    {
        var app = new HeadlessApplication { screenWidth = width, screenHeight = 123 };
        GameFixture.Start(application: app);
        Assert.Equal((width, height, true), app.RequestedResolution);
        Assert.Equal(30, app.targetFrameRate);
        Assert.Equal(SleepTimeout.NeverSleep, app.sleepTimeout);
    }

    [Fact]
    public void The_second_start_up_step_waits_one_frame()
    {
        var host = GameFixture.Start();
        // Start returns before the second step has run, so a test that needs the home view must
        // step at least one frame first.
        Assert.False(HomeView.Inst.IsActive());
        host.Step();
        Assert.True(HomeView.Inst.IsActive());
        Assert.True(float.TryParse(MainSystem.Inst.debugText.text, System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void Late_start_reaches_inactive_components_in_hierarchy_order()
    {
        LateProbe.calls = [];
        GameFixture.Start(beforeLoad: host => host.Runtime.RegisterScene(KestrelvaleGame.FirstScene, rt =>
        {
            Kestrelvale.Game.Scene.MainScene.Build(rt);
            var main = rt.RootObjects.First(o => o.name == "MainSystem");
            var canvas = rt.RootObjects.First(o => o.name == "MainCanvas");
            AddLate(main, "system", active: true);
            AddLate(canvas, "canvas-hidden", active: false);
            AddLate(canvas, "canvas", active: true);
        }));
        // The hidden probe is called too, and in its place among its siblings: being inactive
        // neither skips it nor moves it to the end.
        Assert.Equal(["system", "canvas-hidden", "canvas"], LateProbe.calls);
    }

    private static void AddLate(GameObject parent, string id, bool active)
    {
        var go = new GameObject(id);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        // The id is set while the scene is still being built, because the probe reports whatever
        // id it holds when LateStart runs.
        go.AddComponent<LateProbe>().id = id;
        go.SetActive(active);
    }

    [Fact]
    public void Periodic_save_comes_only_after_more_than_300_seconds_of_fixed_steps()
    {
        var store = new MemoryStore();
        // Steps of 0.25 s add up to exactly 300 s after 1200 steps, with no rounding in the way.
        var host = GameFixture.Start(store, beforeLoad: h => h.Runtime.Time.fixedDeltaTime = 0.25f);
        // With a frame as long as a fixed step, each Step runs one fixed step, so frames can be
        // counted as fixed steps.
        host.FrameTime = 0.25f;
        var before = store.FlushCount;

        host.Step(1200);
        Assert.Equal(before, store.FlushCount);
        // Exactly 300 s does not save yet; step 1201 brings 300.25 s and does.
        host.Step(1);
        Assert.Equal(before + 1, store.FlushCount);
        // The count starts again from zero after a save. If the extra 0.25 s were carried over,
        // the 1200th step of this round would already reach 300.25 s and save.
        host.Step(1200);
        Assert.Equal(before + 1, store.FlushCount);
        host.Step(1);
        Assert.Equal(before + 2, store.FlushCount);
    }

    [Fact]
    public void Pause_saves_once_resume_does_not_and_quit_saves()
    {
        var store = new MemoryStore();
        var host = GameFixture.Start(store);
        var before = store.FlushCount;
        host.Pause(true);
        host.Pause(false);
        // One flush for the pair of calls, and it belongs to the pause; the quit below adds the
        // second.
        Assert.Equal(before + 1, store.FlushCount);
        host.Quit();
        Assert.Equal(before + 2, store.FlushCount);
        Assert.True(store.Flushed.ContainsKey("UserInfoDataBase"));
        Assert.True(store.Flushed.ContainsKey("UserBattleDataBase"));
    }

    [Fact]
    public void Texts_laid_out_under_the_canvas_are_translated_once_and_later_ones_are_not()
    {
        var store = new MemoryStore();
        GameFixture.ResetRecords();
        using (new Engine.Hosting.HeadlessHost(store: store).Runtime.MakeCurrent())
        {
            var english = new Kestrelvale.Game.Records.UserInfoDataBase { language = SystemLanguage.English };
            // The language has to be in the store before the game starts, since start-up reads the
            // profile from there. The same store is then handed to the real host.
            store.SetString("UserInfoDataBase", RecordCodec.EncodeEntry(english));
        }

        Text laidOut = null!;
        var host = GameFixture.Start(store, beforeLoad: h => h.Runtime.RegisterScene(KestrelvaleGame.FirstScene, rt =>
        {
            Kestrelvale.Game.Scene.MainScene.Build(rt);
            var canvas = rt.RootObjects.First(o => o.name == "MainCanvas");
            var hidden = new GameObject("Hidden");
            hidden.transform.SetParent(canvas.transform);
            laidOut = hidden.AddComponent<Text>();
            laidOut.text = "안내";
            // Hidden before start-up runs, so the test also proves that texts on inactive objects
            // are translated.
            hidden.SetActive(false);
        }));
        Assert.Equal("Notice", laidOut.text);
        Assert.Equal(SystemLanguage.English, host.Application.textLanguage); // the window picks its fonts by it

        host.Step();
        Text text;
        using (host.Runtime.MakeCurrent())
        {
            var late = new GameObject("LateRow");
            late.transform.SetParent(MainSystem.Inst.mainCanvas.transform);
            text = late.AddComponent<Text>();
            text.text = "안내";
        }

        // A few frames pass to show that nothing translates the new text later either; whoever
        // creates a text after start-up gets it as written.
        host.Step(3);
        Assert.Equal("안내", text.text);
    }
}
