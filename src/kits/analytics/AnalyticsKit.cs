using System.Text.Json.Nodes;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Analytics;

/// <summary>The mobile analytics SDK's stand-in: while collection is on, each event goes to its report file.</summary>
public static class AnalyticsKit
{
    /// <summary>The name of the standard event of a paid ad impression.</summary>
    public const string AdImpressionEvent = "ad_impression";

    public static ReportFile Report { get; } = new("analytics.jsonl");

    public static bool Collecting { get; private set; }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => Collecting = enabled;

    /// <summary>Parameters keep their order.</summary>
    public static void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (!Collecting)
        {
            return;
        }

        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            values[key] = Json.From(value);
        }

        Report.Append(new JsonObject { ["event"] = name, ["parameters"] = values });
    }
}
