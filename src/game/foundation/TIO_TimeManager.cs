using System.Globalization;
using Pomelune.Engine;
using Pomelune.Foundation;

namespace QO;

/// <summary>
/// Measures how long ago a moment stored under a preference key was. A moment is stored as the signed decimal text of
/// its UTC ticks with the top bit set, the mark of a local time, so the text is negative.
/// </summary>
public sealed class TIO_TimeManager : SingleTon<TIO_TimeManager>
{
    private const long LocalMark = unchecked((long)0x8000_0000_0000_0000);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>Stores the local now under the key.</summary>
    public void SetOfflineTime(string CounterType) => QuarnData.Instance.SetString(CounterType, Encode(Runtime.Host.Now));

    /// <summary>The time since the stored moment in the unit; a missing key is given the now first, so it gives 0.</summary>
    public double GetOfflineTimeToDouble(TimeType type, string CounterType) => Span(type, Elapsed(CounterType).Span);

    /// <summary>The same, cut toward zero; it logs the stored moment and the now.</summary>
    public int GetOfflineTimeToInt(TimeType type, string CounterType)
    {
        var (moment, now, span) = Elapsed(CounterType);
        Log.Info($"{moment} {now}");
        return (int)Span(type, span);
    }

    private static (DateTime Moment, DateTime Now, TimeSpan Span) Elapsed(string key)
    {
        var now = Runtime.Host.Now;
        var moment = Decode(QuarnData.Instance.GetString(key, Encode(now)), now.Offset);
        return (moment, now.DateTime, now.DateTime - moment);
    }

    private static double Span(TimeType type, TimeSpan span) => type switch
    {
        TimeType.Hour => span.TotalHours,
        TimeType.Second => span.TotalSeconds,
        _ => span.TotalMinutes,
    };

    private static string Encode(DateTimeOffset moment) => (moment.UtcTicks | LocalMark).ToString(CultureInfo.InvariantCulture);

    private static DateTime Decode(string stored, TimeSpan offset)
    {
        var utcTicks = long.Parse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture) & TicksMask;
        return new DateTimeOffset(utcTicks, TimeSpan.Zero).ToOffset(offset).DateTime;
    }
}
