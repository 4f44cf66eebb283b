namespace Pomelune.Services;

/// <summary>The active identifier set of the build, copied at start-up from the set that this build uses.</summary>
public static class SDKID
{
    public static string ProjectId = "";
    public static string BuglyId = "";
    public static string AfDevKey = "";
    public static string AfAppId = "";
    public static string JVQId = "";
    public static string TpAppId = "";
    public static string TpRewardVideoId = "";
    public static string TpInsertId = "";
    public static string TpBannerId = "";
    public static string TpSpId = "";
    public static string TpAdmobAppID = "";

    /// <summary>Copies the Android set, field by field, and keeps its keys out of every report.</summary>
    public static void InitIDs()
    {
        ProjectId = SDKID_Android_Overseas.ProjectId;
        BuglyId = SDKID_Android_Overseas.BuglyId;
        AfDevKey = SDKID_Android_Overseas.AfDevKey;
        AfAppId = SDKID_Android_Overseas.AfAppId;
        JVQId = SDKID_Android_Overseas.JVQId;
        TpAppId = SDKID_Android_Overseas.TpAppId;
        TpRewardVideoId = SDKID_Android_Overseas.TpRewardVideoId;
        TpInsertId = SDKID_Android_Overseas.TpInsertId;
        TpBannerId = SDKID_Android_Overseas.TpBannerId;
        TpSpId = SDKID_Android_Overseas.TpSpId;
        TpAdmobAppID = SDKID_Android_Overseas.TpAdmobAppID;
        foreach (var key in new[] { ProjectId, BuglyId, AfDevKey, AfAppId, JVQId, TpAppId, TpAdmobAppID })
        {
            Kits.Reports.Secrets.Conceal(key);
        }
    }
}
