using Pomelune.Engine.Assets;

namespace ResourceFramework;

/// <summary>A content bundle that is open or opening. It holds each of its dependencies once.</summary>
public abstract class ABundle : Holdable
{
    public AssetBundle? assetBundle { get; private protected set; }

    public bool isStreamedSceneAssetBundle { get; private set; }

    /// <summary>In the platform manifest's order.</summary>
    public ABundle[] dependencies { get; internal set; } = [];

    private protected string FileUrl => BundleManager.instance.GetFileUrl(url);

    private protected static long Offset => checked((long)BundleManager.instance.offset);

    internal abstract void Load();

    internal abstract void UnLoad();

    internal Request<Asset?> LoadAssetAsync(string name, Type type) => OpenFor(nameof(LoadAssetAsync), name).LoadAsync(name, type);

    internal Asset? LoadAsset(string name, Type type) => OpenFor(nameof(LoadAsset), name).Load(name, type);

    /// <summary>The open bundle, for the operation that an error should name.</summary>
    private protected abstract AssetBundle Opened(string operation);

    private protected AssetBundle Keep(AssetBundle opened)
    {
        isStreamedSceneAssetBundle = opened.IsSceneBundle;
        return assetBundle = opened;
    }

    private protected void Forget() => (assetBundle, done, reference, isStreamedSceneAssetBundle) = (null, false, 0, false);

    private AssetBundle OpenFor(string operation, string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException($"{GetType().Name}.{operation}() name is null.") : Opened(operation);
}
