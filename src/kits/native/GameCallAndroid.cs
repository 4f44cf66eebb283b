using System.Text.Json.Nodes;
using Pomelune.Engine.Bridge;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Native;

/// <summary>
/// The game's own native helper on the desktop, named after the game's identifier: it answers for the phone system
/// that the desktop build stands for, and a desktop process already holds every right that a phone asks the player
/// for. Each permission asked about is written down.
/// </summary>
[JavaClass("com.pomelune.game.QuarnCallAndroid")]
public static class GameCallAndroid
{
    /// <summary>The system level that the desktop answers with: the newest that the game is built for.</summary>
    public const int AndroidVersion = 34;

    public static ReportFile Permissions { get; } = new("permissions.jsonl");

    public static int GetAndroidVersion() => AndroidVersion;

    public static bool HasPermission(string permission)
    {
        Permissions.Append(new JsonObject { ["permission"] = permission, ["granted"] = true });
        return true;
    }

    /// <summary>Never needed on the desktop, where every permission is held; written down should it come.</summary>
    public static void RequestPermission(string permission) =>
        Permissions.Append(new JsonObject { ["permission"] = permission, ["requested"] = true });
}
