/*
 * Stands in for the machine with plain properties that a test can set or read back, and records
 * log lines, opened URLs and text entry instead of acting on them. Its clock is derived from the
 * engine's frame counter, so Now moves only as Step or Wait runs whole frames through the Runtime.
 * That counter is static, so hosts in one process read the same elapsed time, while each keeps its
 * own start date.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Pomelune.Engine.Hosting;

/// <summary>A host without a window, for tests, review sheets and the benchmark. Time passes only when it is stepped.</summary>
public class HeadlessHost(string contentFolder, string dataFolder, int seed = 1) : IHost
{
    private DateTimeOffset dateAtStart = new(2026, 3, 5, 9, 0, 0, TimeSpan.Zero);

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>Follows the frames; setting it moves the calendar.</summary>
    public DateTimeOffset Now
    {
        get => dateAtStart + Elapsed;
        // Stores the start that makes the next read give exactly this value; later frames go on
        // from there.
        set => dateAtStart = value - Elapsed;
    }

    public Random Random { get; set; } = new(seed);

    public CultureInfo Locale { get; set; } = InvariantOrNamed("en-US");

    public string DataFolder { get; } = dataFolder;

    public string ContentFolder { get; } = contentFolder;

    public string Clipboard { get; set; } = "";

    public bool NetworkAvailable { get; set; } = true;

    public Dictionary<string, string> Settings { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<string> OpenedUrls { get; } = [];

    public Rect? TextEntry { get; private set; }

    /// <summary>
    /// A concurrent queue, because log lines may arrive from any thread.
    /// </summary>
    public ConcurrentQueue<(LogLevel Level, string Message)> Logged { get; } = new();

    /// <summary>
    /// Multiplies before dividing, since integer division first would drop the fraction: at 60
    /// steps a second, frame 90 gives 900,000,000 / 60 = 15,000,000 ticks, or 1.5 seconds.
    /// </summary>
    private static TimeSpan Elapsed => TimeSpan.FromTicks(Clock.RealFrame * TimeSpan.TicksPerSecond / Clock.StepsPerSecond);

    public string? ReadSetting(string key) => Settings.GetValueOrDefault(key);

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void SetTextEntry(Rect? field) => TextEntry = field;

    public void WriteLog(LogLevel level, string message) => Logged.Enqueue((level, message));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "A host's frames are stepped through the host that a test holds.")]
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Each frame is finished before the next one starts; a count of zero or less runs
            // none.
            Runtime.Step();
            Runtime.FinishFrame();
        }
    }

    public void Wait(float seconds) => Step(Clock.FramesIn(seconds));

    /// <summary>Tools that run without culture data know no named cultures.</summary>
    private static CultureInfo InvariantOrNamed(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
