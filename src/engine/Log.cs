namespace Pomelune.Engine;

/// <summary>The engine's log. Lines at or above <see cref="Filter"/> go to the host; any thread may write.</summary>
public static class Log
{
    public static LogLevel Filter { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line that passes the filter, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception);

    /// <summary>
    /// Runs a callback that must not take its caller down with it; tells whether it ran to its end. Only a stored file
    /// that can be neither read nor set aside goes on up, since playing on would write over it.
    /// </summary>
    public static bool Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
            return true;
        }
        catch (Exception exception) when (exception is not Storage.UnusableFileException)
        {
            Exception(exception);
            return false;
        }
    }

    private static void Write(LogLevel level, object? message)
    {
        if (level >= Filter)
        {
            Written?.Invoke(level, message?.ToString() ?? "null");
        }
    }
}
