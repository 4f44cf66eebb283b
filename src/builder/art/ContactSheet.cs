/*
 * Renders the drawings that match the prefixes, lays them out in rows and saves them as one PNG.
 * Save gathers and orders the drawings, Arrange gives each picture a rectangle, and Join paints
 * them there. Pictures and rectangles are paired by position, so both must keep the same order.
 */
using SkiaSharp;

namespace Pomelune.Builder.Art;

/// <summary>Draws chosen sprites side by side into a PNG, for looking at art without starting the game.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const int Gap = 12;

    private static readonly SKColor Ground = new(0xB9, 0x9A, 0xD0);

    /// <summary>Takes the drawings whose paths under art/ begin with one of <paramref name="prefixes"/>; gives the sprites' names in reading order.</summary>
    public static IEnumerable<string> Save(string content, string output, IReadOnlyList<string> prefixes)
    {
        var drawings = Directory.EnumerateFiles(Path.Combine(content, SpriteDrawing.Folder), "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file).Replace('\\', '/'))
            .Where(path => SpriteDrawing.IsSource(path) && prefixes.Any(prefix => path.StartsWith(SpriteDrawing.Folder + prefix, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .SelectMany(path => SpriteDrawing.Load(source => File.ReadAllText(Path.Combine(content, source)), path))
            .ToList();
        if (drawings.Count == 0)
        {
            throw new ContentException(SpriteDrawing.Folder, $"no drawing begins with {string.Join(" or ", prefixes)}");
        }

        // Scale 1 gives one pixel per view box unit, whatever resolution the SVG sets.
        Join([.. drawings.Select(drawing => drawing.Render(1))]).SavePng(output);
        return drawings.Select(drawing => drawing.Name);
    }

    private static Raster Join(List<Raster> pictures)
    {
        // Kept as a list because the places are read three times: for the width, the height and
        // the drawing.
        var places = Arrange(pictures).ToList();
        return Raster.Paint(places.Max(place => place.Right), places.Max(place => place.Bottom), canvas =>
        {
            canvas.Clear(Ground);
            foreach (var (picture, place) in pictures.Zip(places))
            {
                using var image = picture.ToImage();
                canvas.DrawImage(image, place, SKSamplingOptions.Default);
            }
        });
    }

    private static IEnumerable<SKRectI> Arrange(List<Raster> pictures)
    {
        var (left, top, nextTop) = (0, 0, 0);
        foreach (var picture in pictures)
        {
            // Widths 1000, 700 and 300 start at 0, 1012 and, since 1724 + 300 passes 1800, at 0 in
            // the next row. A picture wider than 1800 still gets a place, and the sheet widens to
            // hold it.
            if (left + picture.Width > Width)
            {
                (left, top) = (0, nextTop);
            }

            yield return SKRectI.Create(left, top, picture.Width, picture.Height);
            left += picture.Width + Gap;
            // The tallest picture so far in the row decides where the next row starts.
            nextTop = Math.Max(nextTop, top + picture.Height + Gap);
        }
    }
}
