namespace Pomelune.Services;

/// <summary>The identifier set of a build for the other phone platform; this build never copies it.</summary>
public static class SDKID_IOS_Overseas
{
    public static string ProjectId = "pm7lune0dress0up0local0ios00042b";
    public static string BuglyId = "pm0crash02";
    public static string AfDevKey = IdSettings.AfDevKey.Value;
    public static string AfAppId = "id0000000042";
    public static string JVQId = "5eed0f1a2b3c4d5f";
    public static string TpAppId = "PM0ADS0APP0IOS00";
    public static string TpRewardVideoId = "house-rewarded-ios";
    public static string TpInsertId = "house-interstitial-ios";
    public static string TpBannerId = "house-banner-ios";
    public static string TpSpId = "house-splash-ios";
    public static string TpAdmobAppID = "pub-0000000000000042~4242424243";
}
