/*
 * Checks the conversions of TimeUtils between moments, dash-separated strings and stamps in
 * seconds, and the offline timer of TIO_TimeManager, which keeps a moment under a key in
 * QuarnData. The first three tests pass fixed values and need no engine. The last two run in
 * WithEngine because they depend on the host clock, which host.Now sets and host.Wait moves on.
 */
using Pomelune.Engine;
using Pomelune.Foundation;
using QO;

namespace Pomelune.Tests.Foundation;

public class TimeUtilsTests
{
    /// <summary>
    /// Month, day and time parts take two digits, but the year is printed as a plain number, so
    /// 0999 comes out as 999.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 09:07:03", "2026-03-05-09-07-03")]
    [InlineData("2026-12-31 23:59:59", "2026-12-31-23-59-59")]
    [InlineData("2027-01-01 00:00:00", "2027-01-01-00-00-00")]
    [InlineData("0999-07-08 10:11:12", "999-07-08-10-11-12")]
    public void A_local_time_string_pads_all_but_the_year(string moment, string expected) =>
        Assert.Equal(expected, TimeUtils.GetLocalTimeString(DateTime.Parse(moment, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_time_string_parses_back_from_its_first_six_parts()
    {
        Assert.Equal(new DateTime(2026, 3, 5, 9, 7, 3), TimeUtils.LocalTimeStringToDateTime("2026-03-05-09-07-03"));
        Assert.Equal(new DateTime(2026, 3, 5, 9, 7, 3), TimeUtils.LocalTimeStringToDateTime("2026-03-05-09-07-03-extra"));
        Assert.Equal(new DateTime(2026, 3, 5), TimeUtils.LocalTimeStringToDateTimeYMD("2026-03-05-09-07-03"));
        // Three parts are too few: the missing ones fail as an index out of range, not as a format
        // error.
        Assert.Throws<IndexOutOfRangeException>(() => TimeUtils.LocalTimeStringToDateTime("2026-03-05"));
        // The parts must be padded to two digits, as GetLocalTimeString writes them.
        Assert.Throws<FormatException>(() => TimeUtils.LocalTimeStringToDateTime("2026-3-5-9-7-3"));
    }

    /// <summary>
    /// The count starts at 08:00 on 1 January 1970, the moment the test adds its seconds to. Exact
    /// halves go to the even side, so 1.5 and 2.5 both give 2, and -0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(2.4, 2)]
    [InlineData(2.6, 3)]
    [InlineData(-0.5, 0)]
    public void A_stamp_rounds_half_seconds_to_the_even_neighbour(double seconds, long expected) =>
        Assert.Equal(expected, TimeUtils.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0).AddSeconds(seconds)));

    [Fact]
    public void Stamps_and_dates_follow_the_host_clock() => WithEngine(host =>
    {
        host.Now = new DateTimeOffset(2026, 3, 5, 9, 7, 3, TimeSpan.FromHours(2));
        var unix = host.Now.ToUnixTimeSeconds();

        // 28,800 seconds are the eight hours of the 08:00 starting point, taken off the Unix time.
        Assert.Equal((unix - 28_800).ToString(System.Globalization.CultureInfo.InvariantCulture), TimeUtils.GetUTCTime());
        // The local clock reading is used as it stands, so the host's offset of two hours adds
        // 7200 before the eight hours come off.
        Assert.Equal(unix + 7200 - 28_800, TimeUtils.GetTimeStamp());
        Assert.Equal("2026-03-05-09-07-03", TimeUtils.GetLocalNowTimeString());
        Assert.Equal("2026-3-5", TimeUtils.GetDateToday());

        host.Wait(90);
        Assert.Equal(TimeSpan.FromSeconds(90), TimeUtils.GetTimeIntervalFromNow("2026-03-05-09-07-03"));
    });

    [Fact]
    public void The_offline_timer_measures_from_the_stored_moment() => WithEngine(host =>
    {
        TIO_TimeManager.Instance.SetOfflineTime("away");
        // The moment lies as text under the caller's own key, so it shares its names with the
        // other values in QuarnData.
        Assert.StartsWith("-", QuarnData.Instance.GetString("away", ""));
        host.Wait(90);

        // Ninety seconds are 1.5 minutes, or 0.025 hours. The int form cuts the half off, where
        // rounding to even would give 2.
        Assert.Equal(1, TIO_TimeManager.Instance.GetOfflineTimeToInt(TimeType.Minute, "away"));
        Assert.Equal(1.5, TIO_TimeManager.Instance.GetOfflineTimeToDouble(TimeType.Minute, "away"), 6);
        Assert.Equal(90, TIO_TimeManager.Instance.GetOfflineTimeToDouble(TimeType.Second, "away"), 6);
        Assert.Equal(0.025, TIO_TimeManager.Instance.GetOfflineTimeToDouble(TimeType.Hour, "away"), 6);
        // A key that was never set reads as no time away, not as an error.
        Assert.Equal(0, TIO_TimeManager.Instance.GetOfflineTimeToDouble(TimeType.Minute, "fresh"));
        Assert.Contains(host.Lines(LogLevel.Info), line => line.Contains("2026"));
    });
}
