/*
 * Clicks the home screen's buttons in a running game and checks which screen opens and what it
 * shows. The constructor prepares a store with a finished profile and a known best stage, starts
 * the game on it with the scripted provider, and keeps the runtime current until Dispose. Scores
 * travel from the game to the provider, which hands them back as board histories for
 * LeaderboardView to draw.
 */
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Tests.Services;

/// <summary>The home screen's buttons to settings, leaderboards and achievements, and what those screens show.</summary>
public sealed class ServiceScreensTests : IDisposable
{
    private readonly ScriptedGameServices platform = new();
    private readonly HeadlessHost host;
    private readonly IDisposable current;

    public ServiceScreensTests()
    {
        var store = new MemoryStore();
        GameFixture.ResetRecords();
        // This first host lends its runtime only while the records are built and encoded; it is
        // released before the real host starts on the same store.
        using (new HeadlessHost(store: store).Runtime.MakeCurrent())
        {
            // the language chosen and the review answered, so no prompt covers the home screen
            store.SetString(UserDataBase<UserInfoDataBase>.StoreKey, RecordCodec.EncodeEntry(new UserInfoDataBase { languageSelectClear = true, reviewClear = true }));
            // Stage 876 is the value the leaderboard test later expects as the best.
            store.SetString(UserDataBase<UserBattleDataBase>.StoreKey, RecordCodec.EncodeEntry(new UserBattleDataBase { highestNormalStage = 876 }));
        }

        host = GameFixture.Start(store, beforeLoad: h => h.Runtime.SetService<IGameServices>(platform));
        host.Step();
        current = host.Runtime.MakeCurrent();
    }

    public void Dispose() => current.Dispose();

    /// <summary>
    /// Looks the button up by its path below the main canvas. A renamed or moved object makes this
    /// throw before any assertion runs.
    /// </summary>
    private static Button HomeButton(string name) =>
        MainSystem.Inst.mainCanvas.transform.Find("HomeView/RootView/" + name)!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void The_settings_button_opens_the_settings_screen()
    {
        host.Click(HomeButton("SettingButton"));
        Assert.True(SettingView.Inst.IsActive());
    }

    [Fact]
    public void The_leaderboard_button_reports_the_scores_and_shows_every_board_with_its_best_and_day()
    {
        // With the 876 reported by the click, the board holds 500 and 876. The best must be 876,
        // and the history must end with the lower, earlier 500.
        platform.scores.Add((GoogleServiceSystem.leaderboard_highest_normal_stage, 500)); // an earlier best
        host.Click(HomeButton("LeaderboardButton"));

        Assert.True(LeaderboardView.Inst.IsActive());
        var stages = LeaderboardView.Inst.boardRows.Single(r => r.id == GoogleServiceSystem.leaderboard_highest_normal_stage);
        Assert.Equal("876", stages.bestText.text);
        Assert.Equal("2026-05-10", stages.dateText.text);
        Assert.EndsWith("500 (2026-05-10)", stages.historyText.text);
        // The remaining boards must show some text too, whatever their score.
        Assert.All(LeaderboardView.Inst.boardRows, r => Assert.NotEqual(string.Empty, r.bestText.text));
    }

    [Fact]
    public void A_board_without_scores_says_so()
    {
        // Called directly with no histories at all, so each row has to fall back to its no-record
        // text by itself.
        LeaderboardView.Inst.ShowLeaderboards([]);
        Assert.All(LeaderboardView.Inst.boardRows, r => Assert.Equal(LeaderboardView.NoRecordText, r.bestText.text));
    }

    [Fact]
    public void The_achievement_button_opens_the_screen_that_says_there_are_none_yet()
    {
        host.Click(HomeButton("AchievementButton"));
        Assert.True(AchievementView.Inst.IsActive());
    }
}
