/*
 * Builds event names and properties and passes them to JVQController, where events go through
 * OnNewEvent and user properties through FlushCurrentUserInfo. The Upload methods mostly use the
 * key-and-value overload of Event, which packs its arguments into a dictionary. AdsController
 * reports its ad funnels here, with the enum steps translated to event names by the two private
 * switches. The player level is read from PlayerData at the moment of sending, so it has to be up
 * to date before the call.
 */
using Pomelune.Engine;
using Pomelune.Model;

namespace Pomelune.Services;

/// <summary>The analytics facade: generic events, the ad funnels, user properties and the launch events, all through the event plugin.</summary>
public static class AnalyticsController
{
    /// <summary>
    /// Chosen by the compiler when both key and value are strings; a single pair with a value of
    /// another type goes to the params overload.
    /// </summary>
    public static void Event(string eventID, string propertyKey, string propertyValue) =>
        JVQController.OnNewEvent(eventID, propertyKey, propertyValue);

    /// <summary>Keys and values in turn; an odd count is refused.</summary>
    public static void Event(string eventID, params object[] args)
    {
        // Three arguments, for example, leave a key without a value: the event is logged as an
        // error and dropped, and the caller is not told. An empty array passes and sends an empty
        // map.
        if (args.Length % 2 != 0)
        {
            Log.Error("[BuriedPoint] Event( string eventID, params object[] args ) Error: args length % 2 != 0");
            return;
        }

        var map = new Dictionary<string, object>();
        for (var i = 0; i < args.Length; i += 2)
        {
            // Even positions are keys and odd ones values: "mode_level", 7, "activity_param1", "0"
            // becomes two entries. Add throws on a repeated key, and a null key fails at ToString.
            map.Add(args[i].ToString() ?? "", args[i + 1]);
        }

        JVQController.OnNewEvent(eventID, map);
    }

    /// <summary>
    /// The dictionary is handed on as it is, without the checks or conversion of the params
    /// overload.
    /// </summary>
    public static void Event(string eventID, Dictionary<string, object> dic) => JVQController.OnNewEvent(eventID, dic);

    public static void Event(string eventID) => JVQController.OnNewEvent(eventID);

    public static void UploadRewardAdEvent(RewardAdEventType type, string source) =>
        Event(RewardEventName(type), "video_name", source, "mode_level", PlayerData.Level);

    public static void UploadInsertAdEvent(InsertAdEventType type, string source) =>
        Event(InsertEventName(type), "video_name", source, "mode_level", PlayerData.Level);

    /// <summary>
    /// The flag travels as the text "1" or "0", while the level next to it stays an integer.
    /// </summary>
    public static void UploadStartLevelEvent(bool isReset) =>
        Event("game_start", "mode_level", PlayerData.Level, "activity_param1", isReset ? "1" : "0");

    public static int GetCurrentLevel() => PlayerData.Level;

    public static void UploadLoadingStartEvent(int currentVersionLaunchCount, bool isInstalledFirstLaunch, bool isTodayFirstLaunch) =>
        Event("app_open", "count", currentVersionLaunchCount, "life_first", isInstalledFirstLaunch, "day_first", isTodayFirstLaunch);

    /// <summary>Rounded to the nearest second, halves to the even neighbour.</summary>
    public static void UploadLoadingOverEvent(float loadingTime) =>
        Event("app_home", "_duration", (int)Math.Round(loadingTime, MidpointRounding.ToEven));

    /// <summary>
    /// This and the setters below set properties of the user, not events. The key strings are what
    /// the analytics side sees, so renaming one would start a new property and leave the old one
    /// behind.
    /// </summary>
    public static void SetCurrentLevelProperty(int level) => JVQController.FlushCurrentUserInfo("_current_level", level);

    public static void SetABTest1GroupProperty(string group) => JVQController.FlushCurrentUserInfo("_chnl_ab", group);

    public static void SetABTest2GroupProperty(string group) => JVQController.FlushCurrentUserInfo("afcampaign", group);

    public static void SetFirstInstallVersionProperty(string version) => JVQController.FlushCurrentUserInfo("_inst_ver", version);

    public static void SetCurrentInstallVersionProperty(string version) => JVQController.FlushCurrentUserInfo("_app_version", version);

    public static void SetAfSourceProperty(string source) => JVQController.FlushCurrentUserInfo("afsource", source);

    public static void SetDeviceMemorySizeProperty(int value) => JVQController.FlushCurrentUserInfo("_memory_size", value);

    public static void SetDeviceIsPadProperty(bool value) => JVQController.FlushCurrentUserInfo("is_system_rooted", value ? 1 : 0);

    public static void SetTotalGameTimeProperty(int time) => JVQController.FlushCurrentUserInfo("_active_duration", time);

    /// <summary>
    /// A watched ad sends video_click, video_play, video_success and video_fail in that order,
    /// because AdsController reports the close after a reward as well. A close without reward sends
    /// the same without video_success.
    /// </summary>
    private static string RewardEventName(RewardAdEventType type) => type switch
    {
        RewardAdEventType.展示按钮 => "video_show",
        RewardAdEventType.点击按钮 => "video_click",
        RewardAdEventType.无广告 => "video_noAds",
        RewardAdEventType.播放广告 => "video_play",
        RewardAdEventType.成功领奖 => "video_success",
        RewardAdEventType.关闭广告 => "video_fail",
        _ => "",
    };

    /// <summary>
    /// A refused interstitial sends only insert_all; one that passes the check adds insert_select
    /// and then insert_nonet or insert_show.
    /// </summary>
    private static string InsertEventName(InsertAdEventType type) => type switch
    {
        InsertAdEventType.检查插屏是否可播 => "insert_all",
        InsertAdEventType.需要播放插屏 => "insert_select",
        InsertAdEventType.无广告 => "insert_nonet",
        InsertAdEventType.播放广告 => "insert_show",
        _ => "",
    };
}
