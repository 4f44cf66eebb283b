/*
 * Publishes the game once, then starts that copy several times and times each start by polling the
 * game's log for the marker line. Each start gets a new data folder, so no log or saved state
 * carries over from the one before. Samples collects the times in milliseconds, and the figure
 * quotes their median in seconds. A failed publish, or a start without a first frame, throws and
 * ends the phase without a figure; the published folder is deleted in either case.
 */
using System.Diagnostics;
using System.Threading;

namespace Pomelune.Bench;

/// <summary>
/// The game as it ships, published into a scratch folder, from spawn to the log line that its first presented frame
/// writes: the published program is compiled ahead of time, which the build's is not.
/// </summary>
public static class StartPhase
{
    private const int Starts = 5;
    private const double Target = 0.7;
    /// <summary>
    /// Must match the text that the game logs, letter for letter; otherwise no start is ever seen
    /// to finish.
    /// </summary>
    private const string Marker = "The first frame is on screen";
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Run()
    {
        var published = Directory.CreateTempSubdirectory("pomelune-published-").FullName;
        var times = new Samples();
        try
        {
            Progress.Report("publishing the game");
            Publish(published);
            // Only the file name is taken from the built game's path, as the published program has
            // the same name in another folder.
            var game = Path.Join(published, Path.GetFileName(Checkout.Game));
            for (var start = 0; start < Starts; start++)
            {
                times.Add(Once(game));
            }
        }
        finally
        {
            Directory.Delete(published, recursive: true);
        }

        // The median of five starts is the third fastest, so one slow start shows in the slowest
        // time without deciding the result.
        var median = times.Median / 1000;
        yield return new Figure(
            "process start to first frame",
            $"≤ {Target} s",
            $"median {median:F2} s of {Starts} starts, slowest {times.Max / 1000:F2} s",
            median <= Target);
    }

    private static void Publish(string folder)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Checkout.Root };
        foreach (var argument in (string[])["publish", Path.Join("src", "desktop"), "-c", "Release", "-o", folder, "-v", "quiet", "-nologo"])
        {
            info.ArgumentList.Add(argument);
        }

        using var publish = Process.Start(info) ?? throw new InvalidOperationException("dotnet publish did not start.");
        // Output is read in the background while errors are read here, so that neither pipe can
        // fill and stall the publish.
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"The game could not be published: {output.Result}{errors}");
        }
    }

    private static double Once(string program)
    {
        var data = Directory.CreateTempSubdirectory("pomelune-start-").FullName;
        var log = Path.Join(data, "logs", "pomelune.log");
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add($"--DataFolder={data}");
        info.ArgumentList.Add("--RunMode=Debug");
        // Started before the spawn, so that creating the process counts towards the time.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        try
        {
            // The log is looked at before the exit check, so a game that wrote the marker and then
            // ended still counts as started.
            while (!Shown(log))
            {
                if (game.HasExited || clock.Elapsed > LongestStart)
                {
                    throw new InvalidOperationException($"The game showed no first frame: {game.StandardError.ReadToEnd()}");
                }

                // A short pause keeps the polling from taking a core from the game, at the cost of
                // a little added to the time.
                Thread.Sleep(1);
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            // The game would run on after its first frame, so it is killed; waiting for its end
            // makes sure it no longer writes to the data folder when that is deleted.
            game.Kill();
            game.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    private static bool Shown(string log)
    {
        try
        {
            // The sharing flags let the game keep the log open, write to it or replace it while it
            // is read here.
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Contains(Marker, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A log file or folder that does not exist yet also ends here, and counts as not
            // shown, so the caller tries again.
            return false;
        }
    }
}
