using System.Diagnostics;

namespace Pomelune.Bench;

/// <summary>The process's memory as the system counts it.</summary>
public static class Memory
{
    public const double PeakTarget = 400;

    private const double Megabyte = 1024 * 1024;

    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.PeakWorkingSet64 / Megabyte;
    }

    /// <summary>The working set once the collector has let go of everything it can.</summary>
    public static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64 / Megabyte;
    }

    public static Figure Peak(string name)
    {
        var peak = PeakMegabytes();
        return new Figure(name, $"≤ {PeakTarget} MB", $"{peak:F0} MB", peak <= PeakTarget);
    }
}
