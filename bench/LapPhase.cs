/*
 * Plays the laps through one Tour in one Session, so whatever the game keeps from level to level
 * shows up as memory. HeadlessFrames times each frame and calls the drawing delegate on every
 * 120th. After each lap the settled working set is noted, and the last is compared with the first
 * once play is over.
 */
using Pomelune.Engine;
using SkiaSharp;

namespace Pomelune.Bench;

/// <summary>Three laps of thirty levels on the headless host, with a picture drawn now and then: peak memory and growth.</summary>
public static class LapPhase
{
    private const int Laps = 3;
    private const int LevelsPerLap = 30;
    private const int DrawEvery = 120;
    private const double GrowthTarget = 5;

    public static IEnumerable<Figure> Run()
    {
        using var session = new Session();
        using var surface = SKSurface.Create(new SKImageInfo(WindowPhase.Width, WindowPhase.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(WindowPhase.Width / (float)Screen.Width, WindowPhase.Height / (float)Screen.Height);
        var frames = new HeadlessFrames { DrawEvery = DrawEvery, Drawn = () => Runtime.Draw(surface.Canvas) };
        var tour = new Tour(frames);
        var settled = new List<double>();
        Session.Run(() =>
        {
            tour.ReachHome();
            for (var lap = 0; lap < Laps; lap++)
            {
                for (var level = 1; level <= LevelsPerLap; level++)
                {
                    // Levels wrap round within a lap: with 20 levels in the table, the 21st turn
                    // gives 20 % 20 + 1 = 1.
                    tour.PlayLevel((level - 1) % Tour.LevelCount + 1, watch: false);
                }

                settled.Add(Memory.SettledMegabytes());
            }
        });

        // The first lap is the baseline, so what it loads is not growth: 200 MB then 208 MB is 4
        // %, which holds.
        var growth = (settled[^1] - settled[0]) / settled[0] * 100;
        yield return Memory.Peak($"peak memory: {Laps} laps of {LevelsPerLap} levels");
        yield return new Figure(
            "memory growth, first lap to third",
            $"≤ {GrowthTarget} %",
            $"{growth:F1} % ({string.Join(" → ", settled.Select(mb => $"{mb:F0}"))} MB after each lap)",
            growth <= GrowthTarget);
    }
}
