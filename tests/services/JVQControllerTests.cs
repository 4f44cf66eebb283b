/*
 * Checks the launch, day-count and play-time analytics by running JVQController.Init under a clock
 * the test sets, then reading back the events and preferences it wrote. Tests of a returning
 * player either seed a stored date before Init or use Restart, which runs two engine sessions over
 * one data folder. Three counters are told apart throughout: fixedDay follows the calendar since
 * registration, activeDay the days with a launch, and hourDay the periods of 24 hours.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;
using Pomelune.Kits.Native;
using Pomelune.Model;
using Pomelune.Services;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Services;

public class JVQControllerTests
{
    [Fact]
    public void The_first_launch_counts_day_one_everywhere_and_says_so() => WithEngine(host =>
    {
        JVQController.Init();
        var open = Assert.Single(Events("app_open"));
        // Comparing the whole text pins the order of the properties and their JSON kinds, so a
        // number that turned into a string would fail.
        Assert.Equal("""{"count":1,"life_first":true,"day_first":true,"_day":1,"user_day":1,"user_24h":1}""", open.ToJsonString());
        Assert.Equal(TimeUtils.GetLocalNowTimeString(), Preferences.GetString(JVQController.RegisterTimeKey));
        Assert.Contains(JVQSDKPlug.UserProperties.Read(), line => (string?)line["properties"]!["_inst_ver"] == "1.0.5");
    });

    /// <summary>
    /// The two launches are 20 minutes apart but on either side of midnight, so the calendar count
    /// and the active-day count reach 2 while the 24-hour count stays at 1. Restart calls Init for
    /// the first session only; the second has to call it itself.
    /// </summary>
    [Fact]
    public void A_launch_after_midnight_is_a_new_day_but_not_a_new_24_hours() => Restart(
        first: host => host.Now = new DateTimeOffset(2026, 3, 5, 23, 50, 0, TimeSpan.Zero),
        second: host =>
        {
            host.Now = new DateTimeOffset(2026, 3, 6, 0, 10, 0, TimeSpan.Zero);
            JVQController.Init();
            Assert.Equal((2, 2, 1), (JVQController.fixedDay, JVQController.activeDay, JVQController.hourDay));
            var open = Events("app_open")[^1];
            Assert.Equal((2, false, true), ((int)open["count"]!, (bool)open["life_first"]!, (bool)open["day_first"]!));
        });

    /// <summary>
    /// The day is the time since midnight of the registration date in days, rounded up. From 1 June
    /// to 18 December is 200 days, so midnight exactly still gives 200 and one second later gives
    /// 201. The hour of registration plays no part.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05-12-00-00", "2026-03-06T00:00:00", 1)]
    [InlineData("2026-03-05-12-00-00", "2026-03-06T00:00:01", 2)]
    [InlineData("2025-06-01-12-00-00", "2025-12-18T00:00:00", 200)]
    [InlineData("2025-06-01-12-00-00", "2025-12-18T00:00:01", 201)]
    public void The_lifecycle_day_turns_on_the_first_second_after_midnight(string registered, string now, int day) => WithEngine(host =>
    {
        Preferences.SetString(JVQController.RegisterTimeKey, registered);
        host.Now = new DateTimeOffset(DateTime.Parse(now, CultureInfo.InvariantCulture), TimeSpan.Zero);
        JVQController.Init();
        Assert.Equal(day, JVQController.fixedDay);
    });

    [Fact]
    public void A_long_absence_adds_one_24_hour_period_marked_at_the_old_time_of_day() => WithEngine(host =>
    {
        Preferences.SetString(JVQController.LastHourTimeKey, "2026-01-01-10-00-00");
        host.Now = new DateTimeOffset(2026, 1, 4, 9, 0, 0, TimeSpan.Zero);
        JVQController.Init();
        Assert.Equal(2, JVQController.hourDay);
        // 71 hours have passed, which holds two whole periods. The counter still rises by one
        // only, while the mark moves on by 48 hours and keeps its 10:00, rather than jumping to
        // the present time.
        Assert.Equal("2026-01-03-10-00-00", Preferences.GetString(JVQController.LastHourTimeKey));
    });

    [Theory]
    [InlineData("lastDay", "yesterday, more or less")]
    [InlineData("lastDay", "05.03.2026 09:00:00")]
    [InlineData("RegisterTime", "2026-13-45")]
    [InlineData("LastOpenTime", "garbage")]
    public void A_stored_date_that_does_not_read_counts_as_absent(string key, string stored) => WithEngine(host =>
    {
        Preferences.SetString(key, stored);
        JVQController.Init();
        Assert.Single(Events("app_open"));
        // An unreadable value must not stop the launch event, and Init has to replace it so that
        // the next launch finds a date it can read.
        Assert.NotEqual(stored, Preferences.GetString(key));
    });

    /// <summary>
    /// Saudi Arabic formats dates with the Um al-Qura calendar by default, so a day stored in the
    /// current culture would not match when read under German settings. The second session skips
    /// Init, because it asks only what the first one stored.
    /// </summary>
    [Fact]
    public void The_stored_day_reads_back_in_any_culture() => Restart(
        first: host => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA"),
        second: host =>
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.False(SDKLocalData.IsTodayFirstLaunch);
        });

    [Fact]
    public void Play_time_is_reported_every_20_seconds_and_at_each_focus_loss() => WithEngine(host =>
    {
        _ = GameConfig.Instance;
        JVQController.Init();
        // The extra hundredth carries the summed frame times safely past 27 seconds. One report
        // goes out at 20 and the focus loss sends the remaining 7, so the reports add up to the
        // stored total of 27.
        host.Wait(27.01f);
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);

        Assert.Equal([20, 7], Events("app_run").Select(run => (int)run["_duration"]!));
        Assert.Equal("back", (string?)Assert.Single(Events("app_background"))["mode_name"]);
        Assert.Equal(0, (int)Assert.Single(Events("app_foreground"))["background_duration"]!);
        Assert.Equal(27, SDKLocalData.TotalOnLineTime);
    });

    [Fact]
    public void Values_keep_their_json_kinds_and_doubles_show_a_fraction() => WithEngine(host =>
    {
        JVQController.Init();
        AnalyticsControllerClient.AnalyticsUnlockDress(-1, "里程碑", 3, 105, 42);
        AnalyticsControllerClient.AnalyticsBodyDress(2, "right", 105, 1, 42);
        AnalyticsController.Event("odd", "one");
        AnalyticsController.Event("bare");
        AnalyticsController.UploadLoadingOverEvent(4.5f);
        AnalyticsController.UploadLoadingOverEvent(5.5f);

        // The raw file is searched because parsed numbers would hide the difference between 105.0
        // and 105. The comma in the second search keeps it from matching 105.0.
        var text = File.ReadAllText(JVQSDKPlug.Events.Path);
        Assert.Contains("\"item_type1\":105.0", text);
        Assert.Contains("\"item_type1\":105,", text);
        // A name without a value makes the argument list uneven, and no event is written. An event
        // without arguments is written, with three properties.
        Assert.Empty(Events("odd"));
        Assert.Equal(3, Assert.Single(Events("bare")).Count);
        // Halves round to the even number: 4.5 becomes 4 and 5.5 becomes 6.
        Assert.Equal([4, 6], Events("app_home").Select(home => (int)home["_duration"]!));
    });

    [Fact]
    public void Play_time_per_mode_goes_out_as_six_events_and_starts_again() => WithEngine(host =>
    {
        JVQController.Init();
        PlayerData.GameTime = [1, 2, 0, 4, 5, 6];
        AnalyticsControllerClient.AnalyticsGameOut();
        // The position in the array decides the name, and a mode with zero seconds is still sent.
        // The first and last positions share one name.
        Assert.Equal(["主页:1", "PK:2", "直播:0", "loading:4", "换装:5", "主页:6"], Events("gaming").Select(game => $"{game["game_name"]}:{game["_duration"]}"));
        Assert.All(PlayerData.GameTime, seconds => Assert.Equal(0, seconds));
    });

    /// <summary>
    /// Plays two sessions over the same folder, so the second finds what the first stored. The
    /// flush writes the preferences out before the first engine ends, and the folder outlives both
    /// sessions.
    /// </summary>
    private static void Restart(Action<TestHost> first, Action<TestHost> second)
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            first(host);
            JVQController.Init();
            Preferences.Flush();
        });
        WithEngine(data, second);
    }
}
