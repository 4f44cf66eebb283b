using System.Runtime.Loader;
using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Crashes;

/// <summary>The crash reporter's stand-in: once its handler is on, every exception that reaches the log is reported.</summary>
public static class CrashReports
{
    public static ReportFile Report { get; } = new("crashes.jsonl");

    public static bool Debug { get; private set; }

    /// <summary>The reporter's "started" flag.</summary>
    public static bool Started { get; private set; }

    public static void ConfigDebugMode(bool debug) => Debug = debug;

    public static void EnableExceptionHandler()
    {
        if (Started)
        {
            return;
        }

        Started = true;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Exception)
            {
                Report.Append(new JsonObject { ["time"] = Clock.UtcNow.ToString("O"), ["exception"] = message });
            }
        };
        AppDomain.CurrentDomain.UnhandledException += ReportFatal;

        // The process's event outlives the game's code where a host loads the game in a context of its own and lets
        // it go; it must not hold that code, and with it the whole game, once the code is unloaded.
        AssemblyLoadContext.GetLoadContext(typeof(CrashReports).Assembly)!.Unloading += _ => AppDomain.CurrentDomain.UnhandledException -= ReportFatal;
    }

    private static void ReportFatal(object? sender, UnhandledExceptionEventArgs args) =>
        Report.Append(new JsonObject { ["time"] = Clock.UtcNow.ToString("O"), ["fatal"] = true, ["exception"] = args.ExceptionObject.ToString() });
}
