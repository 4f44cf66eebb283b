using System.Reflection;

namespace Pomelune.Engine.Scenes;

/// <summary>The one scene of the process. It is never replaced, so every node lives until it is destroyed.</summary>
public static class Scene
{
    private static readonly Queue<Node> Doomed = new();

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>Every node, active or not.</summary>
    public static IEnumerable<Node> Nodes => RootList.SelectMany(root => root.Tree());

    internal static List<Node> RootList { get; } = [];

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) =>
        RootList.Find(root => root.Active && root.Name == name) ?? Nodes.FirstOrDefault(node => node.ActiveInScene && node.Name == name);

    /// <summary>Such components on active nodes.</summary>
    public static IEnumerable<T> All<T>() => Nodes.Where(node => node.ActiveInScene).SelectMany(node => node.Components).OfType<T>();

    /// <summary>Puts a template's top-level children at the scene's root. All are there before the first is created.</summary>
    public static void Load(Template scene)
    {
        var roots = scene.Root.Children.Select(original => (original.Active, Copy: CloneInactive(original))).ToList();
        roots.ForEach(root => root.Copy.Active = root.Active);
    }

    /// <summary>
    /// Delivers a message from the native side: calls the method of that name, with the text or with no argument, on
    /// the components of the named node.
    /// </summary>
    public static void Send(string nodeName, string method, string text = "")
    {
        if (Find(nodeName) is not { } node || !Send(node, method, text))
        {
            Log.Warning($"Nobody on '{nodeName}' received the message '{method}'.");
        }
    }

    /// <summary>Tells whether any of the node's components had the method.</summary>
    public static bool Send(Node node, string method, string text = "")
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var received = false;
        foreach (var component in node.Components.ToList())
        {
            var type = component.GetType();
            if ((type.GetMethod(method, Any, [typeof(string)]) ?? type.GetMethod(method, Any, [])) is { } handler)
            {
                object[] arguments = handler.GetParameters().Length == 0 ? [] : [text];
                Log.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
                received = true;
            }
        }

        return received;
    }

    internal static void Doom(Node node) => Doomed.Enqueue(node);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    private static Node CloneInactive(Node original)
    {
        var active = original.Active;
        original.Active = false;
        var copy = original.Clone();
        original.Active = active;
        return copy;
    }
}
