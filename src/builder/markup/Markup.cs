using System.Xml.Linq;

namespace Pomelune.Builder;

/// <summary>Reads the XML with macros that drawings, templates, rigs and animations are written in (docs/markup.md).</summary>
public static class Markup
{
    /// <summary>Gives the root of <paramref name="path"/> with every macro expanded and without XML namespaces.</summary>
    public static XElement Load(Func<string, string> readText, string path, IReadOnlyDictionary<string, string>? variables = null)
    {
        var scope = new MarkupScope(null);
        foreach (var (name, value) in variables ?? new Dictionary<string, string>())
        {
            scope.Set(name, value);
        }

        return new MarkupExpander(readText).ExpandFile(path, scope);
    }

    /// <summary>An error that names the file and line where a loaded element was written.</summary>
    public static ContentException Fault(this XElement element, string reason)
    {
        var origin = element.AncestorsAndSelf().Select(e => e.Annotation<MarkupOrigin>()).FirstOrDefault(o => o != null);
        return origin == null
            ? new ContentException($"<{element.Name}>", reason)
            : new ContentException(origin.File, $"line {origin.Line}: {reason}");
    }
}
