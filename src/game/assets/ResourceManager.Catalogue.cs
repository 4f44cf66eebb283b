using Pomelune.Engine.Assets;

namespace ResourceFramework;

// The catalogue is three little-endian tables of 16-bit counts and ids: the asset paths, whose order gives them their
// ids; the assets of each bundle; and the dependencies of each asset.
public sealed partial class ResourceManager
{
    public const string MANIFEST_BUNDLE = "manifest.ab";
    public const string RESOURCE_ASSET_NAME = "Assets/Temp/Resource.bytes";
    public const string BUNDLE_ASSET_NAME = "Assets/Temp/Bundle.bytes";
    public const string DEPENDENCY_ASSET_NAME = "Assets/Temp/Dependency.bytes";

    /// <summary>The name of the bundle that holds each asset path.</summary>
    public Dictionary<string, string> ResourceBunldeDic { get; } = [];

    /// <summary>The asset paths that each asset path depends on.</summary>
    public Dictionary<string, List<string>> ResourceDependencyDic { get; } = [];

    private void ReadCatalogue(string file, ulong offset)
    {
        var catalogue = AssetBundle.Open(file, checked((long)offset));
        try
        {
            var paths = ReadPaths(Table(RESOURCE_ASSET_NAME));
            ReadBundles(Table(BUNDLE_ASSET_NAME), paths);
            ReadDependencies(Table(DEPENDENCY_ASSET_NAME), paths);
        }
        catch (Exception fault) when (fault is EndOfStreamException or FormatException or ArgumentException)
        {
            throw new BundleException(file, "is damaged", fault);
        }
        finally
        {
            catalogue.Unload(withLoadedAssets: true);
        }

        BinaryReader Table(string name) =>
            new(new MemoryStream(catalogue.Load<TextAsset>(name)?.Bytes ?? throw new BundleException(file, $"lacks '{name}'")));
    }

    private static List<string> ReadPaths(BinaryReader table)
    {
        var paths = new List<string>();
        for (int left = table.ReadUInt16(); left > 0; left--)
        {
            paths.Add(table.ReadString());
        }

        return paths;
    }

    private void ReadBundles(BinaryReader table, List<string> paths)
    {
        ResourceBunldeDic.Clear();
        for (int left = table.ReadUInt16(); left > 0; left--)
        {
            var bundle = table.ReadString();
            for (int assets = table.ReadUInt16(); assets > 0; assets--)
            {
                ResourceBunldeDic.Add(paths[table.ReadUInt16()], bundle);
            }
        }
    }

    private void ReadDependencies(BinaryReader table, List<string> paths)
    {
        ResourceDependencyDic.Clear();
        for (int left = table.ReadUInt16(); left > 0; left--)
        {
            // The count includes the asset itself, whose id is there even when the count is 0.
            int ids = table.ReadUInt16();
            var dependencies = new List<string>();
            ResourceDependencyDic.Add(paths[table.ReadUInt16()], dependencies);
            for (; ids > 1; ids--)
            {
                dependencies.Add(paths[table.ReadUInt16()]);
            }
        }
    }
}
