/*
 * Carries out native requests by calling Java methods by name, static ones on the helper class and
 * an instance one on the running activity. Both class wrappers are created on first use and then
 * kept. The names are plain strings the C# compiler cannot check, so a rename on the Java side
 * shows only when the call is made. The device id and the review page are the exceptions, going
 * through JVQController and AppReview.
 */
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Storage;

namespace Pomelune.Services;

/// <summary>The native side reached through the bridge: the app's helper class and its player activity.</summary>
public class AndroidNativePlatform : NativePlatformBase
{
    public const string HelperClass = "com.quarn3d.player.QuarnCallAndroid";
    public const string ActivityClass = "com.quarn3d.player.CustomQuarnPlayerActivity";
    public const string VibratorEnableKey = "VibratorEnable";

    private const int ShortMilliseconds = 30;
    private const int MediumMilliseconds = 100;
    private const int LongMilliseconds = 500;

    /// <summary>
    /// Filled by the property below on first access; use the property, as this field is null until
    /// then.
    /// </summary>
    private JavaClass? _quarnCallAndroidClass;
    private JavaClass? _quarnPlayerActivityClass;

    public JavaClass QuarnCallAndroidClass => _quarnCallAndroidClass ??= new JavaClass(HelperClass);

    public JavaClass QuarnPlayerActivityClass => _quarnPlayerActivityClass ??= new JavaClass(ActivityClass);

    /// <summary>Only while the stored switch is 1; a type outside the three vibrates for 0 ms.</summary>
    public override void PlayVibrate(VibrateType type)
    {
        // The default of 1 leaves vibration on for a player who has never touched the setting; any
        // other stored value turns it off.
        if (Preferences.GetInt(VibratorEnableKey, 1) == 1)
        {
            QuarnCallAndroidClass.CallStatic("DoVibrator", type switch
            {
                VibrateType.Short => ShortMilliseconds,
                VibrateType.Medium => MediumMilliseconds,
                VibrateType.Long => LongMilliseconds,
                _ => 0,
            });
        }
    }

    /// <summary>
    /// The activity is looked up at each call and not kept, so the message goes to whichever one is
    /// current.
    /// </summary>
    public override void SetIsPlayingRewardAdOrInsertAd(bool isPlay) =>
        QuarnPlayerActivityClass.GetStatic<JavaObject>("currentActivity").Call("IsPlayingRewardAdOrInsertAd", isPlay);

    public override void OpenReview() => AppReview.OpenAndroidReview();

    /// <summary>
    /// May be null, unlike the helper's texts; the revenue code in AdsTpPlatform replaces a null
    /// device id before passing it on.
    /// </summary>
    public override string? DeviceId() => JVQController.GetDeviceId();

    public override string DeviceManu() => Helper("GetDeviceManu");

    public override string DeviceBoard() => Helper("GetDeviceBoard");

    public override string DeviceBrand() => Helper("GetPhoneBrand");

    public override string DeviceModel() => Helper("GetPhoneModel");

    public override string DeviceSystemVersion() => Helper("GetBuildVersion");

    public override bool IsTablet() => QuarnCallAndroidClass.CallStatic<bool>("IsTablet");

    public override string Network() => Helper("GetNetwork");

    public override string Country() => Helper("GetCountry");

    public override string Provider() => Helper("GetProvider");

    public override string GetLanguage() => Helper("GetLanguage");

    /// <summary>
    /// Only relays the helper's answer. AdsController.Init does not ask for it, so a caller that
    /// depends on it has to check first.
    /// </summary>
    public override bool CanInitAds() => QuarnCallAndroidClass.CallStatic<bool>("CanInitAds");

    /// <summary>
    /// For static helper methods that take no arguments and return text; those returning a bool
    /// call the class directly.
    /// </summary>
    private string Helper(string method) => QuarnCallAndroidClass.CallStatic<string>(method);
}
