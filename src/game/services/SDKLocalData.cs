/*
 * Holds play time, launch counts, rating and advert counters for the services, going to
 * Preferences on every read and write instead of keeping copies in memory. The flag properties
 * pass through GetFlag and SetFlag, while the numbers and texts use Preferences directly with a
 * default for an absent key. Two members do more than store: the advert counters broadcast an
 * event after a write, and reading IsTodayFirstLaunch can itself move the stored day forward.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;

namespace Pomelune.Services;

/// <summary>The services' flags and counters in the preferences store. Flags are stored as 0 or 1 and only a 1 reads as true.</summary>
public static class SDKLocalData
{
    /// <summary>
    /// These keys name values already saved on players' devices, so changing a key's text makes the
    /// old value read as absent and fall back to its default.
    /// </summary>
    public const string OnLineTimeKey = "OnLineTime";
    public const string TotalOnLineTimeKey = "TotalOnLineTime";
    public const string IsNewUserKey = "IsNewUser";
    public const string CurrentVersionLaunchCountKey = "CurrentVersionLaunchCount";
    public const string FirstInstallVersionKey = "FirstInstallVersion";
    public const string LastDayKey = "lastDay";
    public const string IsPraisedKey = "IsPraised";
    public const string IsNatureUserKey = "IsNatureUser";
    public const string IntsertAdShowedCountKey = "IntsertAdShowedCount";
    public const string RewardAdShowedCountKey = "RewardAdShowedCount";

    public static int OnLineTime
    {
        get => Preferences.GetInt(OnLineTimeKey, 0);
        set => Preferences.SetInt(OnLineTimeKey, value);
    }

    public static int TotalOnLineTime
    {
        get => Preferences.GetInt(TotalOnLineTimeKey, 0);
        set => Preferences.SetInt(TotalOnLineTimeKey, value);
    }

    /// <summary>
    /// An absent key reads as true, so a player counts as new until false is stored.
    /// </summary>
    public static bool IsNewUser
    {
        get => GetFlag(IsNewUserKey, true);
        set => SetFlag(IsNewUserKey, value);
    }

    /// <summary>
    /// Reads 1 when nothing is stored, so the first launch is already counted without a write.
    /// </summary>
    public static int CurrentVersionLaunchCount
    {
        get => Preferences.GetInt(CurrentVersionLaunchCountKey, 1);
        set => Preferences.SetInt(CurrentVersionLaunchCountKey, value);
    }

    public static string FirstInstallVersion
    {
        get => Preferences.GetString(FirstInstallVersionKey, "");
        set => Preferences.SetString(FirstInstallVersionKey, value);
    }

    public static bool IsPraised
    {
        get => GetFlag(IsPraisedKey, false);
        set => SetFlag(IsPraisedKey, value);
    }

    public static bool IsNatureUser
    {
        get => GetFlag(IsNatureUserKey, false);
        set => SetFlag(IsNatureUserKey, value);
    }

    public static int IntsertAdShowedCount
    {
        get => Preferences.GetInt(IntsertAdShowedCountKey, 0);
        set
        {
            // Stored before the broadcast, so a listener that reads the count back gets the new
            // value. The event also fires when the value is unchanged.
            Preferences.SetInt(IntsertAdShowedCountKey, value);
            EventCenter.Broadcast(AdsEvent.广告次数变化);
        }
    }

    public static int RewardAdShowedCount
    {
        get => Preferences.GetInt(RewardAdShowedCountKey, 0);
        set
        {
            Preferences.SetInt(RewardAdShowedCountKey, value);
            // The same event as for the other advert counter and sent without arguments, so a
            // listener has to read both counts to learn which one moved.
            EventCenter.Broadcast(AdsEvent.广告次数变化);
        }
    }

    /// <summary>
    /// Whether this is the first launch on a later calendar day than the stored one. The day is stored in a form that
    /// reads back in any culture; a text that no longer reads as a date counts as absent.
    /// </summary>
    public static bool IsTodayFirstLaunch
    {
        // The getter has a side effect: a true answer stores today, so a second read on the same
        // day gives false. Read it once and keep the result if several places need it.
        get
        {
            var now = Clock.Now;
            // With no readable day stored, yesterday stands in, which makes the test below fail
            // and the launch count as the day's first.
            var last = ReadDay(Preferences.GetString(LastDayKey, "")) ?? now.AddDays(-1);
            // One smaller part is enough to go on: a stored 31 January against 1 February fails on
            // the month, although 31 is above 1.
            if (last.Year >= now.Year && last.Month >= now.Month && last.Day >= now.Day)
            {
                return false;
            }

            Preferences.SetString(LastDayKey, now.ToString("O", CultureInfo.InvariantCulture));
            return true;
        }
    }

    /// <summary>
    /// Tries the round-trip form that the getter writes, then a date in the player's current
    /// culture, and gives null when neither fits.
    /// </summary>
    private static DateTime? ReadDay(string text)
    {
        const DateTimeStyles Plain = DateTimeStyles.None;
        return DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact) ? exact
            : DateTime.TryParse(text, CultureInfo.CurrentCulture, Plain, out var local) ? local
            : null;
    }

    /// <summary>
    /// The fallback becomes 1 or 0 first, so an absent key passes through the same test as a stored
    /// one.
    /// </summary>
    private static bool GetFlag(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    private static void SetFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
