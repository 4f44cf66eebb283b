using System.Diagnostics;
using Pomelune.Desktop;
using Pomelune.Engine;
using Pomelune.Screens;
using SkiaSharp;

namespace Pomelune.Bench;

/// <summary>
/// The real window at 540 × 960: each screen's frames; the same pixels drawn by bare Skia calls, the screen's own
/// calls played back without the game; the frames of a garment put on and a tab changed; and the longest frame of a
/// whole level of each kind.
/// </summary>
public static class WindowPhase
{
    public const int Width = 540;
    public const int Height = 960;

    private const int WardrobeChanges = 4;
    private const double MedianTarget = 10;
    private const double TailTarget = 16.7;
    private const double BareRatioTarget = 1.25;
    private const double GarmentTarget = 16;
    private const double TabTarget = 33;
    private const double LevelTarget = 100;

    private static readonly string[] Screens = [Tour.Home, Tour.Wardrobe, Tour.Level, Tour.LiveStage, Tour.PkStage];

    public static IEnumerable<Figure> Run()
    {
        using var session = new Session();
        using var window = GameWindow.Open(Width, Height);
        using var frames = new WindowFrames(window, Width, Height);
        var tour = new Tour(frames);
        var live = new Samples();
        var pk = new Samples();
        var bare = new Dictionary<string, Samples>();
        var fills = new Dictionary<string, Samples>();
        Session.Run(() =>
        {
            tour.ReachHome();
            tour.Watch(Tour.Home);
            tour.VisitWardrobe(WardrobeChanges);
            frames.Trip = live;
            tour.PlayLevel(Tour.FirstLevel(UiOneDress.LiveLevel), watch: true);
            frames.Trip = pk;
            tour.PlayLevel(Tour.FirstLevel(UiOneDress.PkLevel), watch: true);
            frames.Trip = null;
            foreach (var screen in Screens)
            {
                var picture = frames.Recorded[screen];
                bare[screen] = Time(window, canvas => canvas.DrawPicture(picture));
                fills[screen] = PlainFills(window, frames.Coverage[screen]);
            }
        });

        var figures = new List<Figure>();
        foreach (var screen in Screens)
        {
            var times = frames.Times[screen];
            figures.Add(new Figure(
                $"frame in the window: {screen}",
                $"median ≤ {MedianTarget} ms, p99 ≤ {TailTarget} ms",
                $"median {Figure.Ms(times.Median)}, p99 {Figure.Ms(times.Percentile(99))} ({times.Count} frames)",
                times.Median <= MedianTarget && times.Percentile(99) <= TailTarget));
        }

        foreach (var screen in Screens)
        {
            var ratio = frames.Times[screen].Median / bare[screen].Median;
            figures.Add(new Figure(
                $"against bare Skia: {screen}",
                $"≤ {BareRatioTarget} ×",
                $"{ratio:F2} × ({Figure.Ms(bare[screen].Median)} played back; plain fills of the same " +
                $"{frames.Coverage[screen]:F2} screens {Figure.Ms(fills[screen].Median)})",
                ratio <= BareRatioTarget));
        }

        var garment = frames.Times[Tour.Garment];
        var tab = frames.Times[Tour.Tab];
        figures.Add(new Figure("putting on a garment", $"≤ {GarmentTarget} ms", $"worst {Figure.Ms(garment.Max)}, median {Figure.Ms(garment.Median)}", garment.Max <= GarmentTarget));
        figures.Add(new Figure("changing a tab", $"≤ {TabTarget} ms", $"worst {Figure.Ms(tab.Max)}, median {Figure.Ms(tab.Median)}", tab.Max <= TabTarget));
        var longest = Math.Max(live.Max, pk.Max);
        figures.Add(new Figure("longest frame of a level", $"≤ {LevelTarget} ms", $"live {Figure.Ms(live.Max)}, PK {Figure.Ms(pk.Max)}", longest <= LevelTarget));
        figures.Add(Memory.Peak("peak memory: the window's tour"));
        return figures;
    }

    /// <summary>The presented frames of a drawing, without the game's step.</summary>
    private static Samples Time(GameWindow window, Action<SKCanvas> draw)
    {
        var times = new Samples();
        var clock = new Stopwatch();
        for (var frame = 0; frame < Tour.SteadyFrames; frame++)
        {
            clock.Restart();
            window.Present(draw);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return times;
    }

    /// <summary>
    /// The watched screen's fill with nothing but image draws: as many full-window draws of a translucent picture as
    /// the screen fills windows, the remainder as a strip, with the game's own sampling. What the game's pictures cost
    /// beyond their area: shapes, small draws, text.
    /// </summary>
    private static Samples PlainFills(GameWindow window, double coverage)
    {
        using var picture = Picture();
        using var paint = new SKPaint { BlendMode = SKBlendMode.SrcOver };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        var full = new SKRect(0, 0, Screen.Width, Screen.Height);
        var whole = (int)coverage;
        var rest = (float)(coverage - whole);
        var strip = new SKRect(0, 0, Screen.Width, Screen.Height * rest);
        return Time(window, canvas =>
        {
            for (var i = 0; i < whole; i++)
            {
                canvas.DrawImage(picture, full, sampling, paint);
            }

            canvas.DrawImage(picture, new SKRect(0, 0, picture.Width, picture.Height * rest), strip, sampling, paint);
        });
    }

    /// <summary>A phone-sized translucent picture, so that every draw blends as the game's sprites do.</summary>
    private static SKImage Picture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Screen.Width, Screen.Height),
                   [new SKColor(0xff, 0xc0, 0xd0, 0xe0), new SKColor(0x60, 0x40, 0xa0, 0xc0)], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader })
        {
            canvas.DrawRect(0, 0, Screen.Width, Screen.Height, fill);
        }

        return SKImage.FromBitmap(bitmap);
    }
}
