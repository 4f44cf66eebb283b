/*
 * Forwards each call to a single NativePlatformBase object, which the NativePlatform property
 * creates on first use and keeps in a static field. Callers therefore need no set-up call, and
 * what a method does or answers is decided by the platform class behind it.
 */
namespace Pomelune.Services;

/// <summary>The game's one door to the native side of the app.</summary>
public static class NativeController
{
    /// <summary>
    /// Null until NativePlatform is first read. An object assigned here is used from then on,
    /// because the property creates one only when it finds null.
    /// </summary>
    public static NativePlatformBase? platform;

    /// <summary>This build talks to the Android side on every platform.</summary>
    public static NativePlatformBase NativePlatform => platform ??= new AndroidNativePlatform();

    public static void PlayVibrate(VibrateType type) => NativePlatform.PlayVibrate(type);

    public static bool GetAuthorizationState() => NativePlatform.GetAuthorizationState();

    public static void SetIsPlayingRewardAdOrInsertAd(bool isPlay) => NativePlatform.SetIsPlayingRewardAdOrInsertAd(isPlay);

    public static void OpenReview() => NativePlatform.OpenReview();

    /// <summary>
    /// May be null, unlike the other text getters here, so callers have to handle that.
    /// </summary>
    public static string? GetDeviceId() => NativePlatform.DeviceId();

    public static string GetDeviceManu() => NativePlatform.DeviceManu();

    public static string GetDeviceBoard() => NativePlatform.DeviceBoard();

    public static string GetDeviceBrand() => NativePlatform.DeviceBrand();

    public static string GetDeviceModel() => NativePlatform.DeviceModel();

    public static bool GetIsTablet() => NativePlatform.IsTablet();

    public static string GetNetwork() => NativePlatform.Network();

    public static string GetCountry() => NativePlatform.Country();

    public static string GetProvider() => NativePlatform.Provider();

    public static string GetLanguage() => NativePlatform.GetLanguage();

    public static bool CanInitAds() => NativePlatform.CanInitAds();
}
