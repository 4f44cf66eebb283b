/*
 * Maps a bundle's name to the names it needs, stored as a count followed by each name and its own
 * counted list.
 */
namespace Pomelune.Engine.Assets;

/// <summary>The platform manifest: the bundles that each bundle needs open beside it.</summary>
public sealed class BundleManifest : Asset
{
    public Dictionary<string, string[]> Dependencies { get; } = [];

    public string[] GetDirectDependencies(string bundle) => Dependencies.GetValueOrDefault(bundle, []);

    protected internal override void Write(BinaryWriter writer)
    {
        writer.Write(Dependencies.Count);
        foreach (var (bundle, needs) in Dependencies)
        {
            writer.Write(bundle);
            writer.Write(needs.Length);
            Array.ForEach(needs, writer.Write);
        }
    }

    protected internal override void Read(AssetReader reader)
    {
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            // The key is evaluated before the right side, so the name is read before its count,
            // matching the order in which Write stores them.
            Dependencies[reader.ReadString()] = [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadString())];
        }
    }
}
