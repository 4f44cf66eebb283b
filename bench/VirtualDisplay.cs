using System.Diagnostics;
using System.Threading;

namespace Pomelune.Bench;

/// <summary>An X server in memory for the window, started only when no display is set and ended with the benchmark.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 40;
    private const int LastNumber = 99;
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(10);

    private readonly Process server;

    private VirtualDisplay(int number, Process server) => (Number, this.server) = (number, server);

    public int Number { get; }

    public static VirtualDisplay? WhenNeeded()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var number = Enumerable.Range(FirstNumber, LastNumber - FirstNumber + 1).First(IsFree);
        File.Delete($"/tmp/.X{number}-lock");
        File.Delete($"/tmp/.X11-unix/X{number}");
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        var clock = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || clock.Elapsed > LongestStart)
            {
                throw new InvalidOperationException($"Xvfb did not start on :{number}.");
            }

            Thread.Sleep(20);
        }

        return new VirtualDisplay(number, server);
    }

    /// <summary>
    /// Whether no server holds the display. A server that was killed leaves its lock and its socket behind; the lock
    /// holds its process id, and both are cleared before the new server starts.
    /// </summary>
    private static bool IsFree(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        try
        {
            return !File.Exists(lockFile) || (int.TryParse(File.ReadAllText(lockFile).Trim(), out var holder) && !Directory.Exists($"/proc/{holder}"));
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
