/*
 * Implements the adapter on top of Mediation. InitAdId must come first, as it stores the ids that
 * the loads, readiness checks and revenue reports use; InitRewardAd, InitInsertAd and InitBanner
 * then subscribe their handlers and load. A Play method stores the close callback and starts the
 * show, and the callback handlers finish it. The main banner is destroyed and reloaded on a timer,
 * with isAutoShowBanner carrying the wish to show it across the gap.
 */
using System.Text.Json;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Revenue;
using QOSDK;

namespace Pomelune.Services;

/// <summary>
/// The one real ad adapter: it loads, shows and closes the units, refreshes the main banner every 30 s, and turns each
/// paid impression into revenue reports for the event plugin, the analytics, the attribution and the revenue kits.
/// </summary>
public partial class AdsTpPlatform : AdsPlatformBase
{
    /// <summary>
    /// Preferences key of the running revenue sum; changing it would abandon the sum already stored
    /// on a device.
    /// </summary>
    public const string RevenueKey = "ads_revenue";
    public const string MediationPlatform = "Pomelune Mediation";
    public const string MediationCode = "pomelune_mediation";
    public const string AttributionPlatform = "pomelune_attribution";

    /// <summary>Impressions this dear are taken for errors and not reported.</summary>
    private const float PriceCeiling = 200;
    /// <summary>
    /// Impressions add up until they reach this sum, which is then reported and set back to 0.
    /// Prices are per thousand, so three impressions priced 4 give 0.004, 0.008 and 0.012, and the
    /// third triggers the report.
    /// </summary>
    private const float TotalRevenueStep = 0.01f;
    private const float BannerRefreshSeconds = 30;
    private const float BannerReloadSeconds = 3;

    private readonly string dressBannerId = IdSettings.DressBannerId.Value;
    /// <summary>
    /// Null until the first InitBanner, which fills it before it loads a banner or starts the
    /// refresh timer.
    /// </summary>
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
        // Subscribed before the load starts, so that its result cannot arrive unheard.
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

        // Later calls come straight here and reload both units without adding handlers or a second
        // timer.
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
        // Destroys the main banner, whereas HideDressBanner only hides its unit.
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

    private void RefreshBanner()
    {
        // Calls Mediation directly because HideBanner would also clear isAutoShowBanner, and the
        // reloaded banner would then not be shown. A tick at 30 s destroys the banner and the load
        // follows at 33 s.
        Mediation.DestroyBanner(bannerId);
        SDKTimer.SetTimeout(BannerReloadSeconds, () => Mediation.LoadBanner(bannerId, bannerOptions!));
    }
}
