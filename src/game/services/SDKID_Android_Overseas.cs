/*
 * Reads each identifier from IdSettings once, when the class is initialised, into static fields
 * that SDKID.InitIDs copies into SDKID. A later change to a setting is not picked up, and a field
 * changed here reaches SDKID only when InitIDs runs again.
 */
namespace Pomelune.Services;

/// <summary>The Android build's identifier set, read from the build's settings. It has no attribution app id.</summary>
public static class SDKID_Android_Overseas
{
    public static string ProjectId = IdSettings.ProjectId.Value;
    public static string BuglyId = IdSettings.BuglyId.Value;
    public static string AfDevKey = IdSettings.AfDevKey.Value;
    public static string AfAppId = IdSettings.AfAppId.Value;
    public static string JVQId = IdSettings.JVQId.Value;
    public static string TpAppId = IdSettings.TpAppId.Value;
    public static string TpRewardVideoId = IdSettings.TpRewardVideoId.Value;
    public static string TpInsertId = IdSettings.TpInsertId.Value;
    public static string TpBannerId = IdSettings.TpBannerId.Value;
    public static string TpSpId = IdSettings.TpSpId.Value;
    public static string TpAdmobAppID = IdSettings.TpAdmobAppID.Value;
}
