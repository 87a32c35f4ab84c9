namespace Kestrelvale.Engine.Application;

/// <summary>
/// The debug log of a runtime; the host decides where the lines go (console, file). Any thread may
/// write, also while another adds a sink (start-up opens files on workers while the window opens).
/// </summary>
public sealed class EngineLog
{
    private readonly Lock gate = new();
    private Action<LogLevel, string>[] sinks = [];

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink(level, message);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);
}
