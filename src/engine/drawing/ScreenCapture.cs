using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// Photographs the screen by drawing the frame again at the phone's resolution, whatever the window's size. Where the
/// frame is drawn by a GPU the photo is too, since the game's pictures live there; only the photo comes back.
/// </summary>
public static class ScreenCapture
{
    public static Texture Take() => Take(0, 0, Screen.Width, Screen.Height);

    /// <summary>An opaque picture of a rectangle counted from the bottom left. What lies outside the screen is black.</summary>
    public static Texture Take(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var surface = (Painter.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : null) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Translate(-x, y + height - Screen.Height);
        Runtime.Draw(surface.Canvas);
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
}
