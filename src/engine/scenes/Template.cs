using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Scenes;

/// <summary>An object template: a tree of nodes and components that stays outside the scene and is cloned into it.</summary>
public sealed class Template : Asset
{
    /// <summary>What every template's asset path ends in.</summary>
    public const string Extension = ".template";

    private NodePlan? plan;

    public Template()
    {
    }

    internal Template(NodePlan plan) => this.plan = plan;

    internal Node Root { get; private set; } = null!;

    /// <summary>A clone with the template's own local placement, under a parent or at the scene's root.</summary>
    public Node Instantiate(Node? parent = null)
    {
        ObjectDisposedException.ThrowIf(Destroyed, this);
        return Root.Clone(parent);
    }

    protected internal override void Write(BinaryWriter writer) => plan!.Write(writer);

    protected internal override void Read(AssetReader reader) => Root = new TreeMaker(reader.Resolve).Make(NodePlan.Read(reader));
}
