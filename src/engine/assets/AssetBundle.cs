using Pomelune.Engine.Drawing;

namespace Pomelune.Engine.Assets;

/// <summary>An open bundle. Its assets may name assets of other bundles, which must be open when they are loaded.</summary>
public sealed class AssetBundle : IAlive
{
    private static readonly List<AssetBundle> OpenBundles = [];

    private readonly BundleFile file;
    private readonly HashSet<Asset>? loaded;

    /// <summary>A bundle that is never unloaded does not track its assets, or it would keep them from the sweep.</summary>
    internal AssetBundle(BundleFile file, bool permanent = false)
    {
        this.file = file;
        if (!permanent)
        {
            loaded = [];
            OpenBundles.Add(this);
        }
    }

    public bool Destroyed { get; private set; }

    /// <summary>Whether it holds scenes rather than assets.</summary>
    public bool IsSceneBundle => file.Paths.Any(path => path.EndsWith(".scene", StringComparison.Ordinal));

    /// <exception cref="BundleException">The file is missing or damaged.</exception>
    public static AssetBundle Open(string path, long offset = 0) => new(new BundleFile(path, offset));

    /// <summary>Opens in the background; taking the result throws what <see cref="Open"/> would.</summary>
    public static Request<AssetBundle> OpenAsync(string path, long offset = 0) =>
        Request<AssetBundle>.Start(() => new BundleFile(path, offset), opened => new AssetBundle(opened));

    /// <summary>
    /// The asset at a path, or null when the bundle lacks it or it is of another type. A picture is a
    /// <see cref="Sprite"/> when asked for as one and a <see cref="Texture"/> otherwise.
    /// </summary>
    public Asset? Load(string path, Type type) => Load(path, type, null);

    public T? Load<T>(string path) where T : Asset => (T?)Load(path, typeof(T));

    public Request<Asset?> LoadAsync(string path, Type type) =>
        Request<Asset?>.Start(() => file.KindOf(path) is null ? null : file.Read(path), entry => Load(path, type, entry));

    public Asset[] LoadAll() => [.. file.Paths.Select(path => Load<Asset>(path)!)];

    /// <summary>Closes the file. What was loaded from it stays usable unless <paramref name="withLoadedAssets"/>.</summary>
    public void Unload(bool withLoadedAssets)
    {
        Destroyed = true;
        OpenBundles.Remove(this);
        file.Dispose();
        foreach (var asset in withLoadedAssets ? loaded ?? [] : [])
        {
            asset.Unload();
        }

        loaded?.Clear();
    }

    private Asset? Load(string path, Type wanted, BundleEntry? alreadyRead)
    {
        ObjectDisposedException.ThrowIf(Destroyed, this);
        if (file.KindOf(path) is not { } kind)
        {
            return null;
        }

        var stored = TypeCatalog.Find<Asset>(kind) ?? throw new BundleException(file.FileName, $"holds an unknown {kind}");
        var type = stored == typeof(Sprite) && wanted != stored ? typeof(Texture) : stored;
        if (!type.IsAssignableTo(wanted))
        {
            return null;
        }

        var asset = LoadedAssets.Find(path, type) ?? Decode(alreadyRead ?? file.Read(path), stored, type);
        loaded?.Add(asset);
        return asset;
    }

    private Asset Decode(BundleEntry entry, Type stored, Type type)
    {
        var asset = (Asset)Activator.CreateInstance(stored)!;
        using var reader = new AssetReader(entry.Bytes, Resolve);
        asset.Read(reader);
        asset = stored == type ? asset : ((Sprite)asset).Texture;
        asset.Path = entry.Path;
        asset.Name = Path.GetFileNameWithoutExtension(entry.Path);
        LoadedAssets.Add(asset);
        return asset;
    }

    private Asset Resolve(string path, Type type) =>
        Load(path, type)
        ?? OpenBundles.Find(bundle => bundle.file.KindOf(path) is not null)?.Load(path, type)
        ?? throw new BundleException(file.FileName, $"needs the {type.Name} '{path}', which no open bundle holds");
}
