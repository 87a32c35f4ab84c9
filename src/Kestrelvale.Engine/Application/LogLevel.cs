/*
 * Severity passed with each EngineLog message; Write drops none, leaving filtering to sinks.
 */
namespace Kestrelvale.Engine.Application;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
