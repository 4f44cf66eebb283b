using System.Diagnostics;
using Pomelune.Engine;

namespace Pomelune.Bench;

/// <summary>Frames without drawing: the game's logic alone, timed by label.</summary>
public sealed class HeadlessFrames : IFrames
{
    private readonly Stopwatch clock = new();

    public string Label { get; set; } = Tour.Travel;

    public Dictionary<string, Samples> Times { get; } = [];

    /// <summary>Every how many frames a picture is drawn too, so that what drawing loads stays loaded; 0 for never.</summary>
    public int DrawEvery { get; init; }

    public Action? Drawn { get; init; }

    private long frame;

    public void Frame()
    {
        clock.Restart();
        Runtime.Step();
        Runtime.FinishFrame();
        var spent = clock.Elapsed.TotalMilliseconds;
        if (!Times.TryGetValue(Label, out var samples))
        {
            Times[Label] = samples = new Samples();
        }

        samples.Add(spent);
        if (DrawEvery > 0 && ++frame % DrawEvery == 0)
        {
            Drawn?.Invoke();
        }
    }

    public void Steady(string label)
    {
    }
}
