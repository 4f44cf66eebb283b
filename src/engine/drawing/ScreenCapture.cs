using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// Photographs the screen by drawing the frame again at the phone's resolution, whatever the window's size. Where the
/// frame is drawn by a GPU the photo is too, since the game's pictures live there, and only the photo comes back.
/// Without one the frame is only recorded on the main thread; its pixels are drawn on a worker, and the texture waits
/// for them when it is first used, so a photo doesn't hold up the frame in which it is taken.
/// </summary>
public static class ScreenCapture
{
    public static Texture Take() => Take(0, 0, Screen.Width, Screen.Height);

    /// <summary>An opaque picture of a rectangle counted from the bottom left. What lies outside the screen is black.</summary>
    public static Texture Take(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return Painter.Gpu is { } gpu ? OnGpu(gpu, x, y, width, height) : Recorded(x, y, width, height);
    }

    private static Texture OnGpu(GRContext gpu, int x, int y, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(gpu, budgeted: false, info) ?? SKSurface.Create(info);
        Draw(surface.Canvas, x, y, height);
        var photo = surface.Snapshot();
        if (!photo.IsTextureBacked)
        {
            return new Texture(photo);
        }

        using (photo)
        {
            return new Texture(photo.ToRasterImage(ensurePixelData: true));
        }
    }

    private static Texture Recorded(int x, int y, int width, int height)
    {
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(new SKRect(0, 0, width, height)), x, y, height);
        var frame = recorder.EndRecording();
        return new Texture(width, height, Job.Start(() => Develop(frame, width, height)));
    }

    private static void Draw(SKCanvas canvas, int x, int y, int height)
    {
        canvas.Clear(SKColors.Black);
        canvas.Translate(-x, y + height - Screen.Height);
        Runtime.Draw(canvas);
    }

    /// <summary>Safe on any thread: a recorded frame holds its own references to every picture it draws.</summary>
    private static SKImage Develop(SKPicture frame, int width, int height)
    {
        using (frame)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            surface.Canvas.DrawPicture(frame);
            return surface.Snapshot();
        }
    }
}
