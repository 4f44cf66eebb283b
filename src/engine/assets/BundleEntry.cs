namespace Pomelune.Engine.Assets;

/// <summary>An asset as a bundle stores it: its path, the name of its type and what it wrote.</summary>
public sealed record BundleEntry(string Path, string Kind, byte[] Bytes)
{
    public static BundleEntry Of(string path, Asset asset)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        asset.Write(writer);
        return new BundleEntry(path, asset.GetType().Name, stream.ToArray());
    }
}
