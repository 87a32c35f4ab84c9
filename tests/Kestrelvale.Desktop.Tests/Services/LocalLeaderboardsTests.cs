/*
 * Exercises score histories kept in a file: scores are reported through one LocalLeaderboards and
 * read through a newly built one, so what is checked has been through the file. The manual clock
 * dates the bests.
 */
using Kestrelvale.Desktop.Services;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Tests.Services;

/// <summary>Personal-best histories kept in the data directory.</summary>
public sealed class LocalLeaderboardsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("kv-boards-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 5, 10, 9, 0, 0, DateTimeKind.Local));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string FilePath => Path.Combine(dir, LocalLeaderboards.FileName);

    private LocalLeaderboards Boards() => new(FilePath, clock, new EngineLog());

    [Fact]
    public void Only_a_better_score_joins_the_history_and_the_history_survives_a_restart()
    {
        var boards = Boards();
        // Of these four, 90 is lower than the best and the second 100 merely equals it, so 100 and
        // 250 make up the history.
        foreach (var score in new long[] { 100, 90, 100, 250 })
        {
            // True comes back for the scores that do not join as well, so it does not mean a new
            // best.
            Assert.True(boards.Report("leaderboard_damage", score));
            clock.Advance(TimeSpan.FromDays(1));
        }

        boards.Report("leaderboard_hp", 7);

        var read = Boards().ReadAll();
        var damage = read.Single(b => b.Id == "leaderboard_damage");
        Assert.Equal([100L, 250L], damage.Bests.Select(b => b.Value));
        // 250 is reported after three one-day steps from 10 May.
        Assert.Equal(new DateTime(2026, 5, 13, 9, 0, 0, DateTimeKind.Local), damage.Best!.Date);
        Assert.Equal(7, read.Single(b => b.Id == "leaderboard_hp").Best!.Value);
    }

    [Fact]
    public void The_history_keeps_the_latest_bests_only()
    {
        var boards = Boards();
        // Rising scores make each report a new best, so the five oldest have to drop out.
        for (var i = 1; i <= LocalLeaderboards.MaxHistory + 5; i++)
        {
            boards.Report("b", i);
        }

        var bests = Boards().ReadAll().Single().Bests;
        Assert.Equal(LocalLeaderboards.MaxHistory, bests.Count);
        Assert.Equal(LocalLeaderboards.MaxHistory + 5, bests[^1].Value);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_boards_start_empty()
    {
        // This parses as JSON, but the value is text where a number belongs.
        File.WriteAllText(FilePath, """{"b": [{"value": "many"}]}""");
        Assert.Empty(Boards().ReadAll());
        Assert.Single(Directory.GetFiles(dir, LocalLeaderboards.FileName + ".unreadable-*"));
        Assert.False(File.Exists(FilePath));
    }
}
