using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Analytics;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Revenue;
using QOSDK;

namespace Pomelune.Services;

/// <summary>How each paid impression is reported: to the event plugin, the analytics, the attribution and the revenue kits.</summary>
public partial class AdsTpPlatform
{
    private static readonly CultureInfo Reporting = CultureInfo.GetCultureInfo("en-US");

    public string GetAdType(string id) =>
        id == rewardId ? "RewardVideo" : id == insertId ? "Interstitial" : id == bannerId ? "Banner" : id == spId ? "Splash" : "Null";

    /// <summary>
    /// The text as a number; else its leading digits; else 0. A price is never negative, infinite or not a number, so
    /// such a value counts as none (0): the reports could not carry it.
    /// </summary>
    public static float ObjectToFloat(object? value)
    {
        if (value is null)
        {
            return 0;
        }

        var text = Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var number))
        {
            return IsPrice(number) ? number : 0;
        }

        var digits = new string([.. text.TakeWhile(char.IsDigit)]);
        return digits.Length > 0 && float.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var leading) && IsPrice(leading) ? leading : 0;
    }

    /// <summary>May run on any thread; the analytics and revenue kits hear of it on the main thread.</summary>
    public void OnGlobalAdImpression(Dictionary<string, object>? adInfo)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = Reporting;
        if (adInfo is null)
        {
            return;
        }

        var adType = adInfo.TryGetValue("tpAdUnitId", out var unit) ? GetAdType(unit?.ToString() ?? "") : "";
        var price = adInfo.TryGetValue("ecpm", out var ecpm) ? ObjectToFloat(ecpm) : 0;
        if (IsUnusable(ecpm))
        {
            // As if the SDK had given none: the map goes on to the revenue kit, which could not write such a number.
            adInfo = new Dictionary<string, object>(adInfo);
            adInfo.Remove("ecpm");
        }

        if (price >= PriceCeiling)
        {
            return;
        }

        AnalyticsController.Event("ads_revenue", new Dictionary<string, object> { ["revenue"] = price / 1000, ["adzcode"] = adType });
        AdsController.mainThreadSyncContext.Post(_ =>
        {
            FirebaseRecvenueEvent(price, adInfo);
            MTGRecvenueEvent(adInfo);
        }, null);
        AppsflyerAdrevenue(price, adInfo);
    }

    public void FirebaseRecvenueEvent(float price, Dictionary<string, object> adInfo)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = Reporting;
        var value = price / 1000;
        var source = Text(adInfo, "adSourceName");
        var format = adInfo.TryGetValue("tpAdUnitId", out var unit) ? GetAdType(unit?.ToString() ?? "") : "";
        var unitName = !adInfo.TryGetValue("isBiddingNetwork", out var bidding) ? "" : bidding is true || bidding?.ToString() == "True" ? "Bidding" : source;
        (string, object)[] parameters =
        [
            ("ad_platform", MediationPlatform), ("ad_source", source), ("ad_format", format), ("ad_unit_name", unitName),
            ("currency", "USD"), ("value", (double)value),
        ];
        AnalyticsKit.LogEvent(AnalyticsKit.AdImpressionEvent, parameters);
        AnalyticsKit.LogEvent("Ad_Impression_Revenue", parameters);
        // The game stores only small sums; an edited preferences file may hold one that no report could carry.
        var stored = Preferences.GetFloat(RevenueKey, 0);
        var sum = (IsPrice(stored) ? stored : 0) + value;
        if (sum >= TotalRevenueStep)
        {
            AnalyticsKit.LogEvent("Total_Ads_Revenue_001", ("currency", "USD"), ("value", (double)sum));
            sum = 0;
        }

        Preferences.SetFloat(RevenueKey, sum);
        Log.Info($"Ad_Impression_Revenue currency:USD value:{value} Total_Ads_Revenue_001 sum:{sum}");
    }

    public void MTGRecvenueEvent(Dictionary<string, object> adInfo) =>
        AdRevenueKit.Track(AttributionPlatform, NativeController.GetDeviceId() ?? "", adInfo);

    public void AppsflyerAdrevenue(float price, Dictionary<string, object> adInfo)
    {
        var unit = Text(adInfo, "tpAdUnitId");
        AttributionKit.LogAdRevenue(Text(adInfo, "adSourceName"), MediationCode, "USD", price / 1000, new Dictionary<string, string>
        {
            ["country"] = "USA",
            ["ad_unit"] = unit,
            ["ad_type"] = adInfo.ContainsKey("tpAdUnitId") ? GetAdType(unit) : "",
            ["placement"] = "place",
        });
    }

    private static bool IsPrice(float number) => float.IsFinite(number) && number >= 0;

    /// <summary>Whether the value reads as a number that no price can be: negative, infinite or not a number.</summary>
    private static bool IsUnusable(object? value) =>
        value is not null && float.TryParse(Convert.ToString(value, CultureInfo.CurrentCulture), NumberStyles.Float, CultureInfo.CurrentCulture, out var number) && !IsPrice(number);

    private static string Text(Dictionary<string, object> info, string key) => info.TryGetValue(key, out var value) ? value?.ToString() ?? "" : "";
}
