/*
 * Turns mediation events into state changes and calls to AdsController. The Register methods
 * subscribe the handlers, and InitRewardAd, InitInsertAd and InitBanner call them before loading.
 * A full-screen show ends in either a close, which invokes the stored callback, or a failed show,
 * which reports to AdsController directly; both clear the callback, so one show is ended only
 * once. For rewarded ads, the reward event sets haveReward and the close event then hands it over.
 * Banner loads decide from isAutoShowBanner and the game scene what is displayed.
 */
using System.Text.Json;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Revenue;
using Pomelune.Model;

namespace Pomelune.Services;

/// <summary>The mediation's callbacks for the three kinds of unit, one handler each.</summary>
public partial class AdsTpPlatform
{
    public void OnRewardVideolLoaded(string unit, Dictionary<string, object> info)
    {
        // Goes out at each successful load, not just the first, so listeners have to cope with
        // repeats.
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
        // A pending callback means a show is in progress. Clearing it before reporting makes a
        // repeated failure, or a close that still follows, do nothing.
        if (videoCall is not null)
        {
            (videoCall, videoSceneId) = (null, "");
            AdsController.OnShowFailedRewardAd();
        }
    }

    public void OnRewardVideoClicked(string unit, Dictionary<string, object> info) => DebugLog("视频广告被点击");

    public void OnRewardVideoReward(string unit, Dictionary<string, object> info)
    {
        // Only noted here; the reward is granted when the close event passes this value on, so
        // this event has to arrive before the close.
        haveReward = true;
        DebugLog("视频广告播放完成获取奖励");
    }

    public void OnRewardVideoClosed(string unit, Dictionary<string, object> info)
    {
        if (!haveReward)
        {
            DebugLog("视频广告手动关闭");
        }

        // The callback given by AdsController only posts the close to the main thread, so clearing
        // it next does not disturb that handling. A second close event then finds null and is
        // ignored. haveReward keeps its value until the next PlayRewardAd resets it.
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
        // Same guard as for rewarded ads: without a pending callback there is no show to end, and
        // no close is posted.
        if (insertCall is not null)
        {
            (insertCall, insertSceneId) = (null, "");
            AdsController.OnShowFailedInsertAd();
        }
    }

    public void OnInterstitialClicked(string unit, Dictionary<string, object> info) => DebugLog("插屏广告被点击");

    public void OnInterstitialClosed(string unit, Dictionary<string, object> info)
    {
        // Leads to OnCloseInsertAd, which counts a shown ad, unlike the failed-show path. After a
        // failed show the callback is already null, so a late close adds nothing to the count.
        insertCall?.Invoke();
        (insertCall, insertSceneId) = (null, "");
        DebugLog("插屏广告关闭");
    }

    /// <summary>Either banner, at every load: the one that belongs to the current scene goes on screen.</summary>
    public void OnBannerLoaded(string unit, Dictionary<string, object> info)
    {
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.BannerInitSuccess);
        DebugLog("Banner加载成功:" + unit);
        // No banner is wanted, so the main one is destroyed even though it may just have loaded;
        // the dress banner is not touched here.
        if (!AdsController.isAutoShowBanner)
        {
            HideBanner();
        }
        else if (PlayerData.GameScene == 1)
        {
            // HideBanner runs last and clears isAutoShowBanner, so the next load takes the first
            // branch, which leaves the dress banner as it is.
            ShowDressBanner();
            HideBanner();
        }
        else
        {
            // HideDressBanner clears isAutoShowBanner, and ShowBanner must follow to set it again.
            // That keeps the main banner coming back after each refresh, since its reload ends in
            // this handler.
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

    /// <summary>
    /// Subscriptions add up, so a second call would run each handler twice per event. Nothing here
    /// prevents that; AdsController.Init does, by starting the ads only once.
    /// </summary>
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

    /// <summary>
    /// InitBanner may be called repeatedly, and its bannerListening flag keeps this to one
    /// subscription.
    /// </summary>
    private void RegisterBannerEvent()
    {
        Mediation.Banner.Loaded += OnBannerLoaded;
        Mediation.Banner.LoadFailed += OnBannerLoadFailed;
        Mediation.Banner.Impression += OnBannerImpression;
        Mediation.Banner.ShowFailed += OnBannerShowFailed;
        Mediation.Banner.Clicked += OnBannerClicked;
        Mediation.Banner.Closed += OnBannerClosed;
    }
}
