/*
 * Points the log's file name at /dev/full through a symbolic link, so that file writes fail as on
 * a full disk, and captures the console to see that the lines still arrive there. The attribute
 * below skips the test where the device does not exist.
 */
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Application;

namespace Kestrelvale.Desktop.Tests.Platform;

/// <summary>The log never stops the game, whatever becomes of its file.</summary>
public sealed class LoggingTests : IDisposable
{
    private readonly string dir = DesktopProcess.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [FullDeviceFact]
    public void A_log_file_on_a_full_disk_leaves_every_line_to_the_console_and_the_game_going()
    {
        // The link has to be in place before Attach, so that the log's own file name already leads
        // to the device.
        File.CreateSymbolicLink(Path.Combine(dir, Logging.FileName), "/dev/full");
        var log = new EngineLog();
        var logging = Logging.Attach(log, dir);
        var console = Console.Out;
        using var shown = new StringWriter();
        Console.SetOut(shown);
        try
        {
            log.Info("the first line");
            log.Warn("the second line");
            logging.Dispose();
            log.Info("a line after the end");
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even when a log call
            // throws.
            Console.SetOut(console);
        }

        Assert.Contains("the first line", shown.ToString(), StringComparison.Ordinal);
        Assert.Contains("the second line", shown.ToString(), StringComparison.Ordinal);
        Assert.Contains("console only", shown.ToString(), StringComparison.Ordinal);
    }
}

/// <summary>A test that needs /dev/full, whose every write fails as on a full disk.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public override string? Skip
    {
        // A reason set on the attribute itself comes first; null lets the test run.
        get => base.Skip ?? (File.Exists("/dev/full") ? null : "no /dev/full on this system");
        set => base.Skip = value;
    }
}
