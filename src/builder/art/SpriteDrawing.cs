using System.Xml.Linq;

namespace Pomelune.Builder.Art;

/// <summary>One sprite's expanded SVG. <paramref name="Name"/> is its path under content/art/, without an ending.</summary>
internal sealed record SpriteDrawing(string Name, XElement Svg)
{
    public const string Folder = "art/";

    /// <summary>Files and folders that begin with an underscore are only there to be included.</summary>
    public static bool IsSource(string path) => path.EndsWith(".svg", StringComparison.Ordinal) && !path.Contains("/_", StringComparison.Ordinal);

    /// <summary>The drawing in a file, or one for each of its variants.</summary>
    public static IEnumerable<SpriteDrawing> Load(Func<string, string> readText, string path)
    {
        var name = Path.ChangeExtension(path[Folder.Length..], null);
        var svg = Markup.Load(readText, path);
        var folder = name[..(name.LastIndexOf('/') + 1)];
        return svg.Element("variant") == null
            ? [new SpriteDrawing(name, svg)]
            : svg.Elements("variant").Select(variant => LoadVariant(readText, path, folder, variant));
    }

    public Raster Render(float scale) => SvgRasteriser.Render(Svg, SvgRasteriser.ViewBox(Svg), scale);

    private static SpriteDrawing LoadVariant(Func<string, string> readText, string path, string folder, XElement variant)
    {
        var name = variant.Attribute("name")?.Value ?? throw variant.Fault("<variant> needs 'name'");
        var svg = Markup.Load(readText, path, variant.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value));
        svg.Elements("variant").Remove();
        return new SpriteDrawing(folder + name, svg);
    }
}
