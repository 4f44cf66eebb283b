using System.Text.Json.Nodes;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Native;
using Pomelune.Services;

namespace Pomelune.Tests.Services;

/// <summary>Starts the services as the start-up does, and reads what they reported.</summary>
public static class Play
{
    /// <summary>The event plugin, the analytics, the ads and the configuration switch, with the units loaded.</summary>
    public static void StartAds(TestHost host)
    {
        host.Settings["RunMode"] = "Debug";
        SDKID.InitIDs();
        _ = GameConfig.Instance;
        JVQController.Init();
        SDKManager.InitFireBase();
        AdsController.Init();

        // A rewarded request in the first two seconds of the game only says that the ad is loading.
        host.Wait(AdsController.RewardRequestSpacing + 0.1f);
    }

    public static List<JsonObject> Events(string name) =>
        [.. JVQSDKPlug.Events.Read().Where(line => (string?)line["event"] == name).Select(line => line["properties"]!.AsObject())];

    public static List<string> EventNames(string prefix) =>
        [.. JVQSDKPlug.Events.Read().Select(line => (string)line["event"]!).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    public static AdSheet Sheet => Mediation.Showing ?? throw new InvalidOperationException("No ad is on show.");

    /// <summary>Taps the ad's close button, which must be there to tap.</summary>
    public static void CloseAd(TestHost host) => host.Tap(Sheet.CloseButton!.Node);
}
