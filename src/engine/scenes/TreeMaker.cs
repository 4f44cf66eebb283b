/*
 * Builds a detached node tree from a plan in two passes. MakeNode creates the nodes and components
 * and queues each with its plan; Make then assigns the authored values, turning their text into
 * links, assets or plain values. The order matters because a link may point to a node or component
 * that comes later in the plan. The queue is not emptied, so use a new instance for each tree.
 */
using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Scenes;

/// <summary>Makes the nodes of a <see cref="NodePlan"/>. The builder runs it too, so a template that builds also loads.</summary>
internal sealed class TreeMaker(Func<string, Type, Asset?> resolve)
{
    private readonly List<(object Target, Node Node, NodePlan Plan)> pending = [];

    /// <exception cref="FormatException">The plan names something unknown or holds an unreadable value.</exception>
    public Node Make(NodePlan plan)
    {
        var root = MakeNode(plan, null);
        foreach (var (target, node, part) in pending)
        {
            part.Values.ForEach(value => Assign(target, node, value.Member, value.Text));
        }

        return root;
    }

    /// <summary>
    /// The path starts at the node that holds the value: "." is that node itself and "../Star0" a
    /// sibling. For a component type, the first match on the node found is taken.
    /// </summary>
    private static object Link(Node from, string path, Type type)
    {
        var node = from.Find(path) ?? throw new FormatException($"there is no node at '{path}'");
        return type == typeof(Node)
            ? node
            : node.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw new FormatException($"'{path}' has no {type.Name}");
    }

    private Node MakeNode(NodePlan plan, Node? parent)
    {
        var node = Node.Detached(plan.Name, parent);
        // A node is its own target here, while a component is queued with the node that its links
        // start from.
        pending.Add((node, node, plan));
        foreach (var part in plan.Components)
        {
            var type = TypeCatalog.Find<Component>(part.Name) ?? throw new FormatException($"{node.Path}: unknown component <{part.Name}>");
            pending.Add((node.Add((Component)Activator.CreateInstance(type)!), node, part));
        }

        plan.Children.ForEach(child => MakeNode(child, node));
        return node;
    }

    private void Assign(object target, Node node, string name, string text)
    {
        try
        {
            var member = AuthoredMember.Find(target.GetType(), name) ?? throw new FormatException("there is no such setting");
            member.Set(target, member.IsLink ? Link(node, text, member.Type) : Value(text, member.Type));
        }
        catch (FormatException fault)
        {
            // Wraps the fault to add the node's path, the target's type and the setting, which the
            // inner message lacks.
            throw new FormatException($"{node.Path}: {target.GetType().Name} {name}=\"{text}\": {fault.Message}", fault);
        }
    }

    /// <summary>
    /// Empty text means no asset. An array's elements go through the same resolver one by one.
    /// </summary>
    private object? Value(string text, Type type) =>
        type.IsAssignableTo(typeof(Asset)) ? (text.Length == 0 ? null : resolve(text, type))
        : type.IsAssignableTo(typeof(Asset[])) ? ValueParser.Many(text, type.GetElementType()!, (path, element) => resolve(path, element)!)
        : ValueParser.Parse(text, type);
}
