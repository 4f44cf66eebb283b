/*
 * Holds a picture as a managed byte array that Skia can draw into, read as an image or encode as
 * PNG. Paint makes a new raster by letting Skia write straight into the array; ToImage and SavePng
 * go the other way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pomelune.Builder.Art;

/// <summary>Premultiplied RGBA pixels, rows from the top.</summary>
public sealed record Raster(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    public SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public bool IsOpaque
    {
        get
        {
            // Alpha is the fourth byte of each pixel, so the indices are 3, 7, 11 and so on.
            for (var alpha = BytesPerPixel - 1; alpha < Pixels.Length; alpha += BytesPerPixel)
            {
                if (Pixels[alpha] != byte.MaxValue)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Draws on a clear canvas of the given size.</summary>
    public static Raster Paint(int width, int height, Action<SKCanvas> draw)
    {
        var raster = new Raster(width, height, new byte[width * height * BytesPerPixel]);
        // Skia keeps a raw address, so the array must not move while the surface lives. The
        // surface is declared later and therefore disposed before the pin is released.
        using var pinned = new PinnedGCHandle<byte[]>(raster.Pixels);
        using var surface = SKSurface.Create(raster.Info, Marshal.UnsafeAddrOfPinnedArrayElement(raster.Pixels, 0));
        draw(surface.Canvas);
        return raster;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
