using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;

namespace Pomelune.Tests.Builder.Figures;

public class AtlasTests
{
    // A small accessory, a garment of a few pieces, and pieces wider than the usual sheet.
    [Theory]
    [InlineData(new[] { 40 }, new[] { 30 })]
    [InlineData(new[] { 300, 120, 120, 500, 80 }, new[] { 700, 260, 260, 400, 90 })]
    [InlineData(new[] { 2100, 1000, 1000 }, new[] { 50, 50, 50 })]
    public void Pictures_keep_their_own_cells_on_a_sheet_with_little_left_empty(int[] widths, int[] heights)
    {
        var pictures = widths.Zip(heights, (width, height) => Picture(width, height)).ToList();

        var (texture, corners) = Atlas.Pack(pictures);

        var cells = pictures.Select(picture => Cell(picture, corners[picture])).ToList();
        Assert.All(cells, cell => Assert.True(cell.Left >= 0 && cell.Top >= 0 && cell.Right <= texture.Width && cell.Bottom <= texture.Height));
        for (var i = 0; i < cells.Count; i++)
        {
            for (var j = i + 1; j < cells.Count; j++)
            {
                Assert.False(cells[i].IntersectsWith(cells[j]), $"pictures {i} and {j} share pixels");
            }
        }

        // The reserved cells and the gaps between them are all the sheet may hold.
        var reserved = cells.Sum(cell => (cell.Width + 12.0) * (cell.Height + 12.0));
        Assert.True(texture.Width * (double)texture.Height <= reserved * 1.6, $"{texture.Width} × {texture.Height} for {reserved:F0} px of cells");
    }

    private static SlotPicture Picture(int width, int height) =>
        new("top", "body", Raster.Paint(width, height, canvas => canvas.Clear(SkiaSharp.SKColors.Red)), Vector2.Zero, 1);

    /// <summary>The picture with the clear border of one mesh cell that its mesh may reach into.</summary>
    private static System.Drawing.Rectangle Cell(SlotPicture picture, Vector2 corner)
    {
        var lead = (int)MathF.Ceiling(MeshCutter.Cell);
        return new((int)corner.X - lead, (int)corner.Y - lead, picture.Pixels.Width + (2 * lead), picture.Pixels.Height + (2 * lead));
    }
}
