using System.Globalization;
using System.Threading;
using Pomelune.Engine;

namespace Pomelune.Desktop;

/// <summary>
/// The log in the data folder. When it reaches <see cref="MostBytes"/> it becomes the old log and a new one begins, so
/// the two never hold more than twice that. Exceptions also go to standard error. Any thread may write.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "pomelune.log";
    public const string OldFileName = "pomelune.old.log";
    public const long MostBytes = 1 << 20;

    private readonly Lock gate = new();
    private readonly string folder;
    private readonly long mostBytes;
    private StreamWriter writer;
    private bool closed;
    private bool failed;

    /// <exception cref="IOException">The folder cannot be made or the file opened.</exception>
    public LogFile(string dataFolder, long mostBytes = MostBytes)
    {
        folder = Directory.CreateDirectory(System.IO.Path.Join(dataFolder, FolderName)).FullName;
        this.mostBytes = mostBytes;
        writer = Open();
    }

    public string Path => System.IO.Path.Join(folder, FileName);

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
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
            if (writer.BaseStream.Length >= mostBytes)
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
