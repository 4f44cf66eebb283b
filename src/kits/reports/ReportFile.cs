using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using Microsoft.Win32.SafeHandles;
using Pomelune.Engine;
using Pomelune.Engine.Hosting;

namespace Pomelune.Kits.Reports;

/// <summary>
/// One kit's report: JSON objects appended a line at a time to a file under "reports/" in the data folder, and
/// handed to the system at once, so a game that is killed loses none. They are not forced onto the disk line by line:
/// events come from the main thread, and waiting for a busy disk there held frames for a tenth of a second. Any thread
/// may append. When the file outgrows its bound it becomes the ".1" copy and a new file begins, so two bounds' worth is
/// the most that a kit keeps.
/// </summary>
public sealed class ReportFile(string name, long bound = ReportFile.DefaultBound)
{
    public const long DefaultBound = 1024 * 1024;
    public const string Folder = "reports";

    private readonly Lock gate = new();
    private bool toldOfDrops;

    public string Name { get; } = name;

    public string Path => System.IO.Path.Join(Device.DataFolder, Folder, Name);

    /// <summary>
    /// Some lines come once a second or so, in the middle of play, so a line goes straight to the file's handle: no
    /// stream, no buffer and no look at the folder unless the file is missing. A report is no reason to stop the game,
    /// and the crash reporter appends from inside the log: a line that cannot be written, for a full disk or a folder
    /// in the file's place, is dropped, and the log says so once a file.
    /// </summary>
    public void Append(JsonObject line)
    {
        var bytes = Encoding.UTF8.GetBytes(Secrets.Hide(line.ToJsonString()) + "\n");
        string? dropped = null;
        lock (gate)
        {
            try
            {
                Write(bytes);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                dropped = toldOfDrops ? null : failure.Message;
                toldOfDrops = true;
            }
        }

        // Outside the lock: the log may come back here through a reporter that listens to it.
        if (dropped is not null)
        {
            Log.Error($"The report {Path} cannot be written, so its lines are dropped: {dropped}");
        }
    }

    private void Write(byte[] bytes)
    {
        var path = Path;
        var file = Open(path);
        try
        {
            var length = RandomAccess.GetLength(file);
            if (length > 0 && length + bytes.Length > bound)
            {
                file.Dispose();
                File.Move(path, path + ".1", overwrite: true);
                (file, length) = (Open(path), 0);
            }

            RandomAccess.Write(file, bytes, length);
        }
        finally
        {
            file.Dispose();
        }
    }

    /// <summary>Unbuffered: a line that has been appended is the system's, and survives the game being killed.</summary>
    private static SafeFileHandle Open(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, FileOptions.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, FileOptions.None);
        }
    }

    /// <summary>The lines written so far, oldest first, the rotated copy included.</summary>
    public IReadOnlyList<JsonObject> Read()
    {
        lock (gate)
        {
            return [.. new[] { Path + ".1", Path }.Where(File.Exists).SelectMany(File.ReadAllLines)
                .Where(line => line.Length > 0).Select(line => JsonNode.Parse(line)!.AsObject())];
        }
    }
}
