/*
 * Walks the markup recursively: ReadNode makes a NodePlan from each node element, treating child
 * elements called "node" as child nodes and the others as components. Attributes become name and
 * text pairs, and those that name assets are rewritten to asset paths and gathered in
 * Dependencies. Read finishes by checking the animations against the finished tree. Dependencies
 * grows with each Read, so use a new reader for each template.
 */
using System.Xml.Linq;
using Pomelune.Engine;
using Pomelune.Engine.Animation;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;

namespace Pomelune.Builder.Templates;

/// <summary>Turns a template's expanded markup into its stored form; docs/templates.md describes the markup.</summary>
internal sealed class TemplateReader
{
    /// <summary>
    /// Minimum and maximum anchors, x before y; a single number stands for both axes. Equal pairs
    /// pin the node to a point, while "fill-top" spans from 0 1 to 1 1, the whole top edge.
    /// </summary>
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
        // This tree is made only to look for missing animation paths, which needs real nodes; the
        // plan is what gets returned.
        var tree = new TreeMaker((_, _) => null).Make(plan);
        foreach (var animator in tree.All<Animator>())
        {
            if (animator.MissingPaths().FirstOrDefault() is { } path)
            {
                throw new FormatException($"{animator.Node.Path}: an animation key names '{path}', where there is no node");
            }
        }

        return plan;
    }

    /// <summary>
    /// One attribute gives no, one or two values. The name is dropped because ReadNode stores it
    /// separately, a rotation of "45" becomes the angles "0 0 45", and an anchor that is not in the
    /// table, such as "0.25 1", serves as both minimum and maximum.
    /// </summary>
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
        return new NodePlan(name, [.. element.Attributes().Select(attribute => ComponentValue(type, attribute)), .. HeldValues(type, element)], [], []);
    }

    /// <summary>Elements inside a component are the markup of its member named after them: <c>&lt;clip&gt;</c> elements make <c>Clips</c>.</summary>
    private static IEnumerable<(string, string)> HeldValues(Type component, XElement element) =>
        element.Elements().GroupBy(child => child.Name.LocalName).Select(group =>
        {
            var first = group.First();
            var member = AuthoredMember.Find(component, group.Key + "s")
                ?? throw first.Fault($"<{element.Name.LocalName}> is a component that holds no <{group.Key}>");
            // Elements of one name are joined in document order into a single value, even when
            // others stand between them.
            var markup = string.Concat(group.Select(child => child.ToString(SaveOptions.DisableFormatting)));
            try
            {
                // The result is thrown away: parsing here only makes bad markup fail while the
                // element to blame is known.
                ValueParser.Parse(markup, member.Type);
            }
            catch (FormatException fault)
            {
                throw first.Fault(fault.Message);
            }

            return (member.Name, markup);
        });

    private (string, string) ComponentValue(Type component, XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        var type = AuthoredMember.Find(component, name)?.Type;
        // For an array member the type of its elements counts, so a list of assets is handled like
        // a single one.
        var element = type?.GetElementType() ?? type;
        if (element?.IsAssignableTo(typeof(Asset)) != true)
        {
            return (name, attribute.Value);
        }

        // Each word names one asset, so two words give two paths, joined again by a space.
        var paths = Array.ConvertAll(ValueParser.Words(attribute.Value), word => AssetPaths.Of(element, word));
        Dependencies.AddRange(paths);
        return (name, string.Join(' ', paths));
    }
}
