using Kestrelvale.Engine.Application;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The game's log: one line per message to the console and to kestrelvale.log in the data directory.
/// Written by hand rather than through a logging framework: its set-up cost a tenth of the start-up.
/// </summary>
internal sealed class Logging : IDisposable
{
    public const string FileName = "kestrelvale.log";

    private readonly StreamWriter? file;
    private readonly LogLevel minimum;
    private readonly Lock gate = new();

    private Logging(string? dataDir, bool verbose)
    {
        minimum = verbose ? LogLevel.Debug : LogLevel.Info;
        if (dataDir is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataDir);
            var stream = new FileStream(Path.Combine(dataDir, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true }; // a crash keeps every line before it
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null; // a read-only data folder must not stop the game; the console still logs
        }
    }

    /// <summary>Sends the lines of <paramref name="log"/> to the console and, given a folder, to its log file.</summary>
    public static Logging Attach(EngineLog log, string? dataDir, bool verbose = false)
    {
        var logging = new Logging(dataDir, verbose);
        log.AddSink(logging.Write);
        return logging;
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }

        var now = DateTime.Now;
        var tag = level switch
        {
            LogLevel.Debug => "dbug",
            LogLevel.Warning => "warn",
            LogLevel.Error => "fail",
            _ => "info",
        };
        lock (gate)
        {
            Console.Out.WriteLine($"{now:HH:mm:ss} {tag}: {message}");
            file?.WriteLine($"{now:yyyy-MM-dd HH:mm:ss.fff} {tag}: {message}");
        }
    }
}
