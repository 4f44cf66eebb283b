namespace Pomelune.Engine.Assets;

/// <summary>Reads one asset's bytes and finds the other assets that it names.</summary>
public sealed class AssetReader(byte[] bytes, Func<string, Type, Asset> resolve) : BinaryReader(new MemoryStream(bytes, writable: false))
{
    /// <summary>Another asset, from this bundle or an open one. The build must have listed it as a dependency.</summary>
    public Asset Resolve(string path, Type type) => resolve(path, type);

    public T Resolve<T>(string path) where T : Asset => (T)resolve(path, typeof(T));

    /// <summary>The next bytes, without a copy.</summary>
    public ArraySegment<byte> ReadSegment(int count)
    {
        var segment = new ArraySegment<byte>(bytes, (int)BaseStream.Position, count);
        BaseStream.Position += count;
        return segment;
    }
}
