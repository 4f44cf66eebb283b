/*
 * Draws each style sample into its own cell of one bitmap and fails if a cell stays blank. It also
 * holds the shaders the samples use against the full enumeration. Blank cells are gathered by name
 * and judged only after the sheet is saved, so a blank one still leaves a picture to look at.
 */
using Pomelune.Engine.Drawing;
using Pomelune.Tests.Game.Screens;
using SkiaSharp;

namespace Pomelune.Tests.Engine;

public class StyleSampleTests
{
    private const int Columns = 12;

    /// <summary>
    /// A sample that draws nothing readies no GPU program, and the first real use of its style is slow again; so is a
    /// shader that no sample uses. The sheet of all samples is kept to look at.
    /// </summary>
    [Fact]
    public void Every_sample_leaves_pixels_in_its_cell_and_every_shader_has_one() => WithEngine(_ =>
    {
        using var samples = new StyleSamples();
        // Sorting takes order out of the comparison; a missing shader fails, and so does one
        // listed twice.
        Assert.Equal(Enum.GetValues<Shader>().Order(), samples.Shaders.Order());
        const int Cell = StyleSamples.Cell;
        // Rounds up, so a partly filled last row has room: 25 samples give (25 + 11) / 12 = 3
        // rows.
        var rows = (samples.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(new SKImageInfo(Columns * Cell, rows * Cell, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Transparent);
        var blank = new List<string>();
        for (var i = 0; i < samples.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            canvas.Save();
            // Without the clip, a sample that spills over could put ink into a blank neighbour and
            // hide its failure.
            canvas.ClipRect(SKRect.Create(column * Cell, row * Cell, Cell, Cell));
            // Puts the origin at the cell's centre: sample 13 is row 1, column 1, so 1.5 cells
            // across and down.
            canvas.Translate((column + 0.5f) * Cell, (row + 0.5f) * Cell);
            samples.Draw(canvas, i);
            canvas.Restore();
            using var cell = new SKBitmap();
            if (!sheet.ExtractSubset(cell, SKRectI.Create(column * Cell, row * Cell, Cell, Cell)) || !HasInk(cell))
            {
                blank.Add(samples.Names[i]);
            }
        }

        Directory.CreateDirectory(ExtrasPictures.Folder);
        using (var file = File.Create(Path.Join(ExtrasPictures.Folder, "style-samples.png")))
        {
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        Assert.Empty(blank);
    });

    private static bool HasInk(SKBitmap cell)
    {
        for (var y = 0; y < cell.Height; y++)
        {
            for (var x = 0; x < cell.Width; x++)
            {
                if (cell.GetPixel(x, y).Alpha > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
