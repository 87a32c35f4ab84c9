using System.Globalization;
using System.Text.RegularExpressions;
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Desktop.Tests;

/// <summary>
/// A window the player leaves (the focus goes elsewhere, or it is minimised) saves and stands
/// still, as a phone game sent to the background does, and goes on when the player comes back.
/// </summary>
public sealed partial class BackgroundTests : IDisposable
{
    private readonly string dir = DesktopProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [GeneratedRegex(@"(paused at|goes on from) ([0-9.]+) s")]
    private static partial Regex GameTimeLine();

    // the game times the log gives at each pause and return, in order
    private List<(string What, double Time)> Moments() =>
        [.. GameTimeLine().Matches(ReadShared(Path.Combine(dir, "kestrelvale.log")))
            .Select(m => (m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))];

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private void WaitFor(int moments)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Moments().Count < moments && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        Assert.True(Moments().Count >= moments, $"the log holds {Moments().Count} pauses and returns, not {moments}");
    }

    [DisplayFact(Tool = "xdotool")]
    public void Leaving_the_window_saves_and_holds_the_game_until_the_player_is_back()
    {
        using var game = DesktopProcess.StartAndWaitForFirstFrame(["--data-dir", dir]);
        var window = DesktopProcess.Output("xdotool", "search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Kestrelvale").Split('\n')[0];
        var root = DesktopProcess.Output("xdotool", "search", "--maxdepth", "0", "--name", "");
        var store = Path.Combine(dir, JsonFileStore.FileName);
        try
        {
            Assert.Equal(0, DesktopProcess.Tool("xdotool", "windowfocus", "--sync", window));
            Thread.Sleep(500);
            Assert.False(File.Exists(store)); // a first run writes nothing before its first save point

            Assert.Equal(0, DesktopProcess.Tool("xdotool", "windowfocus", root));
            WaitFor(1);
            Assert.True(File.Exists(store), "leaving the window did not save");
            Thread.Sleep(1500);
            Assert.Equal(0, DesktopProcess.Tool("xdotool", "windowfocus", "--sync", window));
            WaitFor(2);
            Thread.Sleep(1000);
            Assert.Equal(0, DesktopProcess.Tool("xdotool", "windowfocus", root));
            WaitFor(3);

            var moments = Moments();
            Assert.Equal(["paused at", "goes on from", "paused at"], moments.Take(3).Select(m => m.What));
            Assert.Equal(moments[0].Time, moments[1].Time); // 1.5 s away and not a moment of game time passed
            Assert.True(moments[2].Time > moments[1].Time + 0.5, $"back in the window the game stood still ({moments[1].Time} s, then {moments[2].Time} s)");
        }
        finally
        {
            DesktopProcess.Tool("kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(game.WaitForExit(30_000), "the window did not end");
        }
    }
}
