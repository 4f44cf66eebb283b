/*
 * Checks the start-up of the services and the small decisions made around it: run mode, version
 * code, attribution and milestones. Two tests run the whole start-up, one by calling SDKManager
 * directly and one through GameStart, and look at the running state, the events and the log. The
 * rest set up one component or setting and call it straight. Components whose fields must be set
 * first, or whose own start would interfere, are added to inactive nodes.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Analytics;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Crashes;
using Pomelune.Kits.Reports;
using Pomelune.Model;
using Pomelune.Services;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Services;

public class StartUpTests
{
    [Fact]
    public void Start_up_starts_every_service_and_no_key_reaches_a_report_or_the_log() => WithEngine(host =>
    {
        // Debug mode keeps lines below the error level, so the search for keys further down covers
        // them as well.
        host.Settings["RunMode"] = "Debug";
        _ = GameConfig.Instance;
        // The message sent below finds its target by this node's name, so the node has to exist
        // first.
        new Node("NativeCallQuarn").Add<NativeCallQuarn>();
        SDKManager.InitSDK();
        host.Wait(2);
        Scene.Send("NativeCallQuarn", "InitAdsMethod");
        AdsController.PlayRewardAd(() => { }, "提示界面广告");
        host.Wait(4);
        Play.CloseAd(host);
        host.Step(3);

        Assert.True(CrashReports.Started && AnalyticsKit.Collecting && AttributionKit.Started && AdsController.isInited);
        Assert.NotNull(PlayerData._OnLineConfig);
        Assert.NotNull(Scene.Find("AFManager"));
        Assert.Single(Events("app_open"));
        Assert.Equal(2, host.Logged.Count(line => line.Message == "初始化TradPlusAds"));
        // The id ends in a bar and the mask, which shows that the secret part was replaced before
        // the report was written.
        Assert.EndsWith("|" + Secrets.Mask, AttributionKit.Report.Read().Single(line => (string?)line["kind"] == "customer_user_id")["id"]!.ToString());

        // Every report file and every logged message are joined into one text, so a single search
        // per key covers both.
        var written = string.Concat(Directory.EnumerateFiles(Path.Join(host.DataFolder, ReportFile.Folder)).Select(File.ReadAllText))
            + string.Join("\n", host.Logged.Select(line => line.Message));
        foreach (var key in new[] { SDKID.ProjectId, SDKID.AfDevKey, SDKID.JVQId, SDKID.BuglyId, SDKID.TpAppId, SDKID.TpAdmobAppID, IdSettings.AdRevenueAppKey.Value })
        {
            Assert.DoesNotContain(key, written);
        }
    });

    [Fact]
    public void The_game_starts_its_services_before_its_scene_and_the_scene_carries_their_objects() => WithEngine(host =>
    {
        GameStart.Begin();
        host.Step();
        // The start-up and the scene both bring a GameConfig, and one must remain: the one that
        // Instance returns. Likewise app_open must be counted once, not once for each.
        Assert.Single(Scene.All<GameConfig>());
        Assert.Same(Scene.Find("GameConfig")!.TryGet<GameConfig>(), GameConfig.Instance);
        Assert.True(Scene.Send(Scene.Find("NativeCallQuarn")!, "InitAdsMethod"));
        Assert.Single(Events("app_open"));
        Assert.True(AdsController.isInited);
    });

    /// <summary>The services log as they start, before the scene's own run-mode object exists.</summary>
    [Theory]
    [InlineData("Release", false)]
    [InlineData("Debug", true)]
    public void From_the_first_line_of_start_up_the_log_keeps_what_the_run_mode_lets_through(string mode, bool everyLine) => WithEngine(host =>
    {
        // The mode has to be set before Begin, because the lines under test are logged while it
        // runs.
        host.Settings["RunMode"] = mode;
        GameStart.Begin();
        host.Step();
        Assert.Equal(everyLine, host.Logged.Any(line => line.Level < LogLevel.Error));
        Assert.Equal(everyLine, host.Logged.Any(line => line.Message == "初始化SDKID"));
    });

    /// <summary>
    /// Leading zeros vanish: "0.9.1" becomes 091 and so 91. The code identifies a version but does
    /// not rank it, since 2.0 gives 20 and 1.10.2 gives 1102.
    /// </summary>
    [Theory]
    [InlineData("1.10.2", 1102)]
    [InlineData("2.0", 20)]
    [InlineData("0.9.1", 91)]
    public void The_version_code_is_the_name_without_its_dots(string version, int code) => WithEngine(host =>
    {
        host.Settings["Version"] = version;
        Assert.Equal(code, CurrentBundleVersion.GetBundleVersionCode());
    });

    /// <summary>
    /// Release turns the ads on even where the scene has them off. In Debug a clip package turns
    /// them off even where the scene has them on.
    /// </summary>
    [Theory]
    [InlineData("Release", false, false, true, LogLevel.Error)]
    [InlineData("Debug", false, false, false, LogLevel.Info)]
    [InlineData("Debug", true, true, false, LogLevel.Info)]
    public void The_run_mode_sets_the_log_filter_and_the_ads_switch(string mode, bool clip, bool sceneAds, bool ads, LogLevel filter) => WithEngine(host =>
    {
        host.Settings["RunMode"] = mode;
        // The fields are set while the node is inactive because the component applies the run mode
        // when it wakes, on activation below.
        var config = new Node("GameConfig") { Active = false }.Add<GameConfig>();
        (config.isClipPackage, config.haveAd) = (clip, sceneAds);
        config.Node.Active = true;
        Assert.Equal((ads, filter), (config.haveAd, Log.Filter));
    });

    /// <summary>
    /// The status is compared without regard to case. Non-organic counts only with a media source;
    /// without one, or without any status, neither the flag nor the channel is touched, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status":"Organic"}""", true, "org")]
    [InlineData("""{"af_status":"ORGANIC"}""", true, "org")]
    [InlineData("""{"af_status":"Non-organic","media_source":"house"}""", false, "non")]
    [InlineData("""{"af_status":"Non-organic"}""", true, null)]
    [InlineData("""{"is_first_launch":true}""", true, null)]
    public void Conversion_data_decides_whether_the_player_is_organic(string data, bool organic, string? channel) => WithEngine(host =>
    {
        // Starting from true, only the bought player changes the flag. For the organic rows it is
        // the channel that proves the data was read.
        SDKLocalData.IsNatureUser = true;
        var manager = new Node("AFManager") { Active = false }.Add<AFManager>();
        manager.onConversionDataSuccess(data);
        Assert.Equal(organic, SDKLocalData.IsNatureUser);
        Assert.Equal(channel, Pomelune.Kits.Ads.Mediation.Targeting.GetValueOrDefault("channel"));
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_attribution_kit_reports_a_bought_player_unless_set_to_organic(bool setting, bool organic) => WithEngine(host =>
    {
        host.Settings["Attribution:Organic"] = setting.ToString();
        SDKManager.InitSDKID();
        SDKManager.InitAppsFlyer();
        host.Step(2);
        Assert.Equal(organic, SDKLocalData.IsNatureUser);
    });

    /// <summary>
    /// A milestone is hit on the exact value: 300 seconds is 5 minutes and sends Lv.5, while 301
    /// sends nothing. The first row has the same 300 seconds but too little memory.
    /// </summary>
    [Theory]
    [InlineData(2, 300, 0, null)]
    [InlineData(4, 300, 0, "online_time_Lv.5")]
    [InlineData(4, 3600, 0, "online_time_Lv.60")]
    [InlineData(4, 301, 0, null)]
    [InlineData(4, 0, 45, "video_count_45")]
    [InlineData(4, 0, 50, null)]
    public void Milestones_go_to_attribution_on_devices_of_three_gigabytes_or_more(int memory, int seconds, int ads, string? milestone) => WithEngine(host =>
    {
        var manager = new Node("AFManager") { Active = false }.Add<AFManager>();
        manager.deviceMemory = memory;
        SDKLocalData.TotalOnLineTime = seconds;
        // The counter is written straight to the preferences, which announces no change, so the
        // advert check has to be called by hand below.
        Pomelune.Engine.Storage.Preferences.SetInt(SDKLocalData.RewardAdShowedCountKey, ads);
        manager.CheckUploadOnLineTime();
        if (ads > 0)
        {
            // As the counter's change announces it.
            manager.CheckUploadAllAdCount();
        }

        var sent = AttributionKit.Report.Read().Where(line => (string?)line["kind"] == "event").Select(line => (string?)line["name"]);
        // The whole list is compared, so a milestone sent twice would fail too.
        Assert.Equal(milestone is null ? [] : [milestone], sent);
    });
}
