/*
 * Builds SVG elements for the brushes. The static methods return self-contained elements, while
 * Gradient, Clipped, Blurred and Faded store a definition through Define and refer to it by id.
 * Those references work once Definitions is in the same drawing, which Brushwork.Paint sees to.
 * Coordinates are in drawing units throughout, so the bounds passed in must match the data drawn.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Makes the plain SVG elements of one picture and keeps the gradients, clips and blurs that they refer to.</summary>
internal sealed class Easel
{
    /// <summary>
    /// Numbers the ids. Each easel starts again at brush1, so output of two easels in one drawing
    /// would clash.
    /// </summary>
    private int definitions;

    public XElement Definitions { get; } = new("defs");

    /// <summary>
    /// Null values are left out. XAttribute writes numbers in the invariant XML form, so floats may
    /// be passed as they are.
    /// </summary>
    public static XElement Tag(string name, params (string Name, object? Value)[] attributes) =>
        new(name, attributes.Where(a => a.Value != null).Select(a => new XAttribute(a.Name, a.Value!)));

    /// <summary>
    /// XElement skips nulls and flattens nested sequences, so optional parts can be passed
    /// directly.
    /// </summary>
    public static XElement Group(params object?[] content) => new("g", content);

    /// <summary>
    /// Uses fill-opacity because the renderer drops plain opacity inside a filtered group, which is
    /// where Soft puts this path.
    /// </summary>
    public static XElement Fill(string data, string paint, float opacity = 1) => Tag("path", ("d", data), ("fill", paint), ("fill-opacity", opacity));

    public static XElement Stroke(string data, string paint, float width, float opacity = 1) => Tag(
        "path", ("d", data), ("fill", "none"), ("stroke", paint), ("stroke-width", width), ("stroke-opacity", opacity), ("stroke-linejoin", "round"), ("stroke-linecap", "round"));

    public static XElement Moved(float x, float y, params object?[] content) =>
        Group(new XAttribute("transform", FormattableString.Invariant($"translate({x:0.##} {y:0.##})")), content);

    /// <summary>A paint that runs through the colours from one height to another.</summary>
    public string Gradient(float top, float bottom, params string[] colours)
    {
        var gradient = Tag("linearGradient", ("gradientUnits", "userSpaceOnUse"), ("x1", 0), ("x2", 0), ("y1", top), ("y2", bottom));
        // Three colours land at 0, 0.5 and 1; a single one at 0. The last two digits of #rrggbbaa
        // become the stop's opacity: 80 is 128 / 255, about 0.5.
        gradient.Add(colours.Select((colour, index) => Tag(
            "stop",
            ("offset", (float)index / Math.Max(1, colours.Length - 1)),
            ("stop-color", MarkupColour.Alpha(colour, 1)),
            ("stop-opacity", colour.Length == 9 ? Convert.ToInt32(colour[7..], 16) / 255f : 1))));
        return Define(gradient);
    }

    public XElement Clipped(IEnumerable<string> outlines, params object?[] content)
    {
        // The visible area is the union of the outlines, and evenodd keeps the holes within each.
        var clip = new XElement("clipPath", outlines.Select(data => Tag("path", ("d", data), ("clip-rule", "evenodd"))));
        return Group(new XAttribute("clip-path", Define(clip)), content);
    }

    /// <summary>Blurring costs by area, so it is confined to the bounds of what is drawn.</summary>
    public XElement Blurred(float radius, SKRect bounds, params object?[] content)
    {
        if (radius <= 0)
        {
            return Group(content);
        }

        // A Gaussian has all but faded out at three deviations. Radius 4 widens the bounds by 14
        // on each side; a tighter region would cut the blur off visibly.
        var filter = Region("filter", SKRect.Inflate(bounds, (radius * 3) + 2, (radius * 3) + 2));
        filter.Add(Tag("feGaussianBlur", ("stdDeviation", radius)));
        return Group(new XAttribute("filter", Define(filter)), content);
    }

    public XElement Soft(string data, string paint, float opacity, float radius)
    {
        // Parsed for its bounds alone; the data goes into the path unchanged.
        using var path = PathText.Parse(data);
        return Blurred(radius, path.Bounds, Fill(data, paint, opacity));
    }

    /// <summary>Clear at one height and whole at another.</summary>
    public XElement Faded(float clear, float whole, SKRect bounds, XElement content)
    {
        // SKRect is a struct, so the caller's bounds keep their size.
        bounds.Inflate(8, 8);
        var mask = Region("mask", bounds);
        // Masks go by brightness: black hides, white shows. Past the two heights the end colours
        // continue.
        mask.Add(Tag("rect", ("x", bounds.Left), ("y", bounds.Top), ("width", bounds.Width), ("height", bounds.Height), ("fill", Gradient(clear, whole, "#000", "#fff"))));
        return Group(new XAttribute("mask", Define(mask)), content);
    }

    private static XElement Region(string name, SKRect box) =>
        Tag(name, (name + "Units", "userSpaceOnUse"), ("x", box.Left), ("y", box.Top), ("width", box.Width), ("height", box.Height));

    private string Define(XElement definition)
    {
        var id = $"brush{++definitions}";
        definition.SetAttributeValue("id", id);
        Definitions.Add(definition);
        return $"url(#{id})";
    }
}
