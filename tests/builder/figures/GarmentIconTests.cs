using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;
using SkiaSharp;

namespace Pomelune.Tests.Builder.Figures;

public class GarmentIconTests
{
    private const string TwoEyes = """
        <rig>
          <bone name="root" x="0" y="0"/>
          <slot name="eye" category="makeup" bind="root"/>
          <slot name="eyeClosed" category="makeup" bind="root" alpha="0"/>
          <slot name="mouth" category="makeup" bind="root"/>
          <slot name="mouthOpen" category="makeup" bind="root" hidden="true"/>
        </rig>
        """;

    [Fact]
    public void A_make_up_icon_shows_the_face_at_rest_and_not_the_pictures_that_animations_reveal()
    {
        var rig = Rig.Read(_ => TwoEyes);
        var icon = GarmentIcon.Draw(rig,
        [
            Square("eye", SKColors.Red, 0),
            Square("eyeClosed", SKColors.Blue, 0),
            Square("mouth", SKColors.Lime, 20),
            Square("mouthOpen", SKColors.Magenta, 20),
        ]);

        Assert.Equal((255, 0, 0), Rgb(icon.GetPixel(icon.Width / 2, icon.Height / 4)));
        Assert.Equal((0, 255, 0), Rgb(icon.GetPixel(icon.Width / 2, icon.Height * 3 / 4)));
    }

    private static SlotPicture Square(string slot, SKColor colour, float top) =>
        new(slot, "root", Raster.Paint(10, 10, canvas => canvas.Clear(colour)), new(0, top), 1);

    private static (int, int, int) Rgb(Pomelune.Engine.Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
