/*
 * Draws a picture's markup in fixed order: Render has Brushwork replace the brush elements in a
 * copy, passes that copy to SvgChecker, lets Document wrap its children in a fresh root, and has
 * Svg.Skia turn the text into a picture for the Raster. No state is kept between calls. Numbers
 * also serves ViewBox and the brushes' marks, and bad input ends in the exception that Fault makes
 * for the element.
 */
using System.Globalization;
using System.Xml.Linq;
using Pomelune.Builder.Art.Brushes;
using SkiaSharp;
using Svg.Skia;

namespace Pomelune.Builder.Art;

/// <summary>Turns expanded SVG into pixels. Any number of threads may call it at once.</summary>
public static class SvgRasteriser
{
    /// <summary>
    /// The limit in pixels for each side, itself allowed: a viewBox 1024 wide passes at scale 8 and
    /// fails at 8.01.
    /// </summary>
    private const int LongestSide = 8192;

    private static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    /// <summary>The root's viewBox.</summary>
    public static SKRect ViewBox(XElement svg) => Numbers(svg, "viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
        ? SKRect.Create(x, y, width, height)
        : throw svg.Fault("viewBox must be \"left top width height\"");

    /// <summary>The numbers in an attribute; none when it is absent.</summary>
    public static float[] Numbers(XElement element, string attribute) =>
    [
        .. MarkupFunctions.Words(element.Attribute(attribute)?.Value.Replace(',', ' ') ?? "").Select(word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw element.Fault($"{attribute}: '{word}' is not a number")),
    ];

    /// <summary>Draws the children of <paramref name="svg"/> that lie in <paramref name="viewBox"/>, at <paramref name="scale"/> pixels a unit.</summary>
    public static Raster Render(XElement svg, SKRect viewBox, float scale)
    {
        var (width, height) = ((int)MathF.Round(viewBox.Width * scale), (int)MathF.Round(viewBox.Height * scale));
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
        {
            throw svg.Fault($"a picture cannot be {width} x {height} pixels");
        }

        // From here on svg is the painted copy, so the check sees the elements that will be drawn,
        // not the brushes.
        svg = Brushwork.Paint(svg);
        SvgChecker.Check(svg);
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(Document(svg, viewBox, width, height)) ?? throw svg.Fault("the drawing cannot be read as SVG");
        return Raster.Paint(width, height, canvas => canvas.DrawPicture(picture));
    }

    private static string Document(XElement svg, SKRect box, int width, int height)
    {
        // The children already have a parent, so XElement clones them and the edits below leave
        // the painted tree alone. Rounding can make the pixel ratio differ slightly from the
        // box's, hence no preserved aspect ratio. Filters would otherwise blend in linearRGB, the
        // SVG default.
        var root = new XElement(
            SvgNamespace + "svg",
            new XAttribute("width", width),
            new XAttribute("height", height),
            new XAttribute("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")),
            new XAttribute("preserveAspectRatio", "none"),
            new XAttribute("color-interpolation-filters", "sRGB"),
            svg.Elements());
        KeepOpacityUnderFilters(root);
        foreach (var element in root.Descendants())
        {
            element.Name = SvgNamespace + element.Name.LocalName;
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>The renderer drops <c>opacity</c> inside a filtered group, so there it is handed down to the fills and strokes.</summary>
    private static void KeepOpacityUnderFilters(XElement root)
    {
        // An element that carries the filter itself keeps its opacity, since just its ancestors
        // are searched. Nested fades multiply: 0.5 around 0.4 leaves a leaf at 0.2.
        foreach (var faded in root.Descendants().Where(e => e.Attribute("opacity") != null && e.Ancestors().Attributes("filter").Any()))
        {
            var opacity = Numbers(faded, "opacity").FirstOrDefault(1);
            faded.SetAttributeValue("opacity", null);
            // Leaves alone are changed. A group given the product too would pass it on to Fade's
            // lookup and be counted twice.
            foreach (var shape in faded.DescendantsAndSelf().Where(e => !e.HasElements))
            {
                Fade(shape, "fill-opacity", opacity);
                Fade(shape, "stroke-opacity", opacity);
            }
        }
    }

    /// <summary>
    /// Starts from the nearest value, the shape's own or an inherited one, else 1: under a group
    /// with fill-opacity 0.5, a fade of 0.5 writes 0.25.
    /// </summary>
    private static void Fade(XElement shape, string paint, float opacity) =>
        shape.SetAttributeValue(paint, opacity * shape.AncestorsAndSelf().SelectMany(e => Numbers(e, paint)).FirstOrDefault(1));
}
