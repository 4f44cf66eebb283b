/*
 * Shows the state of the services as rows of coloured text, each backed by a bool field. OnCreate
 * subscribes SetSDKState to the start-up event, logs the device details, fills in the labels and
 * wires the buttons. Reports then only set the fields, and OnFrame paints all of them, so a change
 * reaches the screen with the next frame and not at the moment of the report. OnDestroy ends the
 * subscription.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Kits.Crashes;

namespace Pomelune.Services;

/// <summary>
/// A debug panel that shows which services have started, logs the device's details once, keeps a bar filling as a
/// sign of life and offers buttons that try vibrations and both kinds of ad.
/// </summary>
public sealed class SDKDebugManager : Component
{
    public const string Success = "成功";
    public const string Failure = "失败";

    /// <summary>How much the sign of life fills each frame.</summary>
    public const float FillStep = 0.001f;

    public static readonly Color SuccessColour = new(0.12f, 0.65f, 0.05f, 1);
    public static readonly Color FailureColour = new(0.65f, 0.05f, 0.07f, 1);

    /// <summary>
    /// Only written to the log by DebugDeviceInfos; nothing in this class is chosen by it.
    /// </summary>
    private const string Channel = "Google";

    /// <summary>
    /// The terms are ids that OnCreate passes to Localiser.Translate. TermInterstitial serves two
    /// labels, the state row and the button that plays the ad.
    /// </summary>
    public const string TermCrashReports = "1701";
    public const string TermAttribution = "1702";
    public const string TermAnalytics = "1703";
    public const string TermEventPlugin = "1704";
    public const string TermMediation = "1705";
    public const string TermRewarded = "1706";
    public const string TermInterstitial = "1707";
    public const string TermBanner = "1708";
    public const string TermShortVibration = "1709";
    public const string TermMidVibration = "1710";
    public const string TermLongVibration = "1711";
    public const string TermPlayRewarded = "1712";

    /// <summary>The panel's own words: each label's place under the panel and the term that it shows.</summary>
    private static readonly (string Path, string Term)[] Labels =
    [
        ("Body/Rows/bugly/label", TermCrashReports), ("Body/Rows/af/label", TermAttribution),
        ("Body/Rows/firebase/label", TermAnalytics), ("Body/Rows/jvq/label", TermEventPlugin),
        ("Body/Rows/tp/label", TermMediation), ("Body/Rows/reward/label", TermRewarded),
        ("Body/Rows/insert/label", TermInterstitial), ("Body/Rows/banner/label", TermBanner),
        ("Buttons/Short/label", TermShortVibration), ("Buttons/Mid/label", TermMidVibration),
        ("Buttons/Long/label", TermLongVibration), ("Buttons/Insert/label", TermInterstitial),
        ("Buttons/Reward/label", TermPlayRewarded),
    ];

    /// <summary>
    /// The null! only quiets the compiler. OnFrame writes to these texts and to the bar without a
    /// null check, so all of them must be set before the first frame.
    /// </summary>
    [Authored] public Text buglyStateText { get; set; } = null!;
    [Authored] public Text afStateText { get; set; } = null!;
    [Authored] public Text firebaseStateText { get; set; } = null!;
    [Authored] public Text jvqStateText { get; set; } = null!;
    [Authored] public Text tpStateText { get; set; } = null!;
    [Authored] public Text rewardAdStateText { get; set; } = null!;
    [Authored] public Text insertAdStateText { get; set; } = null!;
    [Authored] public Text bannerStateText { get; set; } = null!;
    [Authored] public Image progressFill { get; set; } = null!;

    /// <summary>
    /// OnCreate attaches the handlers to these buttons, so they must be set even earlier than the
    /// texts above, before OnCreate runs.
    /// </summary>
    [Authored] public Button shortVibrateButton { get; set; } = null!;
    [Authored] public Button midVibrateButton { get; set; } = null!;
    [Authored] public Button longVibrateButton { get; set; } = null!;
    [Authored] public Button insertAdButton { get; set; } = null!;
    [Authored] public Button rewardAdButton { get; set; } = null!;

    /// <summary>
    /// This class only ever turns these flags on: a row that has shown success does not fall back
    /// to failure.
    /// </summary>
    public bool buglyState;
    public bool afState;
    public bool firebaseState;
    public bool jvqState;
    public bool tpState;
    public bool rewardAdState;
    public bool insertAdState;
    public bool bannerState;

    /// <summary>
    /// A report from any of the three ad formats also proves that the mediation behind them is up,
    /// so BannerInitSuccess sets both tpState and bannerState. A value without a case changes
    /// nothing.
    /// </summary>
    public void SetSDKState(SDKInitSuccessType adType)
    {
        switch (adType)
        {
            case SDKInitSuccessType.AfInitSuccess:
                afState = true;
                break;
            case SDKInitSuccessType.RewardInitSuccess:
                tpState = rewardAdState = true;
                break;
            case SDKInitSuccessType.InsertInitSuccess:
                tpState = insertAdState = true;
                break;
            case SDKInitSuccessType.BannerInitSuccess:
                tpState = bannerState = true;
                break;
        }
    }

    /// <summary>
    /// Sets the word and the colour together, so that the two cannot disagree.
    /// </summary>
    public static void SetTextState(Text comp, bool state)
    {
        comp.Value = state ? Success : Failure;
        comp.Color = state ? SuccessColour : FailureColour;
    }

    public static void DebugDeviceInfos()
    {
        Log.Info("设备ID：" + DeviceUtils.GetDeviceId());
        Log.Info("设备制造商：" + DeviceUtils.GetDeviceManu());
        Log.Info("设备品牌：" + DeviceUtils.GetDeviceBrand());
        Log.Info("设备处理器：" + DeviceUtils.GetDeviceBoard());
        Log.Info("设备型号：" + DeviceUtils.GetDeviceModel());
        Log.Info("国家：" + DeviceUtils.GetCountry());
        Log.Info("是否是平板：" + (DeviceUtils.GetIsTablet() ? "True" : "False"));
        Log.Info("当前网络类型：" + NativeController.GetNetwork());
        Log.Info("服务提供商：" + DeviceUtils.GetProvider());
        Log.Info("设备内存：" + DeviceUtils.GetDeviceMemory().ToString(CultureInfo.InvariantCulture));
        Log.Info("项目发行渠道：" + Channel);
        Log.Info("系统语言：" + NativeController.GetLanguage());
    }

    public void OnClickPlayShortVibrateButton() => NativeController.PlayVibrate(VibrateType.Short);

    public void OnClickPlayMidVibrateButton() => NativeController.PlayVibrate(VibrateType.Medium);

    public void OnClickPlayLongVibrateButton() => NativeController.PlayVibrate(VibrateType.Long);

    public void OnClickPlayInsertAdButton() => AdsController.PlayInsertAd("");

    /// <summary>
    /// The reward callback is empty, so an ad watched from this panel grants nothing here.
    /// </summary>
    public void OnClickPlayRewardAdButton() => AdsController.PlayRewardAd(() => { }, "");

    // The panel starts listening as soon as it stands in the scene, so that a service that reports in the first frame
    // is not missed. Its buttons are links on its object; a tap on each runs the operation of the same name.
    protected override void OnCreate()
    {
        // These two have no case in SetSDKState and are not polled in OnFrame, so their rows show
        // success from the first frame without any report.
        firebaseState = jvqState = true;
        EventCenter.AddListener<SDKInitSuccessType>(SDKInitType.InitSuccess, SetSDKState);
        DebugDeviceInfos();
        foreach (var (path, term) in Labels)
        {
            // The path is looked up from this component's node, so renaming or moving a label in
            // the panel means changing its entry in Labels too.
            Node.Get<Text>(path).Value = Localiser.Translate(term);
        }

        shortVibrateButton.Clicked += OnClickPlayShortVibrateButton;
        midVibrateButton.Clicked += OnClickPlayMidVibrateButton;
        longVibrateButton.Clicked += OnClickPlayLongVibrateButton;
        insertAdButton.Clicked += OnClickPlayInsertAdButton;
        rewardAdButton.Clicked += OnClickPlayRewardAdButton;
    }

    /// <summary>
    /// Has to name the same event, argument type and method as the AddListener call in OnCreate;
    /// change the two together.
    /// </summary>
    protected override void OnDestroy() => EventCenter.RemoveListener<SDKInitSuccessType>(SDKInitType.InitSuccess, SetSDKState);

    protected override void OnFrame()
    {
        // The step is per frame and not per second: from empty the bar takes about 1000 frames,
        // some 17 seconds at 60 frames a second. A bar that stands still means that OnFrame is no
        // longer running.
        progressFill.Fill += FillStep;
        // Tests for at least 1 because repeated additions of 0.001 in floating point need not land
        // on exactly 1.
        if (progressFill.Fill >= 1)
        {
            progressFill.Fill = 0;
        }

        // Crash reporting has no case in SetSDKState, so it is polled here. Once seen as started
        // the flag stays on, and Started is not read again.
        buglyState = buglyState || CrashReports.Started;
        SetTextState(buglyStateText, buglyState);
        SetTextState(afStateText, afState);
        SetTextState(firebaseStateText, firebaseState);
        SetTextState(jvqStateText, jvqState);
        SetTextState(tpStateText, tpState);
        SetTextState(rewardAdStateText, rewardAdState);
        SetTextState(insertAdStateText, insertAdState);
        SetTextState(bannerStateText, bannerState);
    }
}
