using System.Diagnostics;
using System.Globalization;
using System.Threading;

namespace Pomelune.Tests.Engine;

/// <summary>
/// The game killed at random moments while it saves over and over: every next start reads the profile and the
/// preferences of the last save that finished or of the one that was cut off, whole, and sets nothing aside as
/// damaged. The suite kills it ten times; POMELUNE_KILLS sets how many, and POMELUNE_KILLS_SEED the moments:
/// <c>POMELUNE_KILLS=200 dotnet test -c Release --filter FullyQualifiedName~KillWhileSavingTests</c>.
/// </summary>
public class KillWhileSavingTests
{
    /// <summary>The longest wait from the child's start to its kill: long enough for hundreds of saves.</summary>
    private const int MostMilliseconds = 400;

    [Fact]
    public void Each_start_after_a_kill_reads_the_last_save_or_the_one_that_was_cut_off_whole()
    {
        using var data = new TempFolder();
        var random = new Random(Number("POMELUNE_KILLS_SEED", 1));
        var kills = Number("POMELUNE_KILLS", 10);
        (int Diamonds, int Round)? onDisk = null;
        var landed = 0;
        for (var kill = 0; kill <= kills; kill++)
        {
            using var child = Child.Start(data.Path);
            var read = child.WaitForRead();
            var where = $"start {kill + 1}";
            if (onDisk is var (diamonds, round))
            {
                // The profile and the preferences are two files, each of the last whole save or the one cut off.
                var next = diamonds + 1;
                Assert.True(read.Diamonds == diamonds || read.Diamonds == next, $"{where} read {read.Diamonds} diamonds after the save of {diamonds}.");
                Assert.True(read.Round == round || read.Round == next, $"{where} read round {read.Round} after the save of {round}.");
                landed += read.Diamonds == next ? 1 : 0;
            }

            Assert.Empty(child.Exceptions);
            Assert.Empty(Directory.EnumerateFiles(data.Path, "*.damaged-*", SearchOption.AllDirectories));
            if (kill == kills)
            {
                break;
            }

            Thread.Sleep(random.Next(MostMilliseconds));
            onDisk = child.KillAndLastSaved() is { } saved ? (saved, saved) : read;
        }

        // Not a promise, only a sign that the kills reach into the writes: at least some land mid-save.
        Console.WriteLine($"{kills} kills, {landed} of them after a save had reached the disk unannounced.");
    }

    private static int Number(string variable, int otherwise) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    /// <summary>The suite as a program of its own, saving over the data folder until it is killed.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process process;
        private readonly List<string> lines = [];
        private readonly ManualResetEventSlim hasRead = new();

        private Child(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is not { } text)
                {
                    return;
                }

                lock (lines)
                {
                    lines.Add(text);
                }

                if (text.StartsWith(SavingChild.ReadLine, StringComparison.Ordinal))
                {
                    hasRead.Set();
                }
            };
            process.BeginOutputReadLine();
        }

        public IEnumerable<string> Exceptions => Lines().Where(line => line.StartsWith(SavingChild.ExceptionLine, StringComparison.Ordinal));

        public static Child Start(string dataFolder)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var argument in (string[])["exec", typeof(SavingChild).Assembly.Location, SavingChild.Verb, dataFolder])
            {
                start.ArgumentList.Add(argument);
            }

            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new Child(process);
        }

        public (int Diamonds, int Round) WaitForRead()
        {
            Assert.True(hasRead.Wait(TimeSpan.FromMinutes(2)), $"The game did not start: {string.Join(" / ", Lines())}");
            var parts = Lines().First(line => line.StartsWith(SavingChild.ReadLine, StringComparison.Ordinal)).Split(' ');
            return (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }

        /// <summary>SIGKILL, then the last round that the child said had reached the disk.</summary>
        public int? KillAndLastSaved()
        {
            process.Kill();
            process.WaitForExit();
            return Lines().LastOrDefault(line => line.StartsWith(SavingChild.SavedLine, StringComparison.Ordinal)) is { } last
                ? int.Parse(last.Split(' ')[1], CultureInfo.InvariantCulture)
                : null;
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
            hasRead.Dispose();
        }

        private List<string> Lines()
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }
}
