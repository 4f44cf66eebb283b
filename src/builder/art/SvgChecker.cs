using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelune.Builder.Art;

/// <summary>Finds the slips that an SVG renderer passes over in silence: misspelt elements, broken paths and dangling references.</summary>
internal static partial class SvgChecker
{
    // Text is left out on purpose: a drawing must not depend on the fonts of the machine that builds it.
    private static readonly HashSet<string> Known =
    [
        "svg", "g", "defs", "use", "symbol", "title", "desc", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker", "filter",
    ];

    public static void Check(XElement svg)
    {
        var ids = svg.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in svg.Descendants())
        {
            CheckShape(element);
            if (element.Attributes().Select(Target).FirstOrDefault(id => id != null && !ids.Contains(id)) is { } missing)
            {
                throw element.Fault($"nothing has the id '{missing}'");
            }
        }
    }

    private static void CheckShape(XElement element)
    {
        var name = element.Name.LocalName;
        if (!Known.Contains(name) && !FilterStep().IsMatch(name))
        {
            throw element.Fault($"<{name}> is neither a shape nor a define");
        }

        if (name == "path" && element.Attribute("d")?.Value is { Length: > 0 } outline)
        {
            using var path = SKPath.ParseSvgPathData(outline) ?? throw element.Fault($"'{outline}' is not a path");
        }
    }

    private static string? Target(XAttribute attribute) => attribute.Name == "href"
        ? attribute.Value.TrimStart('#')
        : Reference().Match(attribute.Value) is { Success: true } match ? match.Groups[1].Value : null;

    [GeneratedRegex(@"^url\(#(.*?)\)")]
    private static partial Regex Reference();

    [GeneratedRegex("^fe[A-Z]")]
    private static partial Regex FilterStep();
}
