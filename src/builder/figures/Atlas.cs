using Pomelune.Builder.Art;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Packs pictures into one texture in rows, tallest first, each padded to whole mesh cells and kept apart. The width
/// is the one, up to the widest allowed, that leaves the least empty sheet: a garment's texture is unpacked and sent to
/// the GPU in the frame it is put on, and each empty pixel costs there as much as a painted one.
/// </summary>
public static class Atlas
{
    // Wide enough that the smaller mip levels of one picture do not take colour from its neighbours.
    private const int Gap = 6;
    private const int Widest = 2048;
    private const int WidthStep = 16;

    // Every GPU that the game may meet takes textures this tall.
    private const int Tallest = 4096;

    /// <summary>The texture and the corner of each picture in it.</summary>
    public static (Texture Texture, Dictionary<SlotPicture, Vector2> Corners) Pack(IReadOnlyCollection<SlotPicture> pictures)
    {
        var tallestFirst = pictures.OrderByDescending(picture => picture.Pixels.Height).ToList();
        var narrowest = tallestFirst.Select(Reserved).Select(size => size.Width + (2 * Gap)).DefaultIfEmpty(1).Max();
        var widest = Math.Max(Widest, narrowest);
        var (width, height, corners) = Enumerable.Range(0, ((widest - narrowest) / WidthStep) + 1)
            .Select(step => Rows(tallestFirst, narrowest + (step * WidthStep)))
            .Where(layout => layout.Height <= Tallest)
            .DefaultIfEmpty(Rows(tallestFirst, widest))
            .MinBy(layout => (long)layout.Width * layout.Height);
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

    /// <summary>The pictures laid out in rows no wider than the width.</summary>
    private static (int Width, int Height, Dictionary<SlotPicture, Vector2> Corners) Rows(List<SlotPicture> tallestFirst, int width)
    {
        var corners = new Dictionary<SlotPicture, Vector2>();
        var (x, y, row) = (Gap, Gap, 0);
        foreach (var picture in tallestFirst)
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

        return (width, Math.Max(1, y + row + Gap), corners);
    }

    /// <summary>A mesh's outer cells reach up to a cell past the painted pixels on every side, and must find clear ones there.</summary>
    private static SKSizeI Reserved(SlotPicture picture)
    {
        var lead = Lead(picture);
        return new(picture.Pixels.Width + (2 * lead) + 1, picture.Pixels.Height + (2 * lead) + 1);
    }

    private static int Lead(SlotPicture picture) => (int)MathF.Ceiling(MeshCutter.Cell * picture.Scale);
}
