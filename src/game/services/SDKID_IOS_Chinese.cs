namespace Pomelune.Services;

/// <summary>A further build variant's set: only the attribution key is filled; this build never copies it.</summary>
public static class SDKID_IOS_Chinese
{
    public static string ProjectId = "";
    public static string BuglyId = "";
    public static string AfDevKey = IdSettings.AfDevKey.Value;
    public static string AfAppId = "";
    public static string JVQId = "";
    public static string TpAppId = "";
    public static string TpRewardVideoId = "";
    public static string TpInsertId = "";
    public static string TpBannerId = "";
    public static string TpSpId = "";
    public static string TpAdmobAppID = "";
}
