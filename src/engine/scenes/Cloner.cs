/*
 * Clones a node tree in two passes that share a map from each original to its copy. CopyTree
 * builds the nodes and components detached and fills the map, then CopyMembers sets the authored
 * values, turning links within the tree towards the copies. Only then does the root get its
 * parent.
 */
namespace Pomelune.Engine.Scenes;

/// <summary>Copies a tree outside the scene and places it only when it is whole, so creation callbacks find every child.</summary>
internal static class Cloner
{
    public static Node Clone(Node original, Node? parent)
    {
        var copies = new Dictionary<object, object>();
        var root = CopyTree(original, null, copies);
        // Waits for the full map, because a component may link to a node or component that is
        // copied after it.
        foreach (var (from, to) in copies)
        {
            if (from is Component)
            {
                CopyMembers(from, to, copies);
            }
        }

        root.SetParent(parent);
        return root;
    }

    private static Node CopyTree(Node original, Node? parent, Dictionary<object, object> copies)
    {
        var copy = Node.Detached(original.Name, parent);
        copies[original] = copy;
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (original.AnchorMin, original.AnchorMax, original.Pivot);
        (copy.AnchoredPosition, copy.ExtraSize) = (original.AnchoredPosition, original.ExtraSize);
        (copy.Scale, copy.Angles, copy.Active) = (original.Scale, original.Angles, original.Active);
        foreach (var component in original.Components)
        {
            // Made through the parameterless constructor, so a component type needs one.
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        }

        foreach (var child in original.Children)
        {
            CopyTree(child, copy, copies);
        }

        return copy;
    }

    private static void CopyMembers(object from, object to, Dictionary<object, object> copies)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
        {
            var value = member.Get(from);
            // A link to something outside the cloned tree is not in the map and keeps its target;
            // null and other values pass through as they are.
            member.Set(to, value is Node or Component ? copies.GetValueOrDefault(value, value) : value);
        }
    }
}
