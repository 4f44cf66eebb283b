namespace ResourceFramework;

/// <summary>A resource that loads over frames.</summary>
public abstract class AResourceAsync : AResource
{
    /// <summary>Advances the load and tells whether it has finished.</summary>
    internal abstract bool Update();

    internal abstract void LoadAssetAsync();
}
