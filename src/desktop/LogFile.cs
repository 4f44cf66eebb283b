using System.Globalization;
using System.Text;
using System.Threading;
using Pomelune.Engine;

namespace Pomelune.Desktop;

/// <summary>
/// The log in the data folder. Before a line would take it past <see cref="MostBytes"/> it becomes the old log and a new
/// one begins, so neither ever holds more than that, whatever one line's size: a line longer than
/// <see cref="MostLineChars"/> (or than the bound holds) is cut there, with a note of its length. Exceptions also go
/// to standard error. Any thread may write.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "pomelune.log";
    public const string OldFileName = "pomelune.old.log";
    public const long MostBytes = 1 << 20;

    /// <summary>Room for the longest stack trace; a line past it holds nothing a reader needs.</summary>
    public const int MostLineChars = 16 * 1024;

    /// <summary>The bytes kept free in a line for the note of a cut and the line break.</summary>
    private const int NoteBytes = 64;

    /// <summary>A UTF-16 unit never takes more than three bytes of UTF-8.</summary>
    private const int MostBytesPerChar = 3;

    private readonly Lock gate = new();
    private readonly string folder;
    private readonly long mostBytes;
    private readonly int mostLineChars;
    private StreamWriter writer;
    private bool closed;
    private bool failed;

    /// <exception cref="IOException">The folder cannot be made or the file opened.</exception>
    public LogFile(string dataFolder, long mostBytes = MostBytes)
    {
        folder = Directory.CreateDirectory(System.IO.Path.Join(dataFolder, FolderName)).FullName;
        this.mostBytes = mostBytes;
        mostLineChars = (int)Math.Clamp((mostBytes - NoteBytes) / MostBytesPerChar, 1, MostLineChars);
        writer = Open();
    }

    public string Path => System.IO.Path.Join(folder, FileName);

    public void Write(LogLevel level, string message)
    {
        var line = Bounded(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}"));
        lock (gate)
        {
            WriteLine(line);
        }

        if (level == LogLevel.Exception)
        {
            ToStandardError(line);
        }
    }

    /// <summary>Lines written after this, by threads that outlive the game, reach only standard error.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            writer.Dispose();
        }
    }

    /// <summary>A full disk or a vanished folder must not take the game down from wherever it logged.</summary>
    private void WriteLine(string line)
    {
        if (closed)
        {
            return;
        }

        try
        {
            var length = writer.BaseStream.Length;
            if (length > 0 && length + Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length > mostBytes)
            {
                Roll();
            }

            writer.WriteLine(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (!failed)
            {
                failed = true;
                ToStandardError($"The log cannot be written: {failure.Message}");
            }
        }
    }

    /// <summary>The line, or its start with a note of its length when it is longer than a line may be.</summary>
    private string Bounded(string line)
    {
        if (line.Length <= mostLineChars)
        {
            return line;
        }

        var kept = char.IsHighSurrogate(line[mostLineChars - 1]) ? mostLineChars - 1 : mostLineChars;
        return string.Create(CultureInfo.InvariantCulture, $"{line.AsSpan(0, kept)}… (cut from {line.Length} characters)");
    }

    /// <summary>A terminal that was closed under the game fails every write; the log file still has the line.</summary>
    private static void ToStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    private StreamWriter Open() => new(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private void Roll()
    {
        writer.Dispose();
        try
        {
            File.Move(Path, System.IO.Path.Join(folder, OldFileName), overwrite: true);
        }
        finally
        {
            writer = Open();
        }
    }
}
