using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Tests.Engine;

public class MipLevelsTests
{
    // Odd and uneven sides: each level is half the one before, rounded down, until both sides are a pixel.
    [Theory]
    [InlineData(8, 8, new[] { 8, 4, 2, 1 }, new[] { 8, 4, 2, 1 })]
    [InlineData(13, 5, new[] { 13, 6, 3, 1 }, new[] { 5, 2, 1, 1 })]
    [InlineData(1, 1, new[] { 1 }, new[] { 1 })]
    public void Each_level_halves_the_one_before_down_to_a_pixel(int width, int height, int[] widths, int[] heights)
    {
        using var levels = MipLevels.Make(Picture(width, height, (_, _) => SKColors.Red));

        Assert.Equal(widths.Length, levels.Count);
        for (var level = 0; level < levels.Count; level++)
        {
            using var pixels = levels[level];
            Assert.Equal((widths[level], heights[level]), (pixels.Width, pixels.Height));
        }
    }

    [Fact]
    public void A_smaller_level_averages_the_pixels_it_stands_for()
    {
        // Columns of opaque white and clear pixels: each pixel of the next level is half white, half clear.
        using var levels = MipLevels.Make(Picture(4, 4, (x, _) => x % 2 == 0 ? SKColors.White : SKColors.Transparent));

        using var half = levels[1];
        var colour = half.GetPixelColor(1, 1);
        Assert.InRange(colour.Alpha, 120, 136);
        Assert.InRange(colour.Red, 240, 255);
    }

    private static SKImage Picture(int width, int height, Func<int, int, SKColor> colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                bitmap.SetPixel(x, y, colour(x, y));
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
