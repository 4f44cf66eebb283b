using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Storage;

namespace Pomelune.Kits.Reports;

/// <summary>
/// One kit's report: JSON objects appended a line at a time to a <see cref="LineFile"/> under "reports/" in the data
/// folder, so a game that is killed loses none, and two bounds' worth is the most that a kit keeps. Any thread may append.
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
                new LineFile(Path, bound).Append(bytes);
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

    /// <summary>The lines written so far, oldest first, the rotated copy included.</summary>
    public IReadOnlyList<JsonObject> Read()
    {
        lock (gate)
        {
            return [.. new LineFile(Path, bound).ReadLines().Where(line => line.Length > 0).Select(line => JsonNode.Parse(line)!.AsObject())];
        }
    }
}
