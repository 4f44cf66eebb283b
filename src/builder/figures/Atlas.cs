using Pomelune.Builder.Art;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>Packs pictures into one texture in rows, tallest first, each padded to whole mesh cells and kept apart.</summary>
public static class Atlas
{
    // Wide enough that the smaller mip levels of one picture do not take colour from its neighbours.
    private const int Gap = 6;
    private const int Width = 2048;

    /// <summary>The texture and the corner of each picture in it.</summary>
    public static (Texture Texture, Dictionary<SlotPicture, Vector2> Corners) Pack(IReadOnlyCollection<SlotPicture> pictures)
    {
        var corners = new Dictionary<SlotPicture, Vector2>();
        var (x, y, row) = (Gap, Gap, 0);
        var width = Math.Max(Width, pictures.Select(Reserved).Select(size => size.Width + (2 * Gap)).DefaultIfEmpty(0).Max());
        foreach (var picture in pictures.OrderByDescending(picture => picture.Pixels.Height))
        {
            var size = Reserved(picture);
            if (x + size.Width + Gap > width)
            {
                (x, y, row) = (Gap, y + row + Gap, 0);
            }

            var lead = Lead(picture);
            corners[picture] = new Vector2(x + lead, y + lead);
            (x, row) = (x + size.Width + Gap, Math.Max(row, size.Height));
        }

        var height = Math.Max(1, y + row + Gap);
        var sheet = Raster.Paint(width, height, canvas =>
        {
            foreach (var (picture, corner) in corners)
            {
                using var image = picture.Pixels.ToImage();
                canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
            }
        });
        return (Texture.FromPixels(sheet.Width, sheet.Height, sheet.Pixels), corners);
    }

    /// <summary>A mesh's outer cells reach up to a cell past the painted pixels on every side, and must find clear ones there.</summary>
    private static SKSizeI Reserved(SlotPicture picture)
    {
        var lead = Lead(picture);
        return new(picture.Pixels.Width + (2 * lead) + 1, picture.Pixels.Height + (2 * lead) + 1);
    }

    private static int Lead(SlotPicture picture) => (int)MathF.Ceiling(MeshCutter.Cell * picture.Scale);
}
