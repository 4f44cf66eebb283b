using System.Globalization;
using System.Text;

namespace Pomelune.Engine;

/// <summary>The engine's log. Lines at or above <see cref="Filter"/> go to the host; any thread may write.</summary>
public static class Log
{
    /// <summary>How much of a text from outside the game a line quotes.</summary>
    public const int OutsideChars = 256;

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

    /// <summary>
    /// A text from outside the game (a service's reply, a remote key) as a log line may quote it: on one line, with
    /// backslashes, line breaks and other control characters escaped, and cut after <paramref name="most"/>
    /// characters with a note of its full length. A reply can then neither forge a line nor swell one.
    /// </summary>
    public static string Outside(string? text, int most = OutsideChars)
    {
        if (text is null)
        {
            return "null";
        }

        most = Math.Max(most, 2);
        var kept = text.Length <= most ? text.Length : char.IsHighSurrogate(text[most - 1]) ? most - 1 : most;
        var line = new StringBuilder(kept + 32);
        foreach (var letter in text.AsSpan(0, kept))
        {
            _ = letter switch
            {
                '\\' => line.Append(@"\\"),
                '\n' => line.Append(@"\n"),
                '\r' => line.Append(@"\r"),
                '\t' => line.Append(@"\t"),
                _ when char.IsControl(letter) || letter is '\u2028' or '\u2029' => line.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => line.Append(letter),
            };
        }

        return kept < text.Length ? line.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)").ToString() : line.ToString();
    }

    private static void Write(LogLevel level, object? message)
    {
        if (level >= Filter)
        {
            Written?.Invoke(level, message?.ToString() ?? "null");
        }
    }
}
