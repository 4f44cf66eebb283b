using System.Text.Json.Nodes;
using Pomelune.Engine.Bridge;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Native;

/// <summary>The phone's media index on the desktop, which has none: each file that the game asks it to index is written down.</summary>
[JavaClass("android.media.MediaScannerConnection")]
public sealed class MediaScannerConnection(object? context, object? client)
{
    public static ReportFile Scanned { get; } = new("media.jsonl");

    public object? Context { get; } = context;

    public object? Client { get; } = client;

    public static void scanFile(object? context, string[] paths, string[]? mimeTypes, object? callback)
    {
        foreach (var path in paths)
        {
            Scanned.Append(new JsonObject { ["path"] = path });
        }
    }
}
