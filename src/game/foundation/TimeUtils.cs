using System.Globalization;
using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>
/// The game's local time strings ("2026-03-05-09-07-03": year, then month, day, hour, minute and second as two digits)
/// and its time stamps: whole seconds from 1970-01-01 08:00:00, both taken as plain wall-clock values.
/// </summary>
public static class TimeUtils
{
    private const string ParsePattern = "yyyy-MM-dd-HH:mm:ss";
    private const char Separator = '-';

    /// <summary>Stamps count from this moment, whatever the zone of the reading; against UTC they trail Unix time by 8 h.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    public static string GetLocalNowTimeString() => GetLocalTimeString(Clock.Now);

    public static string GetLocalTimeString(DateTime dt) => string.Create(
        CultureInfo.InvariantCulture,
        $"{dt.Year}{Separator}{dt.Month:00}{Separator}{dt.Day:00}{Separator}{dt.Hour:00}{Separator}{dt.Minute:00}{Separator}{dt.Second:00}");

    public static string DateTimeToTimeString(DateTime dt) => GetLocalTimeString(dt);

    /// <summary>Reads the first six parts of a local time string; any further parts are ignored.</summary>
    /// <exception cref="IndexOutOfRangeException">The text has fewer than six parts.</exception>
    /// <exception cref="FormatException">A part is not a number of the right width.</exception>
    public static DateTime LocalTimeStringToDateTime(string localTimeString)
    {
        var parts = localTimeString.Split(Separator);
        var joined = $"{parts[0]}-{parts[1]}-{parts[2]}-{parts[3]}:{parts[4]}:{parts[5]}";
        return DateTime.ParseExact(joined, ParsePattern, CultureInfo.InvariantCulture);
    }

    public static DateTime LocalTimeStringToDateTimeYMD(string localTimeString) => LocalTimeStringToDateTime(localTimeString).Date;

    public static TimeSpan GetTimeIntervalFromNow(string localTimeString) => Clock.Now - LocalTimeStringToDateTime(localTimeString);

    /// <summary>The stamp of the UTC clock, as the feedback request sends it.</summary>
    public static string GetUTCTime() => GetTimeStamp(Clock.UtcNow).ToString(CultureInfo.InvariantCulture);

    public static long GetTimeStamp() => GetTimeStamp(Clock.Now);

    /// <summary>Half seconds go to the even neighbour.</summary>
    public static long GetTimeStamp(DateTime dateTime) =>
        (long)Math.Round((dateTime - Epoch).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Today as year, month and day without leading zeros: 2026-3-5.</summary>
    public static string GetDateToday()
    {
        var today = Clock.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{today.Year}-{today.Month}-{today.Day}");
    }
}
