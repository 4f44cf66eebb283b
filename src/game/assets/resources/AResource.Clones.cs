/*
 * Clones the loaded asset through the parent and world-space overload, which the others build on,
 * and with autoUnload sends the clone through PassHold to tie one hold on this resource to the
 * clone's life.
 */
using Pomelune.Engine.Scenes;

namespace ResourceFramework;

public abstract partial class AResource
{
    public Node? Instantiate() => Instantiate(null, instantiateInWorldSpace: false);

    public Node? Instantiate(bool autoUnload) => PassHold(Instantiate(), autoUnload);

    public Node? Instantiate(Vector2 position, float rotation)
    {
        var clone = Instantiate();
        if (clone is not null)
        {
            (clone.WorldPosition, clone.Rotation) = (position, rotation);
        }

        return clone;
    }

    public Node? Instantiate(Vector2 position, float rotation, bool autoUnload) => PassHold(Instantiate(position, rotation), autoUnload);

    public Node? Instantiate(Node? parent, bool instantiateInWorldSpace)
    {
        // Reading asset makes a ResourceAsync finish its load first, so a clone can be asked for
        // before the load is done.
        if (asset is not Template { Destroyed: false } template)
        {
            return null;
        }

        if (!instantiateInWorldSpace)
        {
            return template.Instantiate(parent);
        }

        var clone = template.Instantiate();
        clone.SetParent(parent, keepWorldPlacement: true);
        return clone;
    }

    public Node? Instantiate(Node? parent, bool instantiateInWorldSpace, bool autoUnload) =>
        PassHold(Instantiate(parent, instantiateInWorldSpace), autoUnload);

    private Node? PassHold(Node? clone, bool autoUnload)
    {
        // A null clone gets no AutoUnload, so the hold is then still the caller's to give back.
        if (autoUnload)
        {
            clone?.Add(new AutoUnload { resource = this });
        }

        return clone;
    }
}
