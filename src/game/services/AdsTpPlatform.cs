using System.Globalization;
using System.Text.Json;
using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Analytics;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Revenue;
using Pomelune.Model;
using QOSDK;

namespace Pomelune.Services;

/// <summary>
/// The one real ad adapter: it loads, shows and closes the units, refreshes the main banner every 30 s, and turns each
/// paid impression into revenue reports for the event plugin, the analytics, the attribution and the revenue kits.
/// </summary>
public class AdsTpPlatform : AdsPlatformBase
{
    public const string RevenueKey = "ads_revenue";
    public const string MediationPlatform = "Pomelune Mediation";
    public const string MediationCode = "pomelune_mediation";
    public const string AttributionPlatform = "pomelune_attribution";

    /// <summary>Impressions this dear are taken for errors and not reported.</summary>
    private const float PriceCeiling = 200;
    private const float TotalRevenueStep = 0.01f;
    private const float BannerRefreshSeconds = 30;
    private const float BannerReloadSeconds = 3;

    private static readonly CultureInfo Reporting = CultureInfo.GetCultureInfo("en-US");

    private readonly string dressBannerId = IdSettings.DressBannerId.Value;
    private BannerOptions? bannerOptions;
    private bool bannerListening;

    public override void InitAdId(string reward, string insert, string banner, string sp)
    {
        base.InitAdId(reward, insert, banner, sp);
        InitMTG();
        UploadAdsValue();
    }

    public void InitMTG() => AdRevenueKit.Init(IdSettings.AdRevenueAppId.Value, IdSettings.AdRevenueAppKey.Value);

    public void UploadAdsValue() => Mediation.GlobalImpression += OnGlobalAdImpression;

    public override void InitRewardAd()
    {
        RegisterRewardAdEvent();
        Mediation.LoadRewarded(rewardId);
    }

    public override bool IsRewardAdReady() => Mediation.IsReady(rewardId);

    public override void PlayRewardAd(Action<bool> callBack, string sceneId)
    {
        (videoCall, videoSceneId, haveReward) = (callBack, sceneId, false);
        Mediation.Show(rewardId);
    }

    public override void InitInsertAd()
    {
        Log.Info("初始化插屏");
        RegisterInstertAdEvent();
        Mediation.LoadInterstitial(insertId);
    }

    public override bool IsInsertAdReady() => Mediation.IsReady(insertId);

    public override void PlayInsertAd(Action callBack, string sceneId)
    {
        (insertCall, insertSceneId) = (callBack, sceneId);
        Mediation.Show(insertId);
    }

    /// <summary>Loads both banners; the listeners and the refresh are set up by the first call only.</summary>
    public override void InitBanner()
    {
        if (!bannerListening)
        {
            bannerListening = true;
            RegisterBannerEvent();
            bannerOptions = new BannerOptions(320, 50, SimpleListener: true, Position: BannerOptions.BottomCentre);
            SDKTimer.SetInterval(BannerRefreshSeconds, RefreshBanner);
        }

        Mediation.LoadBanner(bannerId, bannerOptions!);
        Mediation.LoadBanner(dressBannerId, bannerOptions!);
    }

    public override bool IsBannerReady() => Mediation.IsReady(bannerId);

    public override void ShowBanner()
    {
        base.ShowBanner();
        Mediation.DisplayBanner(bannerId);
    }

    public override void HideBanner()
    {
        Mediation.DestroyBanner(bannerId);
        base.HideBanner();
    }

    public override void ShowDressBanner()
    {
        base.ShowBanner();
        Mediation.DisplayBanner(dressBannerId);
    }

    public override void HideDressBanner()
    {
        Mediation.HideBanner(dressBannerId);
        base.HideBanner();
    }

    public string GetAdType(string id) =>
        id == rewardId ? "RewardVideo" : id == insertId ? "Interstitial" : id == bannerId ? "Banner" : id == spId ? "Splash" : "Null";

    /// <summary>The text as a number; else its leading digits; else 0.</summary>
    public static float ObjectToFloat(object? value)
    {
        if (value is null)
        {
            return 0;
        }

        var text = Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var number))
        {
            return number;
        }

        var digits = new string([.. text.TakeWhile(char.IsDigit)]);
        return digits.Length > 0 && float.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var leading) ? leading : 0;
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
        var sum = Preferences.GetFloat(RevenueKey, 0) + value;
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

    public void OnRewardVideolLoaded(string unit, Dictionary<string, object> info)
    {
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.RewardInitSuccess);
        DebugLog("视频广告加载成功:" + unit);
    }

    public void OnRewardVideoLoadFailed(string unit, Dictionary<string, object> error) =>
        Log.Warning("视频广告加载失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));

    public void OnRewardVideoImpression(string unit, Dictionary<string, object> info) => DebugLog("视频广告开始展示");

    /// <summary>The show is over without a close; it ends as a close without reward, so later rewarded ads still play.</summary>
    public void OnRewardVideoShowFailed(string unit, Dictionary<string, object> info, Dictionary<string, object> error)
    {
        Log.Warning("视频广告播放失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));
        if (videoCall is not null)
        {
            (videoCall, videoSceneId) = (null, "");
            AdsController.OnShowFailedRewardAd();
        }
    }

    public void OnRewardVideoClicked(string unit, Dictionary<string, object> info) => DebugLog("视频广告被点击");

    public void OnRewardVideoReward(string unit, Dictionary<string, object> info)
    {
        haveReward = true;
        DebugLog("视频广告播放完成获取奖励");
    }

    public void OnRewardVideoClosed(string unit, Dictionary<string, object> info)
    {
        if (!haveReward)
        {
            DebugLog("视频广告手动关闭");
        }

        videoCall?.Invoke(haveReward);
        (videoCall, videoSceneId) = (null, "");
    }

    public void OnInterstitialLoaded(string unit, Dictionary<string, object> info)
    {
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.InsertInitSuccess);
        DebugLog("插屏广告加载成功:" + unit);
    }

    public void OnInterstitialLoadFailed(string unit, Dictionary<string, object> error) =>
        Log.Warning("插屏广告加载失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));

    public void OnInterstitialImpression(string unit, Dictionary<string, object> info) => DebugLog("插屏广告开始展示");

    /// <summary>The show is over without a close; it ends as a close that counts no shown ad.</summary>
    public void OnInterstitialShowFailed(string unit, Dictionary<string, object> info, Dictionary<string, object> error)
    {
        Log.Warning("插屏广告播放失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));
        if (insertCall is not null)
        {
            (insertCall, insertSceneId) = (null, "");
            AdsController.OnShowFailedInsertAd();
        }
    }

    public void OnInterstitialClicked(string unit, Dictionary<string, object> info) => DebugLog("插屏广告被点击");

    public void OnInterstitialClosed(string unit, Dictionary<string, object> info)
    {
        insertCall?.Invoke();
        (insertCall, insertSceneId) = (null, "");
        DebugLog("插屏广告关闭");
    }

    /// <summary>Either banner, at every load: the one that belongs to the current scene goes on screen.</summary>
    public void OnBannerLoaded(string unit, Dictionary<string, object> info)
    {
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.BannerInitSuccess);
        DebugLog("Banner加载成功:" + unit);
        if (!AdsController.isAutoShowBanner)
        {
            HideBanner();
        }
        else if (PlayerData.GameScene == 1)
        {
            ShowDressBanner();
            HideBanner();
        }
        else
        {
            HideDressBanner();
            ShowBanner();
        }
    }

    public void OnBannerLoadFailed(string unit, Dictionary<string, object> error) =>
        Log.Warning("Banner加载失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));

    public void OnBannerImpression(string unit, Dictionary<string, object> info) => DebugLog("Banner展示成功");

    public void OnBannerShowFailed(string unit, Dictionary<string, object> info, Dictionary<string, object> error) =>
        Log.Warning("Banner展示失败，adunit:" + unit + "，error: " + JsonSerializer.Serialize(error));

    public void OnBannerClicked(string unit, Dictionary<string, object> info) => DebugLog("Banner点击");

    public void OnBannerClosed(string unit, Dictionary<string, object> info)
    {
        AnalyticsControllerClient.BannerClose();
        DebugLog("Banner关闭");
    }

    private static string Text(Dictionary<string, object> info, string key) => info.TryGetValue(key, out var value) ? value?.ToString() ?? "" : "";

    private void RegisterRewardAdEvent()
    {
        Mediation.Rewarded.Loaded += OnRewardVideolLoaded;
        Mediation.Rewarded.LoadFailed += OnRewardVideoLoadFailed;
        Mediation.Rewarded.Impression += OnRewardVideoImpression;
        Mediation.Rewarded.ShowFailed += OnRewardVideoShowFailed;
        Mediation.Rewarded.Clicked += OnRewardVideoClicked;
        Mediation.Rewarded.Rewarded += OnRewardVideoReward;
        Mediation.Rewarded.Closed += OnRewardVideoClosed;
    }

    private void RegisterInstertAdEvent()
    {
        Mediation.Interstitial.Loaded += OnInterstitialLoaded;
        Mediation.Interstitial.LoadFailed += OnInterstitialLoadFailed;
        Mediation.Interstitial.Impression += OnInterstitialImpression;
        Mediation.Interstitial.ShowFailed += OnInterstitialShowFailed;
        Mediation.Interstitial.Clicked += OnInterstitialClicked;
        Mediation.Interstitial.Closed += OnInterstitialClosed;
    }

    private void RegisterBannerEvent()
    {
        Mediation.Banner.Loaded += OnBannerLoaded;
        Mediation.Banner.LoadFailed += OnBannerLoadFailed;
        Mediation.Banner.Impression += OnBannerImpression;
        Mediation.Banner.ShowFailed += OnBannerShowFailed;
        Mediation.Banner.Clicked += OnBannerClicked;
        Mediation.Banner.Closed += OnBannerClosed;
    }

    private void RefreshBanner()
    {
        Mediation.DestroyBanner(bannerId);
        SDKTimer.SetTimeout(BannerReloadSeconds, () => Mediation.LoadBanner(bannerId, bannerOptions!));
    }
}
