/*
 * Stores the unit ids and the callback of the show in progress, and answers every readiness
 * question with false, so AdsController never reaches a Play method on this base. AdsTpPlatform
 * overrides the operations and reuses the fields, which its mediation callbacks read and clear.
 * The banner methods here only record in AdsController.isAutoShowBanner whether a banner is
 * wanted, and the overrides rely on that.
 */
using Pomelune.Engine;

namespace Pomelune.Services;

/// <summary>The ad adapter's base: the unit ids, the pending closes and do-nothing defaults, so the facade runs before the network starts.</summary>
public class AdsPlatformBase
{
    private const string LogColour = "#DE900AFF";

    public string rewardId = "";
    public string insertId = "";
    public string bannerId = "";
    public string spId = "";
    public Action<bool>? videoCall;
    public string videoSceneId = "";
    /// <summary>
    /// Reset at the start of a rewarded show and set by the reward callback; the close callback
    /// passes it on as the result.
    /// </summary>
    public bool haveReward;
    public Action? insertCall;
    public string insertSceneId = "";

    public virtual void InitAdId(string reward, string insert, string banner, string sp) =>
        (rewardId, insertId, bannerId, spId) = (reward, insert, banner, sp);

    public virtual void InitRewardAd()
    {
    }

    public virtual bool IsRewardAdReady() => false;

    /// <summary>
    /// Clearing haveReward here keeps a reward earned in an earlier show from counting for this
    /// one.
    /// </summary>
    public virtual void PlayRewardAd(Action<bool> callBack, string sceneId)
    {
        (videoCall, videoSceneId, haveReward) = (callBack, sceneId, false);
    }

    public virtual void InitInsertAd()
    {
    }

    public virtual bool IsInsertAdReady() => false;

    public virtual void PlayInsertAd(Action callBack, string sceneId) => (insertCall, insertSceneId) = (callBack, sceneId);

    public virtual void InitBanner()
    {
    }

    public virtual bool IsBannerReady() => false;

    public virtual void ShowBanner() => AdsController.isAutoShowBanner = true;

    public virtual void HideBanner() => AdsController.isAutoShowBanner = false;

    public virtual void ShowDressBanner() => AdsController.isAutoShowBanner = true;

    public virtual void HideDressBanner() => AdsController.isAutoShowBanner = false;

    public string ColorLog(string text) => $"<color={LogColour}>{text}</color>";

    public void DebugLog(string text) => Log.Info(ColorLog(text));
}
