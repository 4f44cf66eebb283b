using Pomelune.Engine;
using Pomelune.Engine.Assets;

namespace ResourceFramework;

/// <summary>
/// A bundle that opens in the background. What was loaded from it is destroyed with it. An open that fails counts as
/// over, and its error is thrown at whoever asks for an asset.
/// </summary>
internal sealed class BundleAsync : ABundleAsync
{
    private Request<AssetBundle>? m_AssetBundleCreateRequest;

    internal override void Load()
    {
        if (m_AssetBundleCreateRequest is not null)
        {
            throw new InvalidOperationException($"BundleAsync.Load() {nameof(m_AssetBundleCreateRequest)} not null, {this}.");
        }

        m_AssetBundleCreateRequest = AssetBundle.OpenAsync(FileUrl, Offset);
    }

    internal override bool Update()
    {
        if (done)
        {
            return true;
        }

        if (!AllDone(dependencies) || m_AssetBundleCreateRequest is not { IsDone: true })
        {
            return false;
        }

        done = true;
        TryFinishOpening();
        if (reference == 0)
        {
            UnLoad();
        }

        return true;
    }

    internal override void UnLoad()
    {
        TryFinishOpening();
        if (assetBundle.IsAlive())
        {
            assetBundle.Unload(withLoadedAssets: true);
        }

        m_AssetBundleCreateRequest = null;
        Forget();
    }

    private protected override AssetBundle Opened(string operation) => m_AssetBundleCreateRequest is { } request
        ? assetBundle ?? Keep(request.Result)
        : throw new BundleClosedException($"BundleAsync.{operation}() {nameof(m_AssetBundleCreateRequest)} is null.");

    private void TryFinishOpening()
    {
        try
        {
            if (assetBundle is null && m_AssetBundleCreateRequest is { } request)
            {
                Keep(request.Result);
            }
        }
        catch (BundleException)
        {
            // The request throws it again for each resource that needs this bundle, and those report it.
        }
    }
}
