namespace Pomelune.Engine.Scenes;

/// <summary>
/// A scene object: a name, a place in the tree and the components that give it looks and behaviour. Children draw
/// after their parent, in order. Its position and rectangle are in Node.Placement.cs.
/// </summary>
public sealed partial class Node : IAlive
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    /// <summary>Makes an active node under a parent, or at the scene's root.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    /// <summary>A node outside the scene, whose components never run: a template's, or a clone's before it is placed.</summary>
    private Node() => Name = "";

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; it shows and runs only while all its ancestors are active too.</summary>
    [Authored]
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInScene { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>The place among its siblings; an index past the end means last, which is in front.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            if (siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsSceneRoot { get; private set; }

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to the end of another parent's children, or of the scene's roots.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        ObjectDisposedException.ThrowIf(Destroyed || parent is { Destroyed: true }, this);
        var world = WorldMatrix;
        Siblings.Remove(this);
        Parent = parent;
        IsSceneRoot = parent is null;
        Siblings.Add(this);
        if (keepWorldPlacement)
        {
            PlaceInWorld(world);
        }

        RefreshActivity();
    }

    /// <summary>The descendant at a path such as "Root/Star0", active or not; null when there is none.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            node = node?.Step(path.AsSpan(range));
        }

        return node;
    }

    /// <summary>Like <see cref="Find"/>, for a child that must be there.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no child '{path}'.");

    /// <summary>The component that this node, or its descendant at <paramref name="path"/>, must have.</summary>
    public T Get<T>(string path = ".") where T : class =>
        Child(path).TryGet<T>() ?? throw new InvalidOperationException($"{Child(path).Path} has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? TryGetAbove<T>() where T : class => TryGet<T>() ?? Parent?.TryGetAbove<T>();

    /// <summary>This node and everything under it, in drawing order.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Such components on this node and under it, in drawing order, on inactive nodes too.</summary>
    public IEnumerable<T> All<T>() => Tree().SelectMany(node => node.components).OfType<T>();

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>A copy of this node's tree with its authored values, and none of the listeners that code added.</summary>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent);

    /// <summary>Destroys the node and its tree at the end of the frame.</summary>
    public void Destroy() => Scene.Doom(this);

    public override string ToString() => Path;

    internal static Node Detached(string name, Node? parent)
    {
        var node = new Node { Name = name, Parent = parent };
        parent?.children.Add(node);
        return node;
    }

    internal void DestroyNow()
    {
        if (Destroyed)
        {
            return;
        }

        Active = false;
        var tree = Tree().ToList();
        foreach (var component in All<Component>().ToList())
        {
            component.DestroyNow();
        }

        tree.ForEach(node => node.Destroyed = true);
        Siblings.Remove(this);
    }

    private Node? Step(ReadOnlySpan<char> name)
    {
        if (name is "." or "..")
        {
            return name is "." ? this : Parent;
        }

        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The whole tree changes state before any component hears of it, so that callbacks see a settled scene.</summary>
    private void RefreshActivity()
    {
        var touched = default(List<Component>);
        Settle(ref touched);
        touched?.ForEach(component => component.Refresh());
    }

    private void Settle(ref List<Component>? touched)
    {
        var now = active && !Destroyed && (Parent?.ActiveInScene ?? IsSceneRoot);
        if (now == ActiveInScene)
        {
            return;
        }

        ActiveInScene = now;
        (touched ??= []).AddRange(components);
        foreach (var child in children)
        {
            child.Settle(ref touched);
        }
    }
}
