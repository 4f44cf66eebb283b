using System.Diagnostics;
using Pomelune.Desktop;
using Pomelune.Engine;
using SkiaSharp;
using static SDL.SDL3;

namespace Pomelune.Bench;

/// <summary>
/// Frames in the real window: a step, the picture and its swap, timed together as the window's loop runs them. On
/// each watched screen it also records the picture's Skia calls, to be played back bare, and counts the pixels that
/// one picture fills, for plain fills to match.
/// </summary>
public sealed class WindowFrames(GameWindow window, int width, int height) : IFrames, IDisposable
{
    private readonly Stopwatch clock = new();

    public string Label { get; set; } = Tour.Travel;

    public Dictionary<string, Samples> Times { get; } = [];

    /// <summary>How many window-sized areas each watched screen fills in one picture.</summary>
    public Dictionary<string, double> Coverage { get; } = [];

    /// <summary>Each watched screen's picture as the Skia calls that drew it, in screen units.</summary>
    public Dictionary<string, SKPicture> Recorded { get; } = [];

    /// <summary>When set, every frame is also added here, whatever its label.</summary>
    public Samples? Trip { get; set; }

    public void Frame()
    {
        clock.Restart();
        SDL_PumpEvents();
        Runtime.Step();
        window.Present(Runtime.DrawLive);
        Runtime.FinishFrame();
        var spent = clock.Elapsed.TotalMilliseconds;
        if (!Times.TryGetValue(Label, out var samples))
        {
            Times[Label] = samples = new Samples();
        }

        samples.Add(spent);
        Trip?.Add(spent);
    }

    public void Steady(string label)
    {
        Coverage[label] = Filled();
        using var recorder = new SKPictureRecorder();
        Runtime.Draw(recorder.BeginRecording(new SKRect(0, 0, Screen.Width, Screen.Height)));
        if (Recorded.Remove(label, out var earlier))
        {
            earlier.Dispose();
        }

        Recorded[label] = recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var picture in Recorded.Values)
        {
            picture.Dispose();
        }
    }

    /// <summary>Draws the scene as the window does, onto a canvas that counts how often each pixel is drawn.</summary>
    private double Filled()
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var counts = new SKBitmap(info);
        counts.Erase(SKColors.Transparent);
        using var target = new SKCanvas(counts);
        using var overdraw = new SKOverdrawCanvas(target);
        overdraw.Scale(width / (float)Screen.Width, height / (float)Screen.Height);
        Runtime.Draw(overdraw);
        overdraw.Flush();
        var total = 0L;
        foreach (var count in counts.GetPixelSpan())
        {
            total += count;
        }

        return total / (double)(width * height);
    }
}
