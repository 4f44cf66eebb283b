namespace Pomelune.Engine;

/// <summary>How serious a log line is, from least to most.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
