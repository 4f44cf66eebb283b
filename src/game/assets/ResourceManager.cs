using Pomelune.Engine;

namespace ResourceFramework;

/// <summary>
/// The asset loader. Each load adds a hold and each <c>Unload</c> gives one back; what nobody holds goes at the end of
/// the frame. A load that fails leaves nothing cached or held: it throws, or, when it fails in the background, is
/// logged and finishes without an asset.
/// </summary>
public sealed partial class ResourceManager
{
    public static readonly ResourceManager instance = new();

    private readonly Dictionary<string, AResource> m_ResourceDic = [];
    private readonly List<AResourceAsync> m_AsyncList = [];
    private readonly LinkedList<AResource> m_NeedUnloadList = new();
    private bool m_Editor;

    private ResourceManager()
    {
    }

    /// <summary>The live resources by asset path.</summary>
    internal IReadOnlyDictionary<string, AResource> Resources => m_ResourceDic;

    /// <param name="platform">The name of the platform manifest's bundle.</param>
    /// <param name="getFileCallback">Gives the file of a bundle.</param>
    /// <param name="editor">Whether to do without bundles.</param>
    /// <param name="offset">Where in their files the catalogue and the content bundles begin.</param>
    public void Initialize(string platform, Func<string, string> getFileCallback, bool editor, ulong offset)
    {
        m_Editor = editor;
        if (!editor)
        {
            BundleManager.instance.Initialize(platform, getFileCallback, offset);
            ReadCatalogue(getFileCallback(MANIFEST_BUNDLE), offset);
        }
    }

    public IResource Load(string url, bool async) => Hold(url, async);

    public void LoadWithCallback(string url, bool async, Action<IResource>? callback)
    {
        var resource = Hold(url, async);
        if (resource.done)
        {
            callback?.Invoke(resource);
        }
        else if (callback is not null)
        {
            resource.finishedCallback += finished => callback(finished);
        }
    }

    /// <summary>Starts or joins an asynchronous load. All callers of one path share its awaiter, and each has a hold.</summary>
    public ResourceAwaiter LoadWithAwaiter(string url)
    {
        var resource = Hold(url, async: true);
        if (resource.awaiter is null)
        {
            resource.awaiter = new ResourceAwaiter();
            if (resource.done)
            {
                resource.awaiter.SetResult(resource);
            }
        }

        return resource.awaiter;
    }

    public void Unload(IResource? resource)
    {
        var held = (AResource?)resource ?? throw new ArgumentException("ResourceManager.Unload() resource is null.");
        held.ReduceReference();
        if (held is { reference: 0, Failure: null })
        {
            WillUnload(held);
        }
    }

    public void Unload(string? assetUrl)
    {
        if (string.IsNullOrEmpty(assetUrl))
        {
            throw new ArgumentException("ResourceManager.Unload() assetUrl is null.");
        }

        Unload(m_ResourceDic.GetValueOrDefault(assetUrl)
            ?? throw new InvalidOperationException($"ResourceManager.Unload(),Unload [{assetUrl}] failed."));
    }

    /// <summary>The per-frame step: advances the asynchronous loads.</summary>
    public void Update()
    {
        BundleManager.instance.Update();
        for (var i = 0; i < m_AsyncList.Count; i++)
        {
            var resource = m_AsyncList[i];
            if (Advance(resource))
            {
                m_AsyncList.RemoveAt(i--);
                resource.awaiter?.SetResult(resource);
            }
        }
    }

    /// <summary>The end-of-frame step: unloads the resources that nobody holds, and then the bundles.</summary>
    public void LateUpdate()
    {
        while (m_NeedUnloadList.First is { Value: var resource })
        {
            m_NeedUnloadList.RemoveFirst();
            LeavePending(resource);
            resource.UnLoad();
            Forget(resource);
        }

        BundleManager.instance.LateUpdate();
    }

    private void WillUnload(AResource resource) => m_NeedUnloadList.AddLast(resource);

    private AResource Hold(string url, bool async)
    {
        if (!m_ResourceDic.TryGetValue(url, out var resource))
        {
            return Start(url, m_Editor ? new EditorResource() : async ? new ResourceAsync() : new Resource());
        }

        if (resource.reference == 0)
        {
            m_NeedUnloadList.Remove(resource);
        }

        resource.AddReference();
        return resource;
    }

    private AResource Start(string url, AResource resource)
    {
        resource.url = url;
        m_ResourceDic.Add(url, resource);
        if (resource is AResourceAsync pending)
        {
            m_AsyncList.Add(pending);
        }

        try
        {
            foreach (var dependency in ResourceDependencyDic.GetValueOrDefault(url) ?? [])
            {
                resource.dependencies = [.. resource.dependencies, Hold(dependency, async: resource is AResourceAsync)];
            }

            resource.AddReference();
            resource.Load();
            return resource;
        }
        catch (Exception failure)
        {
            LeavePending(resource);
            Discard(resource, failure);
            throw;
        }
    }

    private bool Advance(AResourceAsync resource)
    {
        try
        {
            return resource.Update();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Discard(resource, failure);
            resource.AnnounceFinished();
            return true;
        }
    }

    private void Discard(AResource resource, Exception failure)
    {
        m_NeedUnloadList.Remove(resource);
        resource.Fail(failure);
        Forget(resource);
    }

    private void LeavePending(AResource resource)
    {
        if (resource is AResourceAsync pending)
        {
            m_AsyncList.Remove(pending);
        }
    }

    private void Forget(AResource resource)
    {
        m_ResourceDic.Remove(resource.url);
        Array.ForEach(resource.dependencies, Unload);
    }
}
