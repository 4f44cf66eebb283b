/*
 * Starts the attribution kit when the singleton is created and then reacts to three sources: the
 * kit's conversion callbacks, a repeating timer for play time, and the ad-count event. OnCreate
 * subscribes to the event and calls Init, which goes on to InitAF only if the key check passes.
 * InitAF reads the device memory through CheckAdvice, and both milestone reports depend on that
 * value. The running totals live in SDKLocalData, so the checks here only compare them with the
 * steps and limits.
 */
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Attribution;

using Timer = Pomelune.Foundation.Timer;

namespace Pomelune.Services;

/// <summary>
/// Connects the game to the attribution kit: starts it, names the player, reports two device properties, learns
/// from the conversion data whether the player is organic or bought, and on devices of 3 GB or more reports play-time
/// and shown-ad milestones.
/// </summary>
public sealed class AFManager : MonoSingleton<AFManager>
{
    public const int MilestoneMemory = 3;
    public const int PlayTimeLimit = 3600;
    public const int PlayTimeStep = 300;
    public const int AdCountStep = 5;
    /// <summary>
    /// With a step of 5 the last count reported is 45, since 50 is already over the limit.
    /// </summary>
    public const int AdCountLimit = 49;

    public string devKey = "";
    public string appID = "";
    public bool getConversionData = true;
    public int deviceMemory;

    /// <summary>
    /// True until CheckAdvice has run, because deviceMemory starts at zero.
    /// </summary>
    public bool IsLowDevice => deviceMemory < MilestoneMemory;

    public void Init(string devKey, string appID)
    {
        (this.devKey, this.appID) = (devKey, appID);
        if (CheckKeys())
        {
            InitAF();
        }
    }

    /// <summary>
    /// Only the developer key is tested; an empty appID passes. On failure InitAF is skipped, so
    /// deviceMemory stays zero and the ad milestones are held back too.
    /// </summary>
    public bool CheckKeys()
    {
        if (devKey.Length == 0)
        {
            Log.Error("请在菜单栏【SDK】中检查AfDevKey");
            return false;
        }

        return true;
    }

    public void InitAF()
    {
        AttributionKit.SetIsDebug(false);
        AttributionKit.SetHost("", IdSettings.AfHost.Value);
        // Passing this instance makes it the receiver of the conversion data; with
        // getConversionData false the kit is given no receiver.
        AttributionKit.InitSDK(devKey, appID, getConversionData ? this : null);
        // The user id is set before StartSDK, so the kit already has it when it starts.
        AttributionKit.SetCustomerUserId(DeviceUtils.GetDeviceId() + "|" + SDKID.JVQId);
        AttributionKit.StartSDK();
        // Must come before the timer is set, as the timer's callback reads deviceMemory.
        CheckAdvice();
        // A player who already has 3600 or more on the clock has passed the milestones, so no
        // timer is started.
        if (SDKLocalData.TotalOnLineTime < PlayTimeLimit)
        {
            Timer.SetInterval(1, CheckUploadOnLineTime);
        }
    }

    public void CheckAdvice()
    {
        deviceMemory = DeviceUtils.GetDeviceMemory();
        Log.Info("[AF]设备内存" + deviceMemory + "G");
        AnalyticsController.SetDeviceMemorySizeProperty(deviceMemory);
        var tablet = DeviceUtils.GetIsTablet();
        Log.Info("[AF]设备" + (tablet ? "是平板" : "是手机"));
        AnalyticsController.SetDeviceIsPadProperty(tablet);
    }

    /// <summary>Organic when the status says so in any case; bought only when a media source comes with it.</summary>
    public void onConversionDataSuccess(string conversionData)
    {
        // Sent as soon as any conversion data arrives, before it is parsed, so listeners hear of
        // it even when the data turns out empty or without a status.
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.AfInitSuccess);
        AttributionKit.AFLog("didReceiveConversionData", conversionData);
        var data = AttributionKit.CallbackStringToDictionary(conversionData);
        if (data.Count == 0 || !data.TryGetValue("af_status", out var status))
        {
            return;
        }

        string channel;
        var text = status?.ToString() ?? "";
        if (text == "Organic" || text.Equals("organic", StringComparison.OrdinalIgnoreCase))
        {
            SDKLocalData.IsNatureUser = true;
            channel = "org";
        }
        else if (!data.ContainsKey("media_source"))
        {
            // A status that is not organic and has no media source settles nothing: IsNatureUser
            // keeps its earlier value and the mediation map is not set.
            return;
        }
        else
        {
            SDKLocalData.IsNatureUser = false;
            channel = "non";
        }

        Mediation.SetCustomMap(new Dictionary<string, string> { ["channel"] = channel });
    }

    public void onConversionDataFail(string error) => AttributionKit.AFLog("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => AttributionKit.AFLog("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => AttributionKit.AFLog("onAppOpenAttributionFailure", error);

    public void CheckUploadOnLineTime()
    {
        if (deviceMemory < MilestoneMemory)
        {
            return;
        }

        var total = SDKLocalData.TotalOnLineTime;
        // The comparison is strict so that a total of exactly 3600 is still reported; the first
        // tick beyond it removes the timer.
        if (total > PlayTimeLimit)
        {
            Timer.ClearTimer(CheckUploadOnLineTime);
            return;
        }

        // Only exact multiples of 300 pass, and the second test drops a total of zero, which is
        // also a multiple. A total of 300 sends online_time_Lv.5 and 3600 sends online_time_Lv.60,
        // while 450 sends nothing.
        if (total % PlayTimeStep != 0 || total / 60 == 0)
        {
            return;
        }

        Log.Info("[AF]上报用户时长:" + total / 60);
        AttributionKit.SendEvent("online_time_Lv." + total / 60, []);
    }

    public void CheckUploadAllAdCount()
    {
        if (deviceMemory < MilestoneMemory)
        {
            return;
        }

        // Interstitial and rewarded ads count together: 3 of one and 2 of the other make 5 and
        // send video_count_5.
        var shown = SDKLocalData.IntsertAdShowedCount + SDKLocalData.RewardAdShowedCount;
        if (shown > AdCountLimit || shown % AdCountStep != 0)
        {
            return;
        }

        Log.Info("[AF]上报总广告次数：" + shown);
        AttributionKit.SendEvent("video_count_" + shown, []);
    }

    protected override void OnCreate()
    {
        EventCenter.AddListener(AdsEvent.广告次数变化, CheckUploadAllAdCount);
        Init(SDKID.AfDevKey, SDKID.AfAppId);
    }

    /// <summary>
    /// Removes the same method that OnCreate added; the two must stay matched, or the event centre
    /// would keep calling a destroyed instance.
    /// </summary>
    protected override void OnDestroy() => EventCenter.RemoveListener(AdsEvent.广告次数变化, CheckUploadAllAdCount);
}
