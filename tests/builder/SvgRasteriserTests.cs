/*
 * Renders small drawings at two pixels per unit and compares the pixel bytes or the message of the
 * fault, with Render wrapping the shapes in a view box 4 wide and 1 high that starts at x = -2.
 */
using Pomelune.Builder;
using Pomelune.Builder.Art;

namespace Pomelune.Tests.Builder;

public class SvgRasteriserTests
{
    [Theory]
    [InlineData("<rect x='-2' width='2' height='1' fill='#ff000080'/>")]
    [InlineData("<linearGradient id='g'><stop stop-color='#ff000080'/><stop offset='1' stop-color='#ff000080'/></linearGradient><rect x='-2' width='2' height='1' fill='url(#g)'/>")]
    [InlineData("<defs><path id='p' d='M-2 .5H0' stroke='#ff000080'/></defs><use href='#p'/>")]
    [InlineData("<filter id='f'><feOffset/></filter><g filter='url(#f)'><g opacity='.502'><rect x='-2' width='2' height='1' fill='red'/></g></g>")]
    public void The_view_box_becomes_premultiplied_pixels(string shapes)
    {
        var raster = Render(shapes);

        Assert.Equal((8, 2), (raster.Width, raster.Height));
        // The shapes cover x from -2 to 0, the left four pixels, so bytes 12 to 19 are the last
        // covered pixel and the first empty one. Alpha 0x80 is 128, and full red multiplied by it
        // is 128 too; an opacity of .502 rounds to the same.
        Assert.Equal([128, 0, 0, 128, 0, 0, 0, 0], raster.Pixels[12..20]);
    }

    [Theory]
    [InlineData("<bow/>", "<bow> is neither")]
    [InlineData("<text>Hi</text>", "<text> is neither")]
    [InlineData("<path d='M0 0 C1 2'/>", "is not a path")]
    [InlineData("<rect fill='url(#gone)'/>", "nothing has the id 'gone'")]
    public void A_slip_in_a_drawing_is_an_error(string shapes, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => Render(shapes)).Message);

    private static Raster Render(string shapes)
    {
        var svg = Markup.Load(_ => $"<svg viewBox='-2 0 4 1'>{shapes}</svg>", "test.svg");
        return SvgRasteriser.Render(svg, SvgRasteriser.ViewBox(svg), 2);
    }
}
