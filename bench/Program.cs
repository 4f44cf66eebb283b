/*
 * Serves as both the command and the phases it starts. Without the phase option, Main checks the
 * chosen names and RunAll starts this same program once for each, one after another; with it, Main
 * runs that single phase and writes its figures as lines. RunPhase reads those lines as they
 * arrive, telling figures from progress by their prefix, and stops a phase that outlives its
 * limit. The figures of all chosen phases end in one table. The exit code is 0 when each phase
 * ran, 1 when one failed or ran out of time, and 2 for an unknown name.
 */
using System.Diagnostics;
using System.Globalization;

namespace Pomelune.Bench;

/// <summary>
/// Prints every speed and memory figure of the game beside its target. Each phase runs in a process of its own, so
/// that one phase's statics, memory and loaded native code do not colour the next one's figures.
/// </summary>
public static class Program
{
    private const string PhaseOption = "--phase";
    private const string OnlyOption = "--only";
    private const string DisplayVariable = "DISPLAY";

    /// <summary>
    /// A phase added here needs an entry of the same name in Limits, where RunPhase looks it up.
    /// </summary>
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Phases = new()
    {
        ["window"] = WindowPhase.Run,
        ["logic"] = LogicPhase.Run,
        ["laps"] = LapPhase.Run,
        ["start"] = StartPhase.Run,
        ["content"] = ContentPhase.Run,
    };

    /// <summary>
    /// How long each phase may run before it is stopped and reported, generous enough for a machine busy with other
    /// builds: a phase that needs longer has lost its way rather than its speed.
    /// </summary>
    private static readonly Dictionary<string, TimeSpan> Limits = new()
    {
        ["window"] = TimeSpan.FromMinutes(6),
        ["logic"] = TimeSpan.FromMinutes(3),
        ["laps"] = TimeSpan.FromMinutes(10),
        ["start"] = TimeSpan.FromMinutes(4),
        ["content"] = TimeSpan.FromMinutes(6),
    };

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (args is [PhaseOption, var phase])
        {
            // Each line is written as the phase yields its figure, so figures yielded before a
            // later failure still reach the command. An exception is left to end the process, and
            // its exit code tells the command.
            foreach (var figure in Phases[phase]())
            {
                Console.WriteLine(figure.ToLine());
            }

            return 0;
        }

        // "--only laps,logic" runs those two in that order, and a name given twice runs twice. A
        // trailing comma leaves an empty name, which is refused as unknown. Other arguments, or
        // none, run all phases.
        var chosen = args is [OnlyOption, var list] ? list.Split(',') : [.. Phases.Keys];
        if (chosen.FirstOrDefault(name => !Phases.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"bench: no phase '{unknown}'; the phases are {string.Join(", ", Phases.Keys)}");
            return 2;
        }

        return RunAll(chosen);
    }

    private static int RunAll(string[] chosen)
    {
        Console.WriteLine($"Pomelune benchmark, {Environment.ProcessorCount} cores, load {Load()} at the start");
        // Held until RunAll returns, so one virtual display serves all the phases.
        using var display = VirtualDisplay.WhenNeeded();
        if (display is not null)
        {
            Console.WriteLine($"No display was set: the window runs on a virtual one, :{display.Number}");
        }

        var figures = new List<Figure>();
        var failed = false;
        foreach (var phase in chosen)
        {
            Console.WriteLine($"-- {phase}");
            var (ran, lines) = RunPhase(phase, display);
            // Figures received before a phase failed still go into the table.
            failed |= !ran;
            figures.AddRange(lines);
        }

        Console.WriteLine($"load {Load()} at the end");
        Console.WriteLine();
        Print(figures);
        return failed ? 1 : 0;
    }

    private static (bool Ran, List<Figure> Figures) RunPhase(string phase, VirtualDisplay? display)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // When the program was started through dotnet, the process path is dotnet itself, which
        // needs the assembly as its first argument; a native executable needs only the options.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            info.ArgumentList.Add(typeof(Program).Assembly.Location);
        }

        info.ArgumentList.Add(PhaseOption);
        info.ArgumentList.Add(phase);
        if (display is not null)
        {
            info.Environment[DisplayVariable] = $":{display.Number}";
        }

        using var child = Process.Start(info) ?? throw new InvalidOperationException($"The {phase} phase did not start.");
        var figures = new List<Figure>();
        var lastStep = "it had reported nothing";
        var lines = new System.Collections.Concurrent.BlockingCollection<string>();
        // Lines arrive on another thread and are handed over through the collection. Null data
        // means the output has closed; without CompleteAdding the loop below would run on to the
        // phase's limit.
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
            {
                lines.CompleteAdding();
            }
            else
            {
                lines.Add(line.Data);
            }
        };
        child.BeginOutputReadLine();
        var deadline = Stopwatch.StartNew();
        var limit = Limits[phase];
        while (!lines.IsCompleted)
        {
            // Each wait gets only what is left of the limit: 170 seconds into a limit of 3 minutes
            // it lasts 10 at most.
            var left = limit - deadline.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                // Takes the whole tree, since a phase may have started the builder or the game,
                // which would otherwise run on beside the next phase.
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                Console.WriteLine($"   the {phase} phase ran out of its {limit.TotalMinutes:F0} minutes; its last step was {lastStep}");
                return (false, figures);
            }

            // False means that the time ran out or that the output closed; the loop's two tests
            // tell which.
            if (!lines.TryTake(out var line, left))
            {
                continue;
            }

            // Lines that are neither a figure nor progress are dropped, so other output in the
            // phase's process does no harm.
            if (Figure.FromLine(line) is { } figure)
            {
                figures.Add(figure);
                Console.WriteLine($"   {figure.Name}: {figure.Measured}");
            }
            else if (Progress.FromLine(line) is { } step)
            {
                lastStep = step;
                Console.WriteLine($"   · {step}");
            }
        }

        // The output can close before the process has ended, and the exit code can be read only
        // after that.
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            Console.WriteLine($"   the {phase} phase failed with exit code {child.ExitCode}; its last step was {lastStep}");
        }

        return (child.ExitCode == 0, figures);
    }

    private static void Print(List<Figure> figures)
    {
        Console.WriteLine("| figure | target | measured | holds |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var figure in figures)
        {
            Console.WriteLine($"| {figure.Name} | {figure.Target} | {figure.Measured} | {(figure.Holds ? "pass" : "FAIL")} |");
        }

        Console.WriteLine();
        Console.WriteLine($"{figures.Count(figure => figure.Holds)} of {figures.Count} figures hold");
    }

    /// <summary>
    /// The first three fields are the load averages over 1, 5 and 15 minutes.
    /// </summary>
    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
