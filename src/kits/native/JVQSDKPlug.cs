/*
 * Writes events and user properties to two separate reports, one line a call. JSON arguments pass
 * through Json.Parse, so malformed text is kept as a JSON string instead of throwing. Online
 * parameters are answered with an empty text whatever the key.
 */
using System.Text.Json.Nodes;
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Hosting;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Native;

/// <summary>The event plugin on the desktop: every event and user property goes to its report file.</summary>
[JavaClass("com.jvqsdk.plug.quarn.JVQSDKPlug")]
public sealed class JVQSDKPlug
{
    public static ReportFile Events { get; } = new("events.jsonl");

    public static ReportFile UserProperties { get; } = new("user_properties.jsonl");

    public static void onNewEvent(string eventId, string jsonProperties) =>
        Events.Append(new JsonObject { ["event"] = eventId, ["properties"] = Json.Parse(jsonProperties) });

    public static void onNewEvent(string eventId) => Events.Append(new JsonObject { ["event"] = eventId, ["properties"] = new JsonObject() });

    public static void flushCurrentUserInfo(string json) => UserProperties.Append(new JsonObject { ["properties"] = Json.Parse(json) });

    /// <summary>
    /// The value stays text: "42" is written as a string here, while flushCurrentUserInfo would
    /// parse a 42 in its JSON as a number.
    /// </summary>
    public static void setUserProperty(string key, string value) =>
        UserProperties.Append(new JsonObject { ["properties"] = new JsonObject { [key] = value } });

    public static string getDeviceId() => DeviceIdentity.UniqueIdentifier;

    public static string getOnlineParamByKey(string key) => "";
}
