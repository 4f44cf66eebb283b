using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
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

    public string Name { get; } = name;

    public string Path => System.IO.Path.Join(Device.DataFolder, Folder, Name);

    public void Append(JsonObject line)
    {
        var bytes = Encoding.UTF8.GetBytes(Secrets.Hide(line.ToJsonString()) + "\n");
        lock (gate)
        {
            var path = Path;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length + bytes.Length > bound)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(bytes);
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
