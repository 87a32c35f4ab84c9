/*
 * Runs the built game as a child process, brings it to an end in different ways, and judges the
 * result from outside by exit code, error output and the files in the data folder. Several tests
 * first check that no store file exists, so one found afterwards must come from the way out. The
 * exit codes expected are 0 for a clean end, 2 for a failed final save, 3 for a refused second
 * copy and 70 for a fault on the main thread. Decoding a saved record needs a current engine
 * runtime, so a HeadlessHost is made current before it.
 */
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Desktop.Tests;

/// <summary>
/// Every way out of the game saves: a child game sent SIGTERM or SIGHUP saves before it ends, a
/// fault nothing catches leaves a crash report and the progress, a final save that fails is told,
/// and a second copy on the same data folder is refused.
/// </summary>
public sealed class ExitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so no run sees the store, lock
    /// or crash reports of another.
    /// </summary>
    private readonly string dir = DesktopProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string StoreFile => Path.Combine(dir, JsonFileStore.FileName);

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalToEndSavesBeforeTheProcessEnds(string signal)
    {
        using var game = DesktopProcess.StartAndWaitForFirstFrame(["--headless", "--data-dir", dir]);
        Assert.False(File.Exists(StoreFile)); // a first run writes nothing before its first save point

        // A zero from kill shows that the signal was delivered; otherwise the wait below would
        // fail for the wrong reason.
        Assert.Equal(0, DesktopProcess.Tool("kill", $"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(game.WaitForExit(30_000), "the game did not end after the signal");

        // Zero means the game ended by its own path. A process the signal itself had ended would
        // report 128 plus the signal's number, 143 for TERM.
        Assert.Equal(0, game.ExitCode);
        var saved = JsonFileStore.TryRead(StoreFile)!;
        using var records = new Engine.Hosting.HeadlessHost().Runtime.MakeCurrent(); // records read the game clock
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(saved["UserInfoDataBase"], out _));
        Assert.True(RecordCodec.TryDecodeEntry<UserBattleDataBase>(saved["UserBattleDataBase"], out _));
    }

    [DisplayFact]
    public void ASignalToEndSavesTheWindowedGameToo()
    {
        using var game = DesktopProcess.StartAndWaitForFirstFrame(["--data-dir", dir]);

        Assert.Equal(0, DesktopProcess.Tool("kill", "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(game.WaitForExit(30_000), "the window did not end after the signal");
        Assert.Equal(0, game.ExitCode);
        Assert.True(JsonFileStore.TryRead(StoreFile)!.ContainsKey("UserInfoDataBase"));
    }

    [DisplayFact(Tool = "xdotool")]
    public void TheWindowsCloseButtonSavesBeforeTheProcessEnds()
    {
        using var game = DesktopProcess.StartAndWaitForFirstFrame(["--data-dir", dir]);
        Assert.False(File.Exists(StoreFile));
        var find = DesktopProcess.Output("xdotool", "search", "--sync", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Kestrelvale");

        // The search can print several window ids, one to a line and in decimal; the first is the
        // one asked to close.
        WindowClose.Request(long.Parse(find.Split('\n')[0], System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(game.WaitForExit(30_000), "the window did not close");
        Assert.Equal(0, game.ExitCode);
        using var records = new Engine.Hosting.HeadlessHost().Runtime.MakeCurrent();
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(JsonFileStore.TryRead(StoreFile)!["UserInfoDataBase"], out _));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndEndsWhileTheFirstRuns()
    {
        using var first = DesktopProcess.StartAndWaitForFirstFrame(["--headless", "--data-dir", dir]);

        // Run returns after the second copy has ended, so the checks below see its final state
        // while the first copy is still alive.
        var second = DesktopProcess.Run(["--headless", "--frames", "3", "--data-dir", dir]);

        Assert.Equal(3, second.ExitCode);
        Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(StoreFile)); // the second copy wrote nothing
        Assert.False(first.HasExited);
        DesktopProcess.Tool("kill", "-TERM", first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(first.WaitForExit(30_000));
        Assert.Equal(0, DesktopProcess.Run(["--headless", "--frames", "3", "--data-dir", dir]).ExitCode); // the lock went with the first
    }

    [DisplayFact(Tool = "xwininfo")]
    public void ASecondCopyBringsTheFirstWindowToTheFront()
    {
        // The covering game gets its own data folder, since on the shared one it would be refused
        // as a second copy and open no window.
        var other = DesktopProcess.TempDir();
        using var first = DesktopProcess.StartAndWaitForFirstFrame(["--data-dir", dir]);
        using var covering = DesktopProcess.StartAndWaitForFirstFrame(["--data-dir", other]);
        try
        {
            // The first window must start out covered, or finding it on top at the end would prove
            // nothing.
            Assert.Equal(WindowOf(covering), TopmostOf(WindowOf(first), WindowOf(covering)));

            var second = DesktopProcess.Run(["--data-dir", dir]);

            Assert.Equal(3, second.ExitCode);
            Assert.Contains("front", second.Errors, StringComparison.Ordinal);
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // The window manager may restack some time after the second copy has ended, so the
            // order is polled for up to 10 s. Running out of time just leaves the loop; the
            // assertion after it decides.
            while (TopmostOf(WindowOf(first), WindowOf(covering)) != WindowOf(first) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }

            Assert.Equal(WindowOf(first), TopmostOf(WindowOf(first), WindowOf(covering)));
        }
        finally
        {
            first.Kill();
            covering.Kill();
            Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>
    /// --sync waits until a matching window exists, and --all asks for the process id and the name
    /// to match together, so another game's window with the same title is not taken.
    /// </summary>
    private static long WindowOf(System.Diagnostics.Process game) =>
        long.Parse(DesktopProcess.Output("xdotool", "search", "--sync", "--all", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Kestrelvale").Split('\n')[0], System.Globalization.CultureInfo.InvariantCulture);

    // xwininfo lists the root's children from the top of the stack down
    private static long TopmostOf(long a, long b)
    {
        // Returns whichever of the two windows is listed first. Heading lines do not start with 0x
        // and are passed over. The ids are hexadecimal here and decimal in xdotool's output, so
        // they are compared as numbers: 0x200003 is 2097155. Zero means neither was listed.
        foreach (var line in DesktopProcess.Output("xwininfo", "-root", "-children").Split('\n'))
        {
            var id = line.Trim().Split(' ')[0];
            if (id.StartsWith("0x", StringComparison.Ordinal) && Convert.ToInt64(id, 16) is var window && (window == a || window == b))
            {
                return window;
            }
        }

        return 0;
    }

    [Fact]
    public void AFaultOnAnotherThreadWritesACrashReportAndTheProgressIsSaved()
    {
        // The scene brings the fault about by itself, so the run needs no signal. Three things
        // must follow: one report holding the exception's text, its file name on standard error,
        // and a store whose gold reads 4321.
        var run = DesktopProcess.Run(["--headless", "--scene", "DesktopThreadCrash", "--data-dir", dir]);

        Assert.NotEqual(0, run.ExitCode);
        var report = Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        Assert.Contains("A check thread that fails.", File.ReadAllText(report), StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(report), run.Errors, StringComparison.Ordinal);
        using var records = new Engine.Hosting.HeadlessHost().Runtime.MakeCurrent();
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(JsonFileStore.TryRead(StoreFile)!["UserInfoDataBase"], out var profile));
        Assert.Equal(4321f, profile.gold);
    }

    [Fact]
    public void AFaultOnTheMainThreadWritesACrashReportAndEndsWithAnErrorCode()
    {
        // Here the exact code is checked, where the fault on another thread just has to end with
        // something other than zero.
        var run = DesktopProcess.Run(["--headless", "--scene", "DesktopCrash", "--data-dir", dir]);

        Assert.Equal(70, run.ExitCode);
        var report = Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        Assert.Contains("A check scene that fails while it loads.", File.ReadAllText(report), StringComparison.Ordinal);
    }

    [Fact]
    public void AFinalSaveThatFailsIsToldOnStandardErrorWithAnErrorCode()
    {
        // This makes a folder at the store's own path with another inside it. A file cannot take
        // the place of a folder, and one that is not empty does not go with a plain delete either.
        Directory.CreateDirectory(Path.Combine(StoreFile, "in the way")); // no store file can be written

        var run = DesktopProcess.Run(["--headless", "--frames", "3", "--data-dir", dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("could not save on quit", run.Errors, StringComparison.Ordinal);
    }
}
