using System.Diagnostics;

namespace Pomelune.Bench;

/// <summary>
/// How a phase tells the command that started it where it has got to: one line of its standard output, which the
/// command prints at once, and quotes when the phase runs out of time.
/// </summary>
public static class Progress
{
    private const char Separator = '\t';
    private const string Prefix = "progress";
    private const double Megabyte = 1024 * 1024;

    /// <summary>Each step carries the seconds since the phase's process started and its memory at the time.</summary>
    public static void Report(string step)
    {
        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Console.WriteLine(string.Join(Separator, Prefix, $"{seconds:F0} s, {process.WorkingSet64 / Megabyte:F0} MB: {step}"));
    }

    public static string? FromLine(string line) => line.Split(Separator) is [Prefix, var step] ? step : null;
}
