/*
 * Records attribution calls as JSON lines in one report and hands the game conversion data built
 * from a setting. InitSDK has to come before StartSDK, which does nothing until a non-empty key
 * has been given. The first start that passes writes a line and posts Conversion's JSON to the
 * receiver's node; later ones return at once. The logging calls write whether or not the kit was
 * started.
 */
using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Attribution;

/// <summary>
/// The attribution SDK's stand-in. Once started it delivers conversion data to the receiver's node by the engine's
/// message delivery: organic or bought, by a setting. Its key is never written down.
/// </summary>
public static class AttributionKit
{
    public const string ConversionCallback = "onConversionDataSuccess";

    private static Component? receiver;
    private static bool keyed;

    public static ReportFile Report { get; } = new("attribution.jsonl");

    public static bool Started { get; private set; }

    public static void SetIsDebug(bool debug) => Write("debug", new JsonObject { ["on"] = debug });

    public static void SetHost(string prefix, string host) => Write("host", new JsonObject { ["prefix"] = prefix, ["host"] = host });

    /// <summary>The key is checked for presence only; the app id is kept out of reports with it.</summary>
    public static void InitSDK(string devKey, string appId, Component? conversionReceiver)
    {
        // Secrets is shared by the kits' reports, so from here on each of them masks these values
        // when they have six characters or more.
        Secrets.Conceal(devKey);
        Secrets.Conceal(appId);
        keyed = devKey.Length > 0;
        receiver = conversionReceiver;
    }

    public static void SetCustomerUserId(string id) => Write("customer_user_id", new JsonObject { ["id"] = id });

    public static void StartSDK()
    {
        if (!keyed || Started)
        {
            return;
        }

        // Nothing sets this back, so conversion data goes out for one start only; a receiver that
        // is null or destroyed by then gets none later.
        Started = true;
        Write("start", []);
        if (receiver is { Destroyed: false } target)
        {
            // Conversion runs inside the posted work, so the setting is read at delivery, not at
            // the start.
            MainThread.Post(() => Scene.Send(target.Node, ConversionCallback, Conversion()));
        }
    }

    public static void SendEvent(string name, Dictionary<string, string> values) =>
        Write("event", new JsonObject { ["name"] = name, ["values"] = Json.From(values) });

    public static void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue, Dictionary<string, string> extra) =>
        Write("ad_revenue", new JsonObject
        {
            ["monetization_network"] = monetizationNetwork,
            ["mediation_network"] = mediationNetwork,
            ["currency"] = currency,
            ["revenue"] = revenue,
            ["parameters"] = Json.From(extra),
        });

    /// <summary>The kit's own log, to which the game passes tagged lines.</summary>
    public static void AFLog(string tag, string text) => Write("log", new JsonObject { ["tag"] = tag, ["text"] = text });

    public static Dictionary<string, object> CallbackStringToDictionary(string json)
    {
        var map = new Dictionary<string, object>();
        // Json.Parse turns text that is not JSON into a JSON string, so such text, like an array
        // or null, gives an empty map.
        if (Json.Parse(json) is JsonObject parsed)
        {
            foreach (var (key, value) in parsed)
            {
                // Values all end up as text: true becomes "true", a null becomes "", and a nested
                // object becomes its JSON.
                map[key] = value?.ToString() ?? "";
            }
        }

        return map;
    }

    public static string Conversion() => AttributionSettings.Organic.As<bool>()
        ? new JsonObject { ["af_status"] = "Organic", ["is_first_launch"] = true }.ToJsonString()
        : new JsonObject { ["af_status"] = "Non-organic", ["media_source"] = "house_campaign", ["campaign"] = "pomelune", ["is_first_launch"] = true }.ToJsonString();

    private static void Write(string kind, JsonObject fields)
    {
        fields["kind"] = kind;
        Report.Append(fields);
    }
}
