using System.Text.Json.Nodes;
using Pomelune.Engine.Bridge;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Native;

/// <summary>The maker's native tools on the desktop. A desktop has no share sheet, so a share is only written down.</summary>
[JavaClass("com.brimfold.tools.quarntools.ToolManager")]
public sealed class ToolManager
{
    public static ReportFile Shares { get; } = new("shares.jsonl");

    public void shareImage(string filePath, string title, string shareURL) =>
        Shares.Append(new JsonObject { ["file"] = filePath, ["title"] = title, ["url"] = shareURL });
}
