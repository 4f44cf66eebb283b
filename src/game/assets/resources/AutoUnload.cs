using Pomelune.Engine.Scenes;

namespace ResourceFramework;

/// <summary>Gives one hold on a resource back when its node is destroyed.</summary>
public sealed class AutoUnload : Component
{
    public IResource? resource { get; set; }

    protected override void OnDestroy()
    {
        if (resource is not null)
        {
            ResourceManager.instance.Unload(resource);
            resource = null;
        }
    }
}
