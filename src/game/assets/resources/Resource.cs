namespace ResourceFramework;

/// <summary>A resource that loads at once. Its asset stays usable after it is unloaded.</summary>
internal sealed class Resource : AResource
{
    internal override void Load()
    {
        HoldBundle();
        LoadAsset();
    }

    internal override void LoadAsset()
    {
        var held = HeldBundle("Resource.LoadAsset");
        FreshAsyncAsset();
        TakeAsset(held);
    }

    internal override void UnLoad() => GiveBundleBack(destroyAsset: false);
}
