/*
 * Appends one line for Init and one for each tracked impression, both with the app id. Init has to
 * come first, since Track reads the AppId that it stores and writes an empty one until then.
 */
using System.Text.Json.Nodes;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Revenue;

/// <summary>The ad-revenue reporting SDK's stand-in: each tracked impression goes to its report file; the key never does.</summary>
public static class AdRevenueKit
{
    public static ReportFile Report { get; } = new("ad_revenue.jsonl");

    public static string AppId { get; private set; } = "";

    public static void Init(string appId, string appKey)
    {
        // Comes before the append because ReportFile masks only the values already concealed when
        // a line is written.
        Secrets.Conceal(appKey);
        AppId = appId;
        Report.Append(new JsonObject { ["kind"] = "init", ["app_id"] = appId });
    }

    public static void Track(string attributionPlatform, string attributionDeviceId, Dictionary<string, object> impression) =>
        Report.Append(new JsonObject
        {
            ["kind"] = "impression",
            ["app_id"] = AppId,
            ["attribution_platform"] = attributionPlatform,
            ["attribution_device_id"] = attributionDeviceId,
            ["impression"] = Json.FromMap(impression),
        });
}
