using System.Diagnostics;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Desktop;

/// <summary>
/// Draws every style the painter uses once onto a small off-screen surface of the window's GPU, a few at a time after
/// the first frame is on screen, so that building the GPU's programs for them falls in the loading screen's wait rather
/// than in the frame of a player's first tap.
/// </summary>
internal sealed class StyleWarmUp(GRContext gpu)
{
    /// <summary>Samples are drawn until a frame has spent this long on them; one new program alone can take longer.</summary>
    private static readonly TimeSpan BudgetPerFrame = TimeSpan.FromMilliseconds(8);

    private readonly StyleSamples samples = new();
    private readonly Stopwatch clock = new();
    private SKSurface? surface;
    private int next;

    public bool Done => next >= samples.Count;

    /// <summary>Draws the next few samples, each submitted and finished on its own so that the time it took is known.</summary>
    public void Next()
    {
        if (Done)
        {
            return;
        }

        surface ??= SKSurface.Create(gpu, budgeted: true, new SKImageInfo(StyleSamples.Cell, StyleSamples.Cell, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("The GPU cannot make a surface to draw the styles on.");
        clock.Restart();
        while (!Done && clock.Elapsed < BudgetPerFrame)
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var outer = canvas.Save();
            canvas.Translate(StyleSamples.Cell / 2f, StyleSamples.Cell / 2f);
            samples.Draw(canvas, next++);
            canvas.RestoreToCount(outer);
            gpu.Flush(submit: true, synchronous: true);
        }

        if (Done)
        {
            surface.Dispose();
            surface = null;
        }
    }
}
