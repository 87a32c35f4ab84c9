using Kestrelvale.Engine.Application;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The game's log: one line per message to the console and to kestrelvale.log in the data directory.
/// Written by hand rather than through a logging framework: its set-up cost a tenth of the start-up.
/// </summary>
internal sealed class Logging : IDisposable
{
    public const string FileName = "kestrelvale.log";

    // After the file failed, how long the lines go to the console only before it is opened again.
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(30);

    private readonly string? path;
    private readonly LogLevel minimum;
    private readonly Lock gate = new();
    private StreamWriter? file;
    private DateTime retryAt;
    private bool disposed;

    private Logging(string? dataDir, bool verbose)
    {
        minimum = verbose ? LogLevel.Debug : LogLevel.Info;
        if (dataDir is null)
        {
            return;
        }

        path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        file = OpenFile(path); // a read-only data folder must not stop the game; the console still logs
    }

    private static StreamWriter? OpenFile(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream) { AutoFlush = true }; // a crash keeps every line before it
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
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
            disposed = true;
            DropFile();
        }
    }

    // A writer whose disk is full fails again on its own disposal (it flushes what it holds).
    private void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        file = null;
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
            WriteToFile(now, $"{now:yyyy-MM-dd HH:mm:ss.fff} {tag}: {message}");
        }
    }

    // A log line must never stop the game: a full disk, a removed drive or a file made read-only
    // sends the lines to the console only, and the file is tried again a little later.
    private void WriteToFile(DateTime now, string line)
    {
        if (file is null && path is not null && !disposed && now >= retryAt && retryAt != default)
        {
            file = OpenFile(path);
            retryAt = file is null ? now + RetryAfter : default;
        }

        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            DropFile();
            retryAt = now + RetryAfter;
            Console.Out.WriteLine($"{now:HH:mm:ss} warn: the log file {path} cannot be written ({e.Message}); the log goes to the console only for now");
        }
    }
}
