using System.Globalization;
using Pomelune.Builder;
using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Builder.Figures;

public class ShoeFitTests
{
    /// <summary>
    /// Every shoe of the shoes sheet on the bare figure, drawn as the game draws it: below the lowest opening of any cut,
    /// every bit of the foot lies under the shoe, its toe, heel and sole included, so no toe pokes out past a shoe's
    /// toe. Sandals are the one cut whose straps leave the foot bare.
    /// </summary>
    [Fact]
    public void Every_closed_shoe_covers_the_foot_to_the_tip_of_its_toe_heel_and_sole()
    {
        var plain = BuiltFigures.Skeleton(FigureImporter.PlainBody);
        var shoes = File.ReadAllLines(Path.Join(Workspace.OfThisBuild().Repository, "content", "wardrobe", "shoes.csv")).Skip(1)
            .Select(line => line.Split(','))
            .Where(cells => cells[1] != "sandals")
            .Select(cells => int.Parse(cells[0], CultureInfo.InvariantCulture))
            .ToList();
        var foot = Picture(plain, null, "legR");

        var bare = shoes.Select(id => (Id: id, Pixels: Uncovered(foot, Picture(plain, BuiltFigures.Skeleton(id), "sockR", "shoeR")))).Where(shoe => shoe.Pixels > 0).ToList();

        Assert.NotEmpty(shoes);
        Assert.True(bare.Count == 0, "foot shows past " + string.Join(", ", bare.Select(shoe => $"{shoe.Id} ({shoe.Pixels} pixels)")));
    }

    /// <summary>The right foot from the lowest opening down, with only the named slots drawn.</summary>
    private static Raster Picture(SkeletonData body, SkeletonData? garment, params string[] slots)
    {
        const float Zoom = 4;
        var (left, top, right, bottom) = (-10f, -24f, 130f, 24f);
        var skeleton = new Skeleton(body);
        if (garment != null)
        {
            SkeletonPicture.Wear(skeleton, garment);
        }

        foreach (var slot in skeleton.Slots.Where(slot => !slots.Contains(slot.Data.Name)))
        {
            slot.Attachment = null;
        }

        var scale = BuiltFigures.Scale * Zoom;
        return Raster.Paint((int)((right - left) * scale), (int)((bottom - top) * scale), canvas =>
        {
            canvas.Scale(Zoom);
            canvas.Translate(-left * BuiltFigures.Scale, -top * BuiltFigures.Scale);
            SkeletonPicture.Draw(canvas, skeleton);
        });
    }

    /// <summary>Pixels wholly painted with the foot that the shoe leaves without any paint.</summary>
    private static int Uncovered(Raster foot, Raster shoe)
    {
        var count = 0;
        for (var alpha = Raster.BytesPerPixel - 1; alpha < foot.Pixels.Length; alpha += Raster.BytesPerPixel)
        {
            count += foot.Pixels[alpha] == byte.MaxValue && shoe.Pixels[alpha] == 0 ? 1 : 0;
        }

        return count;
    }
}
