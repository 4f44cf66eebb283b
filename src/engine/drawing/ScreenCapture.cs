using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// Photographs the screen by drawing the frame again at the phone's resolution, whatever the window's size. The frame
/// is only recorded on the main thread; its pixels are drawn on a worker, and the texture waits for them when it is
/// first used, so a photo no longer holds up the frame in which it is taken.
/// </summary>
public static class ScreenCapture
{
    public static Texture Take() => Take(0, 0, Screen.Width, Screen.Height);

    /// <summary>An opaque picture of a rectangle counted from the bottom left. What lies outside the screen is black.</summary>
    public static Texture Take(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        canvas.Translate(-x, y + height - Screen.Height);
        Runtime.Draw(canvas);
        var frame = recorder.EndRecording();
        return new Texture(width, height, Job<SKImage>.Start(() => Develop(frame, width, height)));
    }

    /// <summary>Safe on any thread: a recorded frame holds its own references to every picture it draws.</summary>
    private static SKImage Develop(SKPicture frame, int width, int height)
    {
        using (frame)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            surface.Canvas.Clear(SKColors.Black);
            surface.Canvas.DrawPicture(frame);
            return surface.Snapshot();
        }
    }
}
