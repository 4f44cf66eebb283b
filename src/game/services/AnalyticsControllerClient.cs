/*
 * Gives game events their names and property keys, with each public method passing its pairs to
 * Send, which builds a fresh dictionary for JVQController. Most methods only send;
 * AnalyticsGameOut also clears PlayerData.GameTime once it has reported it. Several methods share
 * an event name with different properties, so reports have to tell them apart by the keys present.
 */
using Pomelune.Model;

namespace Pomelune.Services;

/// <summary>The game's analytics events, one operation each.</summary>
public static class AnalyticsControllerClient
{
    /// <summary>
    /// Indexed by the slot in PlayerData.GameTime, so the order must match that array. The first
    /// and last slots share one name.
    /// </summary>
    private static readonly string[] ModeNames = ["主页", "PK", "直播", "loading", "换装", "主页"];

    public static void AnalyticsDoLoading() => Send("activity_complete", ("activity_name", "loading加载"));

    /// <summary>
    /// AnalyticsController.UploadStartLevelEvent sends the same event name, but with
    /// activity_param1 in place of activity_name.
    /// </summary>
    public static void AnalyticsDoDress(string sourcename, int level) =>
        Send("game_start", ("activity_name", sourcename), ("mode_level", level));

    public static void AnalyticsPkEnd(string acname, int winner, int lv) =>
        Send("game_complete", ("activity_name", acname), ("mode_level_progress", winner), ("mode_level", lv));

    /// <summary>
    /// bigID goes out as item_type1 and typeid as item_type2. AnalyticsUnlockDress takes its two
    /// type arguments in the opposite order, and as they are all integers the compiler will not
    /// notice a swap.
    /// </summary>
    public static void AnalyticsBodyDress(int levelID, string gameName, int bigID, int typeid, int dressid) =>
        Send("item_use", ("item_uid", 1), ("mode_level", levelID), ("item_type1", bigID), ("item_type2", typeid), ("game_name", gameName), ("item_id", dressid));

    public static void AnalyticsGet(string sourcename, int item_id, int lv, int nub) =>
        Send("item_get", ("item_name", sourcename), ("item_id", item_id), ("mode_level", lv), ("item_number", nub));

    public static void AnalyticsCost(string sourcename, int item_id, int lv, int nub) =>
        Send("item_cost", ("item_name", sourcename), ("item_id", item_id), ("mode_level", lv), ("item_number", nub));

    /// <summary>Unlike the other events, the slot goes out as a double.</summary>
    public static void AnalyticsUnlockDress(int levelID, string gameName, int type, int bigID, int dressID) =>
        Send("item_get", ("item_uid", 1), ("mode_level", levelID), ("game_name", gameName), ("item_type2", type), ("item_type1", (double)bigID), ("item_id", dressID));

    /// <summary>One event per game mode, zeros included; then the counts start again.</summary>
    public static void AnalyticsGameOut()
    {
        for (var j = 0; j < PlayerData.GameTime.Length; j++)
        {
            // A slot beyond the names, such as index 6, is reported under the home page name, so
            // one call can send several events with that name.
            Send("gaming", ("game_name", j < ModeNames.Length ? ModeNames[j] : "主页"), ("_duration", PlayerData.GameTime[j]));
        }

        // Zeroes the slots but keeps the array and its length; it has to follow the loop, or only
        // zeros would be sent.
        Array.Clear(PlayerData.GameTime);
    }

    public static void AnalyticsUiClick(string name) => Send("element_use", ("ui_name", name));

    /// <summary>
    /// Sent by the banner close handler of AdsTpPlatform, with the level as it stands at that
    /// moment.
    /// </summary>
    public static void BannerClose() => Send("element_result", ("ui_name", "折叠banner"), ("mode_level", PlayerData.Level));

    public static void AnalyticsGoodDesShow() => Send("activity_start", ("activity_name", "好评"));

    public static void AnalyticsGoodDesClick(string nub) => Send("activity_complete", ("activity_name", "好评"), ("activity_param1", nub));

    public static void AnalyticsGoodDesGet() => Send("activity_reward", ("activity_name", "好评领奖"));

    /// <summary>
    /// Values are boxed with the type the caller gave them, so an int and a double stay distinct in
    /// the map. Add throws if a caller repeats a key.
    /// </summary>
    private static void Send(string eventName, params (string Key, object Value)[] properties)
    {
        var map = new Dictionary<string, object>();
        foreach (var (key, value) in properties)
        {
            map.Add(key, value);
        }

        JVQController.OnNewEvent(eventName, map);
    }
}
