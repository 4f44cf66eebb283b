/*
 * Checks how GarmentIcon.Draw picks and arranges the pictures of a garment. The rigs are short
 * texts and the pictures plain coloured blocks, so the colour of one pixel tells which picture was
 * drawn there. No file is read, as Rig.Read is handed a function that returns the same text for
 * any path.
 */
using Pomelune.Builder.Art;
using Pomelune.Builder.Figures;
using SkiaSharp;

namespace Pomelune.Tests.Builder.Figures;

public class GarmentIconTests
{
    /// <summary>
    /// Covers both ways for a slot to be out of sight at rest: alpha 0 for eyeClosed and hidden for
    /// mouthOpen.
    /// </summary>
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

        // The eye spans 0 to 10 and the mouth 20 to 30, so a quarter and three quarters of the
        // height fall inside them. The blue and magenta squares lie on the same spots and would
        // show if they were drawn.
        Assert.Equal((255, 0, 0), Rgb(icon.GetPixel(icon.Width / 2, icon.Height / 4)));
        Assert.Equal((0, 255, 0), Rgb(icon.GetPixel(icon.Width / 2, icon.Height * 3 / 4)));
    }

    [Fact]
    public void A_pair_worn_apart_is_drawn_close_together_so_that_it_fills_the_icon()
    {
        // Two earrings a head apart: left where they are, each would be a speck a twentieth of the icon across.
        var rig = Rig.Read(_ => Pair);
        var icon = GarmentIcon.Draw(rig, [Square("earringL", SKColors.Red, 0, -110), Square("earringR", SKColors.Blue, 0, 100)]);

        Assert.Equal((255, 0, 0), Rgb(icon.GetPixel(icon.Width / 4, icon.Height / 2)));
        Assert.Equal((0, 0, 255), Rgb(icon.GetPixel(icon.Width * 3 / 4, icon.Height / 2)));
        Assert.Equal(0, icon.GetPixel(icon.Width / 2, icon.Height / 2).A, 2);
    }

    [Fact]
    public void The_side_pieces_of_a_set_close_up_to_the_piece_across_the_middle()
    {
        // Earrings beside a short chain: they come in to the chain's ends, not to the middle, so nothing overlaps.
        var rig = Rig.Read(_ => Pair);
        var icon = GarmentIcon.Draw(rig,
        [
            Square("earringL", SKColors.Red, 0, -150),
            Square("earringR", SKColors.Blue, 0, 140),
            new("necklace", "root", Raster.Paint(60, 10, canvas => canvas.Clear(SKColors.Lime)), new(-30, 20), 1),
        ]);

        // Earrings span 0 to 10 and the chain 20 to 30, so the earrings are looked for above the
        // icon's middle and the chain below it.
        var (earrings, chain) = ((icon.Height / 2) - 25, (icon.Height / 2) + 25);
        Assert.Equal((255, 0, 0), Rgb(icon.GetPixel(35, earrings)));
        Assert.Equal((0, 0, 255), Rgb(icon.GetPixel(icon.Width - 36, earrings)));
        Assert.Equal((0, 255, 0), Rgb(icon.GetPixel(icon.Width / 2, chain)));
        Assert.Equal(0, icon.GetPixel(icon.Width / 2, earrings).A, 2);
    }

    private const string Pair = """
        <rig>
          <bone name="root" x="0" y="0"/>
          <slot name="earringL" category="accessory" bind="root"/>
          <slot name="earringR" category="accessory" bind="root"/>
          <slot name="necklace" category="accessory" bind="root"/>
        </rig>
        """;

    private static SlotPicture Square(string slot, SKColor colour, float top, float left = 0) =>
        new(slot, "root", Raster.Paint(10, 10, canvas => canvas.Clear(colour)), new(left, top), 1);

    /// <summary>
    /// Rounds to whole steps of 0 to 255 so that small float errors do not fail a comparison; alpha
    /// is left out.
    /// </summary>
    private static (int, int, int) Rgb(Pomelune.Engine.Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
