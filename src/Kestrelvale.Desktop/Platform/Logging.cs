using Kestrelvale.Engine.Application;
using Microsoft.Extensions.Logging;
using EngineLevel = Kestrelvale.Engine.Application.LogLevel;
using MsLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Kestrelvale.Desktop.Platform;

/// <summary>The game's log: to the console and to kestrelvale.log in the data directory.</summary>
internal static class Logging
{
    public const string FileName = "kestrelvale.log";

    public static ILoggerFactory Create(string? dataDir, bool verbose) =>
        LoggerFactory.Create(b =>
        {
            b.SetMinimumLevel(verbose ? MsLevel.Debug : MsLevel.Information);
            b.AddSimpleConsole(o =>
            {
                o.SingleLine = true;
                o.TimestampFormat = "HH:mm:ss ";
            });
            if (dataDir is not null)
            {
                b.AddProvider(new FileLoggerProvider(Path.Combine(dataDir, FileName)));
            }
        });

    /// <summary>Sends an engine log's lines to a logger.</summary>
    public static void Wire(EngineLog log, ILogger logger) =>
        log.AddSink((level, message) => logger.Log(
            level switch
            {
                EngineLevel.Debug => MsLevel.Debug,
                EngineLevel.Warning => MsLevel.Warning,
                EngineLevel.Error => MsLevel.Error,
                _ => MsLevel.Information,
            },
            "{Message}",
            message));
}

/// <summary>Appends log lines to one file, flushed line by line so a crash leaves the lines before it.</summary>
internal sealed class FileLoggerProvider : ILoggerProvider
{
    private readonly StreamWriter? writer;
    private readonly Lock gate = new();

    public FileLoggerProvider(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException)
        {
            writer = null; // a read-only data folder must not stop the game; the console still logs
        }
        catch (UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
        }
    }

    private void Write(string line)
    {
        lock (gate)
        {
            writer?.WriteLine(line);
        }
    }

    private sealed class FileLogger(FileLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(MsLevel logLevel) => logLevel != MsLevel.None;

        public void Log<TState>(MsLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel,-11} {category}: {formatter(state, exception)}";
            owner.Write(exception is null ? line : line + Environment.NewLine + exception);
        }
    }
}
