/*
 * Checks when ads may show, what they report and what they leave behind. Tests that play an ad
 * call StartAds, ask AdsController for one, act on the resulting Sheet or banner and move time on
 * the host. Outcomes are read from the event log through Events and EventNames, from the counters
 * in SDKLocalData and from the reports of the ad, analytics and attribution kits. Failures are set
 * up by adding unit ids to Mediation. Some revenue tests call the AdsTpPlatform adapter directly,
 * and the policy tests use FitmentADData without any ad.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Analytics;
using Pomelune.Kits.Attribution;
using Pomelune.Kits.Native;
using Pomelune.Kits.Revenue;
using Pomelune.Model;
using Pomelune.Services;
using QO;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Services;

public class AdsTests
{
    /// <summary>
    /// Groups A, B and C wait 25, 60 and 45 seconds; the group "0" waits as long as C.
    /// </summary>
    [Theory]
    [InlineData("A", 25)]
    [InlineData("B", 60)]
    [InlineData("C", 45)]
    [InlineData("0", 45)]
    public void Interstitials_wait_for_the_interval_of_the_group_since_the_last_ad(string group, int interval) => WithEngine(host =>
    {
        SingleTon<FitmentADData>.Instance.playerAB = group;
        StartAds(host);
        // Stops six frames short of the point where the interval has passed, so the first request
        // is refused and the one six frames later is shown.
        host.Step(Clock.FramesIn(interval - AdsController.RewardRequestSpacing - 0.1f) - 6);
        AdsController.PlayInsertAd("主页按钮点击");
        Assert.Null(Mediation.Showing);

        host.Step(6);
        AdsController.PlayInsertAd("主页按钮点击");
        Assert.NotNull(Mediation.Showing);
        // Both requests log insert_all, but only the accepted one goes on to insert_select and
        // insert_show.
        Assert.Equal(["insert_all", "insert_all", "insert_select", "insert_show"], EventNames("insert_"));
        Assert.Equal("主页按钮点击", (string?)Events("insert_show")[0]["video_name"]);
    });

    [Fact]
    public void An_interstitial_pauses_the_game_and_can_be_closed_after_a_second() => WithEngine(host =>
    {
        StartAds(host);
        // This call shows its ad straight after the start, where PlayInsertAd would still be held
        // back by the interval.
        AdsController.PlayNullInsertAd("返回弹窗插屏");
        var frame = Clock.Frame;
        host.Wait(0.5f);
        Assert.True(Runtime.Paused);
        // Half a second in, the close button cannot be tapped yet; after 1.1 seconds in all it
        // can.
        Assert.False(host.CanTap(Sheet.CloseButton!.Node));
        Assert.True(CustomQuarnPlayerActivity.currentActivity.AdPlaying);

        host.Wait(0.6f);
        CloseAd(host);
        host.Wait(0.6f);
        Assert.Equal((false, true, false), (Runtime.Paused, Runtime.Focused, AdsController.GetIsPlayingRewardAdOrInsertAd()));
        // The test waits 1.7 seconds in all, yet only 30 to 40 frames are counted, because the
        // game clock stands still while the ad pauses the game.
        Assert.InRange(Clock.Frame - frame, 30, 40);
        Assert.Equal(1, SDKLocalData.IntsertAdShowedCount);

        // The ad just closed starts the interval again, so an ordinary request shows nothing.
        AdsController.PlayInsertAd("主页按钮点击");
        Assert.Null(Mediation.Showing);
    });

    [Fact]
    public void A_rewarded_ad_closed_early_gives_nothing_and_one_watched_to_the_end_rewards() => WithEngine(host =>
    {
        StartAds(host);
        var rewards = new List<string>();
        AdsController.PlayRewardAd(() => rewards.Add("first"), "解锁装扮");
        // Two seconds are too short to earn the reward, so closing now counts as giving up. The
        // 1.1 seconds after the close also keep the next request clear of this one.
        host.Wait(2);
        CloseAd(host);
        host.Wait(1.1f);
        Assert.Empty(rewards);
        Assert.Equal(0, SDKLocalData.RewardAdShowedCount);

        AdsController.PlayRewardAd(() => rewards.Add("second"), "重选装扮");
        host.Wait(AdSheet.RewardSeconds);
        Assert.True(Sheet.Earned);
        CloseAd(host);
        // The reward is checked a few frames after the close, not in the same call.
        host.Step(2);
        Assert.Equal(["second"], rewards);
        Assert.Equal(1, SDKLocalData.RewardAdShowedCount);
        // The first ad logs click, play and fail. The second logs success and then fail as well,
        // so video_fail alone does not mean that the reward was lost.
        Assert.Equal(["video_click", "video_play", "video_fail", "video_click", "video_play", "video_success", "video_fail"], EventNames("video_"));
    });

    [Fact]
    public void A_second_rewarded_request_while_one_plays_is_ignored_and_one_soon_after_a_miss_only_shows_the_toast() => WithEngine(host =>
    {
        // The failing unit has to be set before StartAds, so that no rewarded ad is ready when the
        // first request comes.
        Mediation.FailingLoads.Add(IdSettings.TpRewardVideoId.Value);
        StartAds(host);
        var toasts = new List<string>();
        DressTools.Shown += toasts.Add;
        AdsController.PlayRewardAd(() => { }, "解锁宠物");
        AdsController.PlayRewardAd(() => { }, "解锁宠物");
        // Two requests give two toasts but one pair of events: the second comes too soon after the
        // miss to be logged.
        Assert.Equal(["video_click", "video_noAds"], EventNames("video_"));
        Assert.Equal([AdsController.LoadingToast, AdsController.LoadingToast], toasts);
    });

    [Fact]
    public void A_failed_show_ends_like_a_close_so_later_ads_still_play() => WithEngine(host =>
    {
        StartAds(host);
        // Here the ads load and only the showing fails, unlike a failing load, which leaves
        // nothing to show.
        Mediation.FailingShows.Add(IdSettings.TpRewardVideoId.Value);
        Mediation.FailingShows.Add(IdSettings.TpInsertId.Value);
        AdsController.PlayRewardAd(() => Assert.Fail("A failed show rewarded."), "换装解锁");
        AdsController.PlayNullInsertAd("返回弹窗插屏");
        host.Wait(1.2f);
        // A failed show must clear the playing state; if it stayed set, the request further down
        // would be ignored. The counters stay at 0 because nothing was shown.
        Assert.False(AdsController.GetIsPlayingRewardAdOrInsertAd());
        Assert.Equal((0, 0), (SDKLocalData.RewardAdShowedCount, SDKLocalData.IntsertAdShowedCount));

        // The cause is removed and some time passes before asking again, so the rewarded ad that
        // now appears proves the recovery.
        Mediation.FailingShows.Clear();
        host.Wait(1.1f);
        AdsController.PlayRewardAd(() => { }, "换装解锁");
        Assert.True(Sheet.Rewarding);
    });

    [Fact]
    public void Banners_set_up_once_however_often_they_are_started_and_close_with_one_report() => WithEngine(host =>
    {
        StartAds(host);
        // Set before the banner closes, because the report carries the current level as
        // mode_level.
        PlayerData.Level = 4;
        AdsController.OutInitBanner();
        // The second call must change nothing; a repeated setup would show as an extra banner here
        // or as extra load messages at the end.
        AdsController.OutInitBanner();
        AdsController.ShowBanner();
        host.Wait(1.1f);
        var banner = Assert.Single(Scene.All<AdBanner>());
        Assert.Equal(IdSettings.TpBannerId.Value, banner.Unit);

        host.Tap(banner.CloseButton!.Node);
        host.Step(2);
        var closed = Assert.Single(Events("element_result"));
        Assert.Equal(("折叠banner", 4), ((string?)closed["ui_name"], (int?)closed["mode_level"]));
        Assert.Empty(Scene.All<AdBanner>());

        // After a close the banner can be asked for again, and after 34.2 seconds there is still
        // just one. Three load messages are expected over the whole test.
        AdsController.ShowBanner();
        host.Wait(30 + 3 + 1.2f);
        Assert.Single(Scene.All<AdBanner>());
        Assert.Equal(3, host.Logged.Count(line => line.Message.Contains("Banner加载成功", StringComparison.Ordinal)));
    });

    [Fact]
    public void In_dress_up_mode_a_loaded_banner_shows_the_dress_up_one_instead() => WithEngine(host =>
    {
        StartAds(host);
        AdsController.OutInitBanner();
        host.Wait(1.1f);
        // The scene is switched after the first banner is set up, so it is the later load that has
        // to choose the dress-up unit. That choice also clears the auto-show flag.
        PlayerData.GameScene = 1;
        AdsController.isAutoShowBanner = true;
        host.Wait(30 + 3 + 1.1f);
        Assert.Equal([IdSettings.DressBannerId.Value], Scene.All<AdBanner>().Select(banner => banner.Unit));
        Assert.False(AdsController.isAutoShowBanner);
    });

    [Fact]
    public void An_impression_arrives_on_another_thread_and_reaches_every_report() => WithEngine(host =>
    {
        // An eCPM is the price of a thousand impressions, so 12.5 must be reported as 0.0125 for
        // one.
        host.Settings["Ads:Ecpm"] = "12.5";
        StartAds(host);
        // The handler runs on another thread while the test thread goes on, so the ids are
        // gathered in a collection made for concurrent use.
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        Mediation.GlobalImpression += _ => threads.Add(Environment.CurrentManagedThreadId);
        AdsController.PlayNullInsertAd("返回弹窗插屏");
        host.Wait(AdSheet.InterstitialCloseDelay + 0.1f);
        CloseAd(host);
        // The other thread does not follow the host's clock, so this steps in real time until the
        // report has more than one line; the last is then the impression read below.
        RealTime.StepUntil(host, () => AdRevenueKit.Report.Read().Count > 1);

        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        var revenue = Assert.Single(Events("ads_revenue"));
        Assert.Equal((0.0125, "Interstitial"), ((double?)revenue["revenue"], (string?)revenue["adzcode"]));
        Assert.Contains(AnalyticsKit.Report.Read(), line => (string?)line["event"] == AnalyticsKit.AdImpressionEvent);
        var attributed = Assert.Single(AttributionKit.Report.Read(), line => (string?)line["kind"] == "ad_revenue");
        Assert.Equal("Interstitial", (string?)attributed["parameters"]!["ad_type"]);
        Assert.Equal(IdSettings.TpInsertId.Value, (string?)AdRevenueKit.Report.Read()[^1]["impression"]!["tpAdUnitId"]);
    });

    /// <summary>No report can carry such a price; each counts as an impression without one.</summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData(double.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData("-5")]
    [InlineData("1e40")]
    public void An_impression_whose_price_is_no_price_is_reported_as_one_without_a_price(object ecpm) => WithEngine(host =>
    {
        // The prices come as text, double and float, since the adapter receives plain objects. The
        // text 1e40 is a valid number but lies beyond the largest float, about 3.4e38, so it ends
        // like infinity.
        StartAds(host);
        var adapter = (AdsTpPlatform)AdsController.adsInstance;
        adapter.OnGlobalAdImpression(new Dictionary<string, object> { ["tpAdUnitId"] = adapter.insertId, ["ecpm"] = ecpm });
        RealTime.StepUntil(host, () => AdRevenueKit.Report.Read().Count > 1);

        Assert.Equal(0, (double?)Assert.Single(Events("ads_revenue"))["revenue"]);
        Assert.Equal(0, (double?)AnalyticsKit.Report.Read().First(line => (string?)line["event"] == AnalyticsKit.AdImpressionEvent)["parameters"]!["value"]);
        Assert.Equal(0, (double?)Assert.Single(AttributionKit.Report.Read(), line => (string?)line["kind"] == "ad_revenue")["revenue"]);
        // The field is dropped instead of sent as 0; JSON has no number for NaN or infinity.
        Assert.False(AdRevenueKit.Report.Read()[^1]["impression"]!.AsObject().ContainsKey("ecpm"));
        // The fallback of -1 would show if nothing had been stored, so 0 proves that the sum was
        // written and stayed empty.
        Assert.Equal(0, Preferences.GetFloat(AdsTpPlatform.RevenueKey, -1));
    });

    [Fact]
    public void Revenue_is_summed_until_a_cent_and_then_reported() => WithEngine(host =>
    {
        StartAds(host);
        var adapter = (AdsTpPlatform)AdsController.adsInstance;
        // An eCPM of 3 is 0.003 an impression. The sum stands at 0.003, 0.006 and 0.009, still
        // under a cent; the fourth makes 0.012, which is reported and clears the sum.
        for (var i = 0; i < 4; i++)
        {
            adapter.FirebaseRecvenueEvent(3, new Dictionary<string, object> { ["tpAdUnitId"] = adapter.insertId });
            Assert.Equal(i < 3, Preferences.GetFloat(AdsTpPlatform.RevenueKey, -1) > 0);
        }

        var total = Assert.Single(AnalyticsKit.Report.Read(), line => (string?)line["event"] == "Total_Ads_Revenue_001");
        Assert.Equal(0.012, (double)total["parameters"]!["value"]!, 4);
    });

    /// <summary>The game only ever stores a small sum; a stored one that no sum can be starts again from none.</summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_stored_revenue_sum_that_is_no_sum_counts_as_none(float stored) => WithEngine(host =>
    {
        StartAds(host);
        var adapter = (AdsTpPlatform)AdsController.adsInstance;
        // Left in place, infinity would be reported as a total at once, NaN would stay NaN through
        // later additions, and -1 would need 337 impressions of 0.003 to reach a cent. The
        // expected 0.003 is the new impression alone.
        Preferences.SetFloat(AdsTpPlatform.RevenueKey, stored);
        adapter.FirebaseRecvenueEvent(3, new Dictionary<string, object> { ["tpAdUnitId"] = adapter.insertId });

        Assert.Equal(0.003f, Preferences.GetFloat(AdsTpPlatform.RevenueKey, -1), 6);
        Assert.DoesNotContain(AnalyticsKit.Report.Read(), line => (string?)line["event"] == "Total_Ads_Revenue_001");
        host.AssertNoExceptions();
    });

    /// <summary>
    /// Reading stops at the first character that is no part of a number, so 35abc gives 35. Text
    /// that starts with a letter, and null, give 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("35abc", 35f)]
    [InlineData("x35", 0f)]
    [InlineData(null, 0f)]
    public void Prices_read_as_numbers_or_their_leading_digits(string? text, float price) =>
        Assert.Equal(price, AdsTpPlatform.ObjectToFloat(text));

    [Fact]
    public void The_group_is_drawn_once_and_a_saved_one_is_kept() => WithEngine(host =>
    {
        // The store must be open first, because the group is saved in it and read back from it.
        SingleTon<LocalDataManager>.Instance.init();
        var policy = SingleTon<FitmentADData>.Instance;
        policy.InitABTest();
        Assert.Equal("A", policy.PlayerAB);
        Assert.Equal("A", SingleTon<LocalDataManager>.Instance.ReadGlobleData(FitmentADData.ABSaveKey, "0"));

        // A group already saved wins over a new draw, so the second InitABTest must return B, and
        // the interstitial interval follows it to 60 seconds.
        SingleTon<LocalDataManager>.Instance.SaveGlobleData(FitmentADData.ABSaveKey, "B");
        policy.InitABTest();
        Assert.Equal(("B", 60), (policy.PlayerAB, AdsController.GetInsertAdInterval()));
    });

    /// <summary>
    /// Only organic players depend on the switch: 0 blocks their interstitials and 1 allows them.
    /// For others a switch of 0 has no effect.
    /// </summary>
    [Theory]
    [InlineData(true, "0", false)]
    [InlineData(true, "1", true)]
    [InlineData(false, "0", true)]
    public void Interstitials_follow_the_remote_switch_of_the_players_kind(bool organic, string naturalSwitch, bool allowed) => WithEngine(host =>
    {
        SDKLocalData.IsNatureUser = organic;
        var config = new Node("OnLineConfig") { Active = false }.Add<OnLineConfig>();
        // Only the first column changes between the rows, so it is the one that decides for
        // organic players. The table has to be in place and assigned to PlayerData before
        // GetIsCompliance is asked.
        config.commonConfigDataDic = new() { ["105_ad_interval_forNatural"] = [naturalSwitch, "25", "25"] };
        PlayerData._OnLineConfig = config;
        Assert.Equal(allowed, SingleTon<FitmentADData>.Instance.GetIsCompliance());
    });
}
