/*
 * Keeps the ad state and passes game requests to the current adapter, which is a do-nothing
 * AdsPlatformBase until Init installs AdsTpPlatform. A rewarded or interstitial request passes its
 * checks, raises its playing flag and gives the adapter a close callback. The close is posted
 * through mainThreadSyncContext to CloseRewardAd or CloseInsertAd, which stamps lastAdOverTime and
 * lowers the flag after PlayingFlagDelay. Both kinds of close share that stamp, so a rewarded ad
 * also postpones the next paced interstitial. Banners follow isAutoShowBanner, which AdsTpPlatform
 * reads whenever a banner loads.
 */
using System.Threading;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Model;

using Timer = Pomelune.Foundation.Timer;

namespace Pomelune.Services;

/// <summary>
/// The one door through which the game shows ads: rewarded ads with a reward callback, paced and unpaced
/// interstitials and the two banners. Closes may come from another thread; their handling is posted to the main thread.
/// </summary>
public static class AdsController
{
    public const string LoadingToast = "Ad is Loading...";
    public const float RewardRequestSpacing = 2.0f;
    public const float PlayingFlagDelay = 0.5f;
    public const int BannerPosition = 5;

    private static AdsPlatformBase _adsInstance = new();

    public static bool isInited;
    public static bool isPlayingInsertAd;
    public static bool isPlayingRewardAd;
    public static bool isAutoShowBanner;
    public static float lastRequestRewardAdTime;
    public static float lastAdOverTime;
    public static SynchronizationContext mainThreadSyncContext = MainThread.Context;
    public static Action? rewardAdCallback;
    public static string rewardAdSource = "";

    public static AdsPlatformBase adsInstance => _adsInstance;

    private static bool HaveAd => GameConfig.Instance.haveAd;

    /// <summary>Starts the ads once per process; later calls do nothing.</summary>
    public static void Init()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        InitAds(new AdsTpPlatform());
        // Counts as the end of an ad, so the first paced interstitial has to wait a full interval
        // after Init.
        lastAdOverTime = Clock.Time;
    }

    public static void InitAds(AdsPlatformBase adsCommon)
    {
        _adsInstance = adsCommon;
        if (SDKID.TpRewardVideoId.Length == 0 || SDKID.TpInsertId.Length == 0 || SDKID.TpBannerId.Length == 0)
        {
            Log.Error("请在菜单栏【SDK】中检查各广告的ID");
        }

        // The ids must be stored before the next two calls, because those load their units by id.
        // Empty ids are only logged above and do not stop the set-up. Banners are not loaded here
        // but through OutInitBanner.
        adsCommon.InitAdId(SDKID.TpRewardVideoId, SDKID.TpInsertId, SDKID.TpBannerId, SDKID.TpSpId);
        adsCommon.InitRewardAd();
        adsCommon.InitInsertAd();
    }

    public static void PlayRewardAd(Action callBack, string source)
    {
        if (isPlayingRewardAd)
        {
            return;
        }

        // Measured from the last request that got this far with ads on, whether or not an ad was
        // ready. A request at 10.0 that found no ad makes one at 11.5 show the toast (1.5 < 2),
        // while one at 12.0 goes through.
        if (Clock.Time - lastRequestRewardAdTime < RewardRequestSpacing)
        {
            DressTools.Instance.ShowToastTip(ToastType.Text, LoadingToast);
            return;
        }

        (rewardAdCallback, rewardAdSource) = (callBack, source);
        AnalyticsController.UploadRewardAdEvent(RewardAdEventType.点击按钮, source);
        if (!HaveAd)
        {
            // With ads switched off the reward is still granted, through the same close path as a
            // watched ad, so it also stamps lastAdOverTime and raises the shown count.
            OnCloseRewardAd(true);
            return;
        }

        lastRequestRewardAdTime = Clock.Time;
        if (adsInstance.IsRewardAdReady())
        {
            SetIsPlayingRewardAd(true);
            AnalyticsController.UploadRewardAdEvent(RewardAdEventType.播放广告, source);
            adsInstance.PlayRewardAd(OnCloseRewardAd, source);
            return;
        }

        AnalyticsController.UploadRewardAdEvent(RewardAdEventType.无广告, rewardAdSource);
        DressTools.Instance.ShowToastTip(ToastType.Text, LoadingToast);
    }

    public static void OnCloseRewardAd(bool haveReward) => mainThreadSyncContext.Post(_ => CloseRewardAd(haveReward), null);

    /// <summary>A show that failed ends as a close without reward, so the playing flag cannot stay set.</summary>
    public static void OnShowFailedRewardAd() => OnCloseRewardAd(false);

    public static void PlayInsertAd(string source) => PlayInterstitial(source, paced: true);

    public static void PlayNullInsertAd(string source) => PlayInterstitial(source, paced: false);

    public static void OnCloseInsertAd() => mainThreadSyncContext.Post(_ => CloseInsertAd(counted: true), null);

    /// <summary>A show that failed ends as a close that counts no shown ad.</summary>
    public static void OnShowFailedInsertAd() => mainThreadSyncContext.Post(_ => CloseInsertAd(counted: false), null);

    public static bool CheckCanPlayInsertAd()
    {
        if (!HaveAd)
        {
            return false;
        }

        Log.Error(GetInsertAdInterval());
        // The limit itself is allowed: in group "A", with the last ad over at 100, a request at
        // 124 is refused and one at 125 passes.
        return Clock.Time - lastAdOverTime >= GetInsertAdInterval();
    }

    public static bool CanPlayInsertAd() => HaveAd;

    public static int GetInsertAdInterval() => SingleTon<FitmentADData>.Instance.PlayerAB switch
    {
        "A" => 25,
        "B" => 60,
        _ => 45,
    };

    public static void OutInitBanner() => adsInstance.InitBanner();

    public static void ShowBanner()
    {
        if (!HaveAd)
        {
            return;
        }

        if (adsInstance.IsBannerReady())
        {
            adsInstance.ShowBanner();
        }
        else
        {
            // Not loaded yet, so only the wish is recorded; OnBannerLoaded in AdsTpPlatform shows
            // the banner once it arrives.
            isAutoShowBanner = true;
        }
    }

    public static void HideBanner()
    {
        if (HaveAd)
        {
            isAutoShowBanner = false;
            adsInstance.HideBanner();
        }
    }

    public static void ShowDressBanner()
    {
        adsInstance.ShowDressBanner();
        adsInstance.HideBanner();
    }

    public static void ShowCommBanner()
    {
        // Hiding comes first because HideDressBanner clears isAutoShowBanner and ShowBanner sets
        // it again; in the other order the flag would end false and the next reload would not be
        // shown.
        adsInstance.HideDressBanner();
        adsInstance.ShowBanner();
    }

    public static bool IsRewardAdReady() => adsInstance.IsRewardAdReady();

    public static bool IsInsertAdReady() => adsInstance.IsInsertAdReady();

    public static bool IsBannerReady() => adsInstance.IsBannerReady();

    public static void SetIsPlayingRewardAd(bool playing)
    {
        isPlayingRewardAd = playing;
        SetIsPlayingRewardAdOrInsertAd();
    }

    public static void SetIsPlayingInsertAd(bool playing)
    {
        isPlayingInsertAd = playing;
        SetIsPlayingRewardAdOrInsertAd();
    }

    /// <summary>
    /// Sends the native side both flags combined, so lowering one while the other is still up keeps
    /// it at true.
    /// </summary>
    public static void SetIsPlayingRewardAdOrInsertAd() => NativeController.SetIsPlayingRewardAdOrInsertAd(isPlayingInsertAd || isPlayingRewardAd);

    public static bool GetIsPlayingRewardAdOrInsertAd() => isPlayingInsertAd || isPlayingRewardAd;

    public static int GetBannerPosition() => BannerPosition;

    private static void CloseRewardAd(bool haveReward)
    {
        // Lifts the request spacing: the next request is measured from time 0 and not from the one
        // that opened this ad.
        lastRequestRewardAdTime = 0;
        lastAdOverTime = Clock.Time;
        // The flag stays up for another half second, during which PlayRewardAd ignores further
        // requests.
        Timer.SetTimeout(PlayingFlagDelay, () => SetIsPlayingRewardAd(false));
        if (haveReward)
        {
            AnalyticsController.UploadRewardAdEvent(RewardAdEventType.成功领奖, rewardAdSource);
            // Runs from the timer and not inside this method; the callback field is read when the
            // timer fires, and null is skipped.
            Timer.SetTimeout(0, () => rewardAdCallback?.Invoke());
            SDKLocalData.RewardAdShowedCount++;
        }

        AnalyticsController.UploadRewardAdEvent(RewardAdEventType.关闭广告, rewardAdSource);
    }

    /// <summary>
    /// The events form a funnel: the check is reported before the test, the need after it passes,
    /// then either no ad or playing. Unpaced requests skip the interval test, but their close still
    /// restarts the interval for paced ones.
    /// </summary>
    private static void PlayInterstitial(string source, bool paced)
    {
        AnalyticsController.UploadInsertAdEvent(InsertAdEventType.检查插屏是否可播, source);
        if (!(paced ? CheckCanPlayInsertAd() : CanPlayInsertAd()))
        {
            return;
        }

        AnalyticsController.UploadInsertAdEvent(InsertAdEventType.需要播放插屏, source);
        if (!adsInstance.IsInsertAdReady())
        {
            AnalyticsController.UploadInsertAdEvent(InsertAdEventType.无广告, source);
            return;
        }

        SetIsPlayingInsertAd(true);
        AnalyticsController.UploadInsertAdEvent(InsertAdEventType.播放广告, source);
        adsInstance.PlayInsertAd(OnCloseInsertAd, source);
    }

    private static void CloseInsertAd(bool counted)
    {
        Timer.SetTimeout(PlayingFlagDelay, () => SetIsPlayingInsertAd(false));
        // Failed shows restart the interval too; only the shown count depends on counted.
        lastAdOverTime = Clock.Time;
        if (counted)
        {
            SDKLocalData.IntsertAdShowedCount++;
        }
    }
}
