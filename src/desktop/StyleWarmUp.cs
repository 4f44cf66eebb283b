using System.Diagnostics;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Desktop;

/// <summary>
/// Draws every style the painter uses once, a few at a time in the first frames after the first, so that building the
/// GPU's programs for them falls in the loading screen's wait rather than in the frame of a player's first tap. A
/// software renderer builds its code for the surface that it draws to as well, so the samples go onto the window's own
/// back buffer, before the frame clears it, rather than onto a surface of another kind.
/// </summary>
internal sealed class StyleWarmUp(GRContext gpu) : IDisposable
{
    /// <summary>Samples are drawn until a frame has spent this long on them; one new program alone can take longer.</summary>
    private static readonly TimeSpan BudgetPerFrame = TimeSpan.FromMilliseconds(8);

    /// <summary>Enlarged and shrunk, as pictures are in windows of any size: a shrunk one is sampled from its smaller copies.</summary>
    private static readonly float[] Scales = [1, 0.25f];

    private readonly StyleSamples samples = new();
    private readonly Stopwatch clock = new();
    private int next;

    public bool Done => next >= samples.Count;

    /// <summary>Draws the next few samples, each submitted and finished on its own so that the time it took is known.</summary>
    public void Next(SKCanvas canvas)
    {
        clock.Restart();
        while (!Done && clock.Elapsed < BudgetPerFrame)
        {
            foreach (var scale in Scales)
            {
                var outer = canvas.Save();
                canvas.ClipRect(SKRect.Create(StyleSamples.Cell, StyleSamples.Cell));
                canvas.Translate(StyleSamples.Cell / 2f, StyleSamples.Cell / 2f);
                canvas.Scale(scale);
                samples.Draw(canvas, next);
                canvas.RestoreToCount(outer);
            }

            next++;

            // Submitted before the frame's clear, which would otherwise let the GPU drop them unseen.
            gpu.Flush(submit: true, synchronous: true);
        }
    }

    public void Dispose() => samples.Dispose();
}
