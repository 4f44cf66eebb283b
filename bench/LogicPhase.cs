/*
 * Leads one Tour through the watched screens in a single headless session, and yields two figures
 * from it. Logic times are gathered by HeadlessFrames under the label that the tour sets, while
 * allocation is counted by a separate loop that steps and draws the home screen itself. That loop
 * must run while the tour stands at home, before it goes on to the wardrobe and the levels.
 */
using Pomelune.Engine;
using Pomelune.Screens;
using SkiaSharp;

namespace Pomelune.Bench;

/// <summary>The headless host: each screen's logic without drawing, and what a steady frame of the home screen allocates.</summary>
public static class LogicPhase
{
    private const double LogicTarget = 0.5;
    private const int AllocationFrames = 600;

    /// <summary>Frames that allocate, per second of them, that the once-a-second tickers account for.</summary>
    private const int TickersPerSecond = 2;

    /// <summary>
    /// Each of these labels needs at least one recorded frame, or the lookup of its median throws;
    /// travel, tab and garment frames are left out.
    /// </summary>
    private static readonly string[] Screens = [Tour.Home, Tour.Wardrobe, Tour.Level, Tour.LiveStage, Tour.PkStage];

    public static IEnumerable<Figure> Run()
    {
        using var session = new Session();
        var frames = new HeadlessFrames();
        var tour = new Tour(frames);
        var allocated = new List<long>();
        Session.Run(() =>
        {
            tour.ReachHome();
            tour.Watch(Tour.Home);
            allocated = Allocations();
            tour.VisitWardrobe(changes: 2);
            tour.PlayLevel(Tour.FirstLevel(UiOneDress.LiveLevel), watch: true);
            tour.PlayLevel(Tour.FirstLevel(UiOneDress.PkLevel), watch: true);
        });

        var medians = Screens.ToDictionary(screen => screen, screen => frames.Times[screen].Median);
        // The slowest screen is judged, so the figure holds only when each screen's median is
        // within the target.
        var worst = medians.MaxBy(pair => pair.Value);
        var each = string.Join(", ", medians.Select(pair => $"{pair.Key} {pair.Value:F3}"));
        yield return new Figure("a frame's logic without drawing", $"≤ {LogicTarget} ms", $"worst median {Figure.Ms(worst.Value)} ({each})", worst.Value <= LogicTarget);

        var allocating = allocated.Count(bytes => bytes > 0);
        // Scales the allowance to the frames counted: at 60 steps a second it would be 2 * 600 /
        // 60 = 20 allocating frames.
        var allowed = TickersPerSecond * AllocationFrames / Clock.StepsPerSecond;
        // With 600 counts this takes index 300 of the sorted list, the upper of the two middle
        // values.
        var steady = allocated.Order().ElementAt(allocated.Count / 2);
        yield return new Figure(
            "allocation in a steady home frame",
            "0 B, tickers aside",
            $"median {steady} B; {allocating} of {allocated.Count} frames allocate, {allocated.Max()} B at most",
            steady == 0 && allocating <= allowed);
    }

    /// <summary>Steps and draws the home screen, as the window would, and counts the bytes each frame allocates.</summary>
    private static List<long> Allocations()
    {
        using var surface = SKSurface.Create(new SKImageInfo(WindowPhase.Width, WindowPhase.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Scale(WindowPhase.Width / (float)Screen.Width, WindowPhase.Height / (float)Screen.Height);
        void Frame()
        {
            Runtime.Step();
            Runtime.Draw(canvas);
            Runtime.FinishFrame();
        }

        // Two seconds of frames go uncounted first, so that what is compiled or loaded on first
        // use does not pass for steady allocation.
        for (var warm = 0; warm < Clock.StepsPerSecond * 2; warm++)
        {
            Frame();
        }

        var bytes = new List<long>(AllocationFrames);
        for (var frame = 0; frame < AllocationFrames; frame++)
        {
            // The counter covers this thread alone, so allocations on worker threads are not in
            // the figure. The list's own Add runs after the second reading and before the next
            // first one, and is not counted either.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return bytes;
    }
}
