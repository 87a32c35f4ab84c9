namespace Kestrelvale.Engine.Application;

/// <summary>The debug log of a runtime; the host decides where the lines go (console, file).</summary>
public sealed class EngineLog
{
    private readonly List<Action<LogLevel, string>> sinks = [];

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink(level, message);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);
}
