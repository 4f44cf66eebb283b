/*
 * Opens its file within the Load call and sets done there, so assets can be read as soon as Load
 * returns.
 */
using Pomelune.Engine;
using Pomelune.Engine.Assets;

namespace ResourceFramework;

/// <summary>A bundle that opens at once. What was loaded from it outlives it.</summary>
internal sealed class Bundle : ABundle
{
    internal override void Load()
    {
        if (assetBundle.IsAlive())
        {
            throw new InvalidOperationException($"Bundle.Load() assetBundle not null , Url:{url}.");
        }

        Keep(AssetBundle.Open(FileUrl, Offset));
        done = true;
    }

    internal override void UnLoad()
    {
        // BundleManager also closes a bundle whose open threw, so there may be nothing here to
        // unload.
        if (assetBundle.IsAlive())
        {
            assetBundle.Unload(withLoadedAssets: false);
        }

        Forget();
    }

    private protected override AssetBundle Opened(string operation) =>
        assetBundle.IsAlive() ? assetBundle : throw new BundleClosedException($"Bundle.{operation}() Bundle is null.");
}
