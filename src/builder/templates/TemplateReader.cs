using System.Xml.Linq;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;

namespace Pomelune.Builder.Templates;

/// <summary>Turns a template's expanded markup into its stored form; docs/templates.md describes the markup.</summary>
internal sealed class TemplateReader
{
    private static readonly Dictionary<string, (string Min, string Max)> Anchors = new()
    {
        ["centre"] = ("0.5", "0.5"),
        ["top"] = ("0.5 1", "0.5 1"),
        ["bottom"] = ("0.5 0", "0.5 0"),
        ["left"] = ("0 0.5", "0 0.5"),
        ["right"] = ("1 0.5", "1 0.5"),
        ["top-left"] = ("0 1", "0 1"),
        ["top-right"] = ("1", "1"),
        ["bottom-left"] = ("0", "0"),
        ["bottom-right"] = ("1 0", "1 0"),
        ["fill"] = ("0", "1"),
        ["fill-top"] = ("0 1", "1"),
        ["fill-bottom"] = ("0", "1 0"),
    };

    /// <summary>The paths of the assets that the template names.</summary>
    public List<string> Dependencies { get; } = [];

    /// <exception cref="FormatException">The markup names something unknown or holds an unreadable value.</exception>
    public NodePlan Read(XElement root, string name)
    {
        var plan = ReadNode(root, name);
        new TreeMaker((_, _) => null).Make(plan);
        return plan;
    }

    private static IEnumerable<(string, string)> NodeValues(XAttribute attribute) => (attribute.Name.LocalName, attribute.Value) switch
    {
        ("name", _) => [],
        ("at", var text) => [(nameof(Node.AnchoredPosition), text)],
        ("size", var text) => [(nameof(Node.ExtraSize), text)],
        ("rotation", var text) => [(nameof(Node.Angles), $"0 0 {text}")],
        ("anchor", var text) when Anchors.GetValueOrDefault(text, (text, text)) is var (min, max) =>
            [(nameof(Node.AnchorMin), min), (nameof(Node.AnchorMax), max)],
        var other => [other],
    };

    private NodePlan ReadNode(XElement element, string fallbackName)
    {
        var isChild = element.Elements().ToLookup(child => child.Name.LocalName == "node");
        return new NodePlan(
            element.Attribute("name")?.Value ?? fallbackName,
            [.. element.Attributes().SelectMany(NodeValues)],
            [.. isChild[false].Select(ReadComponent)],
            [.. isChild[true].Select(child => ReadNode(child, "node"))]);
    }

    private NodePlan ReadComponent(XElement element)
    {
        var name = element.Name.LocalName;
        var type = TypeCatalog.Find<Component>(name) ?? throw new FormatException($"unknown component <{name}>");
        return element.HasElements
            ? throw new FormatException($"<{name}> is a component; only a <node> can hold elements")
            : new NodePlan(name, [.. element.Attributes().Select(attribute => ComponentValue(type, attribute))], [], []);
    }

    private (string, string) ComponentValue(Type component, XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        var type = AuthoredMember.Find(component, name)?.Type;
        var element = type?.GetElementType() ?? type;
        if (element?.IsAssignableTo(typeof(Asset)) != true)
        {
            return (name, attribute.Value);
        }

        var paths = Array.ConvertAll(ValueParser.Words(attribute.Value), word => AssetPaths.Of(element, word));
        Dependencies.AddRange(paths);
        return (name, string.Join(' ', paths));
    }
}
