/*
 * Numbers the assets that go into the bundle folder and writes two listings. The first holds three
 * binary tables, of asset paths, of each bundle's assets and of asset dependencies, where the last
 * two refer to assets by their position in the first. The second is a manifest of which bundles
 * need which. Built-in jobs get no records of their own.
 */
using Pomelune.Engine.Assets;

namespace Pomelune.Builder.Pipeline;

/// <summary>Writes the files that list the bundles: the asset loader's catalogue and the platform manifest.</summary>
internal static class Catalogue
{
    public const string FileName = "manifest.ab";

    public static void Write(BuiltAssets built, string folder, string platform, long offset)
    {
        var jobs = built.Jobs.Where(job => !job.BuiltIn).ToList();
        var assets = jobs.SelectMany(job => job.Assets).ToList();
        var ids = assets.Index().ToDictionary(pair => pair.Item.Path, pair => pair.Index);
        // A record is a count and then the ids, all as ushort. If asset 0 needs asset 1, its
        // dependency record is 2, 0, 1: its own id stands first and is counted. An id over 65535
        // throws instead of wrapping.
        void WriteIds(BinaryWriter writer, List<string> paths) => WriteList(writer, paths, path => writer.Write(checked((ushort)ids[path])));

        BundleFile.Write(Path.Join(folder, FileName), offset,
        [
            Table("Assets/Temp/Resource.bytes", assets, (writer, asset) => writer.Write(asset.Path)),
            Table("Assets/Temp/Bundle.bytes", jobs, (writer, job) =>
            {
                writer.Write(job.Bundle);
                WriteIds(writer, job.Assets.ConvertAll(asset => asset.Path));
            }),
            Table(
                "Assets/Temp/Dependency.bytes",
                assets.FindAll(asset => asset.Dependencies.Length > 0),
                (writer, asset) => WriteIds(writer, [asset.Path, .. asset.Dependencies])),
        ]);

        var manifest = new BundleManifest();
        jobs.ForEach(job => manifest.Dependencies[job.Bundle] = [.. built.NeededBy(job).Select(needed => needed.Bundle)]);
        // The manifest has no leading bytes, whatever offset the other bundles use.
        BundleFile.Write(Path.Join(folder, platform), 0, [BundleEntry.Of("AssetBundleManifest", manifest)]);
    }

    private static BundleEntry Table<T>(string path, List<T> records, Action<BinaryWriter, T> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        WriteList(writer, records, record => write(writer, record));
        return BundleEntry.Of(path, new TextAsset { Bytes = stream.ToArray() });
    }

    private static void WriteList<T>(BinaryWriter writer, List<T> items, Action<T> write)
    {
        writer.Write(checked((ushort)items.Count));
        items.ForEach(write);
    }
}
