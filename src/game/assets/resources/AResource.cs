using System.Runtime.ExceptionServices;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;

namespace ResourceFramework;

/// <summary>
/// The loader's record of one asset path. It holds its bundle once and each of its dependencies once, and a routine
/// can wait on it.
/// </summary>
public abstract partial class AResource : Holdable, IResource, IWaitCondition
{
    private Asset? loaded;

    public virtual Asset? asset => loaded;

    public ABundle? bundle { get; private set; }

    /// <summary>In the catalogue's order.</summary>
    public AResource[] dependencies { get; internal set; } = [];

    public bool keepWaiting => !done;

    /// <summary>Why the load failed. Such a resource has left the cache, holds nothing and has no asset.</summary>
    public Exception? Failure { get; private set; }

    bool IWaitCondition.KeepWaiting => keepWaiting;

    internal ResourceAwaiter? awaiter { get; set; }

    internal Action<AResource>? finishedCallback { get; set; }

    /// <summary>The loaded asset unless it is a template, which clones may still be made of.</summary>
    private protected Asset? Unloadable => loaded is { Destroyed: false } and not Template ? loaded : null;

    public Asset? GetAsset() => asset;

    /// <summary>A picture is loaded as a texture, so a request for a sprite loads its path again.</summary>
    public T? GetAsset<T>() where T : Asset
    {
        if (asset is not Sprite && typeof(T) == typeof(Sprite) && bundle is not null)
        {
            Unloadable?.Unload();
            loaded = bundle.LoadAsset(url, typeof(Sprite));
        }

        return loaded as T;
    }

    internal abstract void Load();

    internal abstract void UnLoad();

    internal abstract void LoadAsset();

    /// <summary>Forces unfinished asynchronous loads to finish now, dependencies first.</summary>
    internal void FreshAsyncAsset()
    {
        if (done)
        {
            return;
        }

        Array.ForEach(dependencies, static dependency => dependency.FreshAsyncAsset());
        if (this is AResourceAsync)
        {
            LoadAsset();
        }
    }

    /// <summary>Ends the load without an asset and gives the bundle back.</summary>
    internal void Fail(Exception failure)
    {
        (Failure, done) = (failure, true);
        if (bundle is not null)
        {
            BundleManager.instance.UnLoad(bundle);
            bundle = null;
        }
    }

    /// <summary>Runs the waiting callbacks, once. One that fails is logged: it is no failure of the load.</summary>
    internal void AnnounceFinished()
    {
        var callbacks = finishedCallback;
        finishedCallback = null;
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(() => callback(this));
        }
    }

    private protected void HoldBundle()
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new ArgumentException("Resource.Load() url is null.");
        }

        if (bundle is not null)
        {
            throw new InvalidOperationException("Resource.Load() bundle not null.");
        }

        bundle = ResourceManager.instance.ResourceBunldeDic.TryGetValue(url, out var bundleUrl)
            ? BundleManager.instance.LoadInternal(bundleUrl, async: this is AResourceAsync)
            : throw new InvalidOperationException($"{GetType().Name}.Load() bundleUrl is null.");
    }

    private protected ABundle HeldBundle(string operation) => bundle ?? throw new InvalidOperationException($"{operation}() bundle is null.");

    /// <summary>Takes the asset from the bundle, or from a request that is already reading it, and ends the load.</summary>
    private protected void TakeAsset(ABundle from, Request<Asset?>? request = null)
    {
        if (Array.Find(dependencies, static dependency => dependency.Failure is not null) is { } failed)
        {
            ExceptionDispatchInfo.Throw(failed.Failure!);
        }

        if (!from.isStreamedSceneAssetBundle)
        {
            loaded = (request is null ? from.LoadAsset(url, typeof(Asset)) : request.Result)
                ?? throw new BundleException(BundleManager.instance.GetFileUrl(from.url), $"lacks '{url}'");
        }

        Finish();
    }

    private protected void Finish()
    {
        done = true;
        AnnounceFinished();
    }

    private protected void GiveBundleBack(bool destroyAsset)
    {
        var held = HeldBundle("Resource.UnLoad");
        if (Unloadable is { } unloadable)
        {
            loaded = null;
            if (destroyAsset)
            {
                unloadable.Unload();
            }
        }

        BundleManager.instance.UnLoad(held);
        (bundle, awaiter, finishedCallback) = (null, null, null);
    }
}
