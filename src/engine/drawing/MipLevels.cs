using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// A picture and its smaller levels, each half the one before down to a pixel, as the GPU samples a picture drawn
/// smaller than it is. Made on a worker: it touches nothing but its own pixels.
/// </summary>
internal sealed class MipLevels : IDisposable
{
    private readonly SKImage picture;
    private readonly SKBitmap[] smaller;

    private MipLevels(SKImage picture, SKBitmap[] smaller) => (this.picture, this.smaller) = (picture, smaller);

    public int Width => picture.Width;

    public int Height => picture.Height;

    public SKAlphaType AlphaType => picture.AlphaType;

    /// <summary>The picture itself and every smaller level.</summary>
    public int Count => smaller.Length + 1;

    /// <summary>A level's pixels, for the caller to dispose.</summary>
    public SKPixmap this[int level] => level == 0 ? picture.PeekPixels() : smaller[level - 1].PeekPixels();

    /// <summary>Takes over the picture; an average of each 2 × 2 pixels makes the next level.</summary>
    public static MipLevels Make(SKImage picture)
    {
        var count = (int)Math.Log2(Math.Max(picture.Width, picture.Height));
        var smaller = new SKBitmap[count];
        var halving = new SKSamplingOptions(SKFilterMode.Linear);
        var above = picture.PeekPixels();
        try
        {
            for (var level = 0; level < count; level++)
            {
                var info = picture.Info.WithSize(Math.Max(1, picture.Width >> (level + 1)), Math.Max(1, picture.Height >> (level + 1)));
                smaller[level] = new SKBitmap(info);
                var below = smaller[level].PeekPixels();
                above.ScalePixels(below, halving);
                above.Dispose();
                above = below;
            }
        }
        finally
        {
            above.Dispose();
        }

        return new MipLevels(picture, smaller);
    }

    /// <summary>The picture alone, for drawing without a GPU; the smaller levels are freed.</summary>
    public SKImage TakePicture()
    {
        FreeSmaller();
        return picture;
    }

    public void Dispose()
    {
        FreeSmaller();
        picture.Dispose();
    }

    private void FreeSmaller()
    {
        foreach (var level in smaller)
        {
            level.Dispose();
        }
    }
}
