/*
 * Keeps one shared entry per bundle name and counts the holds on it. Opening a bundle first takes
 * a hold on each direct dependency, recursively, and closing it gives those holds back. Initialize
 * has to come before the first load, because opening a file needs its callback and offset. After
 * that, Update advances the background opens and LateUpdate closes what has no holds left.
 */
using Pomelune.Engine.Assets;

namespace ResourceFramework;

/// <summary>Opens content bundles after their dependencies, counts their holders and closes unheld ones at the end of the frame.</summary>
internal sealed class BundleManager
{
    public static readonly BundleManager instance = new();

    private readonly Dictionary<string, ABundle> m_BundleDic = [];
    private readonly List<ABundleAsync> m_AsyncList = [];
    private readonly LinkedList<ABundle> m_NeedUnloadList = new();
    private Func<string, string>? m_GetFileCallback;
    private BundleManifest? m_AssetBundleManifest;

    /// <summary>Where in its file a content bundle begins.</summary>
    public ulong offset { get; private set; }

    /// <summary>The bundles that are open or opening, by name.</summary>
    public IReadOnlyDictionary<string, ABundle> Bundles => m_BundleDic;

    public void Initialize(string platform, Func<string, string> getFileCallback, ulong offset)
    {
        m_GetFileCallback = getFileCallback;
        this.offset = offset;
        var assets = AssetBundle.Open(GetFileUrl(platform)).LoadAll();
        m_AssetBundleManifest = assets.Length > 0
            ? assets[0] as BundleManifest
            : throw new InvalidOperationException("BundleManager.Initialize() AssetBundleManifest load fail.");
    }

    public string GetFileUrl(string url) =>
        m_GetFileCallback?.Invoke(url) ?? throw new InvalidOperationException("BundleManager.GetFileUrl() m_GetFileCallback is null.");

    public ABundle Load(string url) => LoadInternal(url, async: false);

    public ABundle LoadAsync(string url) => LoadInternal(url, async: true);

    /// <summary>The bundle with one more hold. One that cannot be opened leaves nothing cached or held.</summary>
    public ABundle LoadInternal(string url, bool async)
    {
        if (!m_BundleDic.TryGetValue(url, out var bundle))
        {
            return Open(url, async ? new BundleAsync() : new Bundle());
        }

        // A bundle with no holds is waiting in the unload list; taking it out keeps LateUpdate
        // from closing it while it is in use again.
        if (bundle.reference == 0)
        {
            m_NeedUnloadList.Remove(bundle);
        }

        bundle.AddReference();
        return bundle;
    }

    public void UnLoad(ABundle? bundle)
    {
        if (bundle is null)
        {
            throw new ArgumentException("BundleManager.UnLoad() bundle is null.");
        }

        bundle.ReduceReference();
        // Reaching zero only queues the bundle, so a load later in the same frame can take it up
        // again without reopening the file.
        if (bundle.reference == 0)
        {
            WillUnload(bundle);
        }
    }

    public void Update()
    {
        for (var i = 0; i < m_AsyncList.Count; i++)
        {
            if (m_AsyncList[i].Update())
            {
                // The step back makes the loop visit the entry that slides into this slot: after
                // removing index 2, i becomes 1 and the loop returns to 2.
                m_AsyncList.RemoveAt(i--);
            }
        }
    }

    public void LateUpdate()
    {
        // Closing a bundle can drop its dependencies to zero and append them here, so First is
        // read afresh each time and a whole chain closes in one call.
        while (m_NeedUnloadList.First is { Value: var bundle })
        {
            m_NeedUnloadList.RemoveFirst();
            Close(bundle);
        }
    }

    private void WillUnload(ABundle bundle) => m_NeedUnloadList.AddLast(bundle);

    private ABundle Open(string url, ABundle bundle)
    {
        bundle.url = url;
        m_BundleDic.Add(url, bundle);
        if (bundle is ABundleAsync pending)
        {
            m_AsyncList.Add(pending);
        }

        try
        {
            foreach (var dependency in m_AssetBundleManifest?.GetDirectDependencies(url) ?? [])
            {
                // The array grows with each hold taken, so if a later dependency fails, Close
                // gives back just the holds already taken.
                bundle.dependencies = [.. bundle.dependencies, LoadInternal(dependency, async: bundle is ABundleAsync)];
            }

            bundle.AddReference();
            bundle.Load();
            return bundle;
        }
        catch
        {
            Close(bundle);
            throw;
        }
    }

    private void Close(ABundle bundle)
    {
        m_BundleDic.Remove(bundle.url);
        if (bundle is ABundleAsync pending)
        {
            m_AsyncList.Remove(pending);
        }

        bundle.UnLoad();
        Array.ForEach(bundle.dependencies, UnLoad);
    }
}
