using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;

using Timer = Pomelune.Foundation.Timer;

namespace Pomelune.Services;

/// <summary>
/// The game's door to the event plugin. Every event goes out as JSON with three lifecycle counters added: the day
/// since registration, the active days and the 24-hour periods seen. It also counts play time, reports focus changes
/// and the launch. Nothing here locks: the revenue event may come from the ad network's thread.
/// </summary>
public static class JVQController
{
    public const string DayKey = "_day";
    public const string UserDayKey = "user_day";
    public const string User24hKey = "user_24h";
    public const string UserActiveDayKey = "UserActiveDay";
    public const string UserHourDayKey = "UserHourDay";
    public const string RegisterTimeKey = "RegisterTime";
    public const string LastOpenTimeKey = "LastOpenTime";
    public const string LastHourTimeKey = "LastHourTime";

    /// <summary>Play time is reported every this many seconds.</summary>
    public const int RunTimeReportSeconds = 20;

    private const float TickSeconds = 1;
    private const int HoursPerPeriod = 24;
    private const double SecondsPerDay = 86400;

    public static JVQPlatformBase? platform;
    public static bool isNewUser;
    public static int fixedDay = 1;
    public static int activeDay = 1;
    public static int hourDay = 1;
    public static int focusTime;
    public static string registerTime = "";

    private static QuarnData Store => SingleTon<QuarnData>.Instance;

    private static int MillisecondsSinceStart => (int)Math.Ceiling(Clock.RealFrame * 1000.0 / Clock.StepsPerSecond);

    public static void Init()
    {
        platform = new JVQAndroidPlatform();
        InitUserLife();
        InitTimer();
        CheckCurrentVersion();
        SendAppOpen();
    }

    public static void OnNewEvent(string eventName, string key, object value) =>
        OnNewEvent(eventName, new Dictionary<string, object> { [key] = value });

    public static void OnNewEvent(string eventName) => OnNewEvent(eventName, new Dictionary<string, object>());

    /// <summary>Adds the day fields to the caller's own map; a caller's key equal to one of them is the caller's error.</summary>
    public static void OnNewEvent(string eventName, Dictionary<string, object> dic)
    {
        if (platform is null)
        {
            return;
        }

        dic.Add(DayKey, fixedDay);
        dic.Add(UserDayKey, activeDay);
        dic.Add(User24hKey, hourDay);
        platform.OnNewEvent(eventName, JsonText.Write(dic.Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value))));
    }

    public static void FlushCurrentUserInfo(string key, object value) =>
        platform?.FlushCurrentUserInfo(JsonText.Write([KeyValuePair.Create(key, (object?)value)]));

    public static void SetProperty(string key, string value) => platform?.SetUserProperty(key, value);

    public static string? GetDeviceId() => platform?.GetDeviceId();

    /// <summary>Losing the focus reports play time and the kind of absence; regaining it reports how long it lasted.</summary>
    public static void OnFocus(bool isFocus)
    {
        if (!isFocus)
        {
            SendRunTime();
            focusTime = MillisecondsSinceStart;
            OnNewEvent("app_background", "mode_name", AdsController.GetIsPlayingRewardAdOrInsertAd() ? "ad" : "back");
        }
        else
        {
            OnNewEvent("app_foreground", "background_duration", MillisecondsSinceStart - focusTime);
        }
    }

    public static void CalculateOnLineTime()
    {
        SDKLocalData.OnLineTime++;
        SDKLocalData.TotalOnLineTime++;
        if (SDKLocalData.OnLineTime == RunTimeReportSeconds)
        {
            SendRunTime();
        }
    }

    public static void SendRunTime()
    {
        AnalyticsController.SetTotalGameTimeProperty(SDKLocalData.TotalOnLineTime);
        OnNewEvent("app_run", "_duration", SDKLocalData.OnLineTime);
        SDKLocalData.OnLineTime = 0;
    }

    public static void InitUserLife()
    {
        registerTime = Store.GetString(RegisterTimeKey, "");
        if (ReadTime(registerTime) is null)
        {
            registerTime = TimeUtils.GetLocalNowTimeString();
            Store.SetString(RegisterTimeKey, registerTime);
        }

        Log.Info("注册时间：" + registerTime);
        InitUserFixedDay();
        InitUserActiveDay();
        InitUserHourDay();
    }

    /// <summary>The registration day is day 1, the next calendar day day 2, and so on.</summary>
    public static void InitUserFixedDay()
    {
        var since = Clock.Now - ReadTime(registerTime)!.Value.Date;
        // Divide before narrowing: a float cannot hold every second of a span past 194 days, and a second lost there
        // would keep the player on the day before.
        fixedDay = Math.Max(1, (int)MathF.Ceiling((float)(Math.Floor(since.TotalSeconds) / SecondsPerDay)));
        Log.Info("生命周期天数:" + fixedDay);
    }

    /// <summary>Each launch on another calendar date than the last launch's adds a day.</summary>
    public static void InitUserActiveDay()
    {
        var now = TimeUtils.GetLocalNowTimeString();
        var last = ReadTime(Store.GetString(LastOpenTimeKey, "")) ?? ReadTime(now)!.Value;
        Store.SetString(LastOpenTimeKey, now);
        activeDay = Preferences.GetInt(UserActiveDayKey, 1);
        if (last.Date != ReadTime(now)!.Value.Date)
        {
            activeDay++;
            Preferences.SetInt(UserActiveDayKey, activeDay);
        }

        Log.Info("活跃周期天数:" + activeDay);
    }

    /// <summary>Adds one period, however long the gap, once a full 24 hours have passed since the stored mark.</summary>
    public static void InitUserHourDay()
    {
        hourDay = Preferences.GetInt(UserHourDayKey, 1);
        var nowText = TimeUtils.GetLocalNowTimeString();
        var now = ReadTime(nowText)!.Value;
        if (ReadTime(Store.GetString(LastHourTimeKey, "")) is not { } last)
        {
            Store.SetString(LastHourTimeKey, nowText);
            last = now;
        }

        if (Math.Floor((float)(now - last).TotalHours) >= HoursPerPeriod)
        {
            var mark = now.Date + last.TimeOfDay;
            mark = mark > now ? mark.AddDays(-1) : mark;
            Store.SetString(LastHourTimeKey, TimeUtils.GetLocalTimeString(mark));
            hourDay++;
            Preferences.SetInt(UserHourDayKey, hourDay);
        }

        Log.Info("观察周期天数:" + hourDay);
    }

    public static void InitTimer()
    {
        SDKLocalData.OnLineTime = 0;
        Timer.SetInterval(TickSeconds, CalculateOnLineTime);
    }

    public static void CheckCurrentVersion()
    {
        isNewUser = SDKLocalData.IsNewUser;
        if (isNewUser)
        {
            SDKLocalData.IsNewUser = false;
            SDKLocalData.CurrentVersionLaunchCount = 1;
            SDKLocalData.FirstInstallVersion = CurrentBundleVersion.version;
            AnalyticsController.SetFirstInstallVersionProperty(CurrentBundleVersion.version);
        }
        else
        {
            SDKLocalData.CurrentVersionLaunchCount++;
        }

        AnalyticsController.SetCurrentInstallVersionProperty(CurrentBundleVersion.version);
    }

    public static void SendAppOpen()
    {
        var count = SDKLocalData.CurrentVersionLaunchCount;
        var first = isNewUser;
        AnalyticsController.UploadLoadingStartEvent(count, first, SDKLocalData.IsTodayFirstLaunch);
    }

    /// <summary>A stored moment that no longer reads as one counts as absent, so a damaged key cannot stop the start.</summary>
    private static DateTime? ReadTime(string text)
    {
        try
        {
            return text.Length == 0 ? null : TimeUtils.LocalTimeStringToDateTime(text);
        }
        catch (Exception exception) when (exception is FormatException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Warning($"Stored time '{text}' is unreadable and counts as absent.");
            return null;
        }
    }
}
