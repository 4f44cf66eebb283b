/*
 * Spreads a load over Update calls, which wait for the dependencies and the bundle, start one
 * request and then take its result, while a read of asset cuts this short through FreshAsyncAsset.
 */
using Pomelune.Engine.Assets;

namespace ResourceFramework;

/// <summary>A resource that loads in the background. Reading its asset finishes the load at once; unloading it destroys the asset.</summary>
internal sealed class ResourceAsync : AResourceAsync
{
    private Request<Asset?>? m_AssetBundleRequest;

    public override Asset? asset
    {
        get
        {
            FreshAsyncAsset();
            return base.asset;
        }
    }

    internal override void Load() => HoldBundle();

    internal override bool Update()
    {
        if (done || !AllDone(dependencies) || bundle is not { done: true })
        {
            return done;
        }

        if (m_AssetBundleRequest is null)
        {
            LoadAssetAsync();
        }

        // Not an else: a request that is done at once is taken in the same call.
        if (m_AssetBundleRequest is { IsDone: true })
        {
            LoadAsset();
        }

        return done;
    }

    internal override void LoadAssetAsync() =>
        m_AssetBundleRequest = HeldBundle("ResourceAsync.LoadAssetAsync").LoadAssetAsync(url, typeof(Asset));

    /// <summary>
    /// When the load is forced before a request was started, the request is null and TakeAsset
    /// reads straight from the bundle.
    /// </summary>
    internal override void LoadAsset() => TakeAsset(HeldBundle("ResourceAsync.LoadAsset"), m_AssetBundleRequest);

    internal override void UnLoad()
    {
        GiveBundleBack(destroyAsset: true);
        m_AssetBundleRequest = null;
    }
}
