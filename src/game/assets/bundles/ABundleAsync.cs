namespace ResourceFramework;

/// <summary>A bundle that opens over frames.</summary>
public abstract class ABundleAsync : ABundle
{
    /// <summary>Advances the open and tells whether it is over.</summary>
    internal abstract bool Update();
}
