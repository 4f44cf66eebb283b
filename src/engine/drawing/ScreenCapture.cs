using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>Photographs the screen by drawing the frame again at the phone's resolution, whatever the window's size.</summary>
public static class ScreenCapture
{
    public static Texture Take() => Take(0, 0, Screen.Width, Screen.Height);

    /// <summary>An opaque picture of a rectangle counted from the bottom left. What lies outside the screen is black.</summary>
    public static Texture Take(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Translate(-x, y + height - Screen.Height);
        Runtime.Draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }
}
