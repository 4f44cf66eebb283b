namespace Pomelune.Engine.Storage;

/// <summary>
/// Save files kept in memory by name, each read from storage once. What goes into a cached file stays in memory
/// until that file is written.
/// </summary>
public static class SaveCache
{
    private static readonly Dictionary<string, SaveFile> Files = new(StringComparer.Ordinal);

    /// <summary>The cached file, read from storage at its first use.</summary>
    public static SaveFile Get(string name) => Files.TryGetValue(DataPath.Resolve(name), out var file) ? file : Load(name);

    /// <summary>Reads the file from storage into the cache, in place of any copy held so far.</summary>
    public static SaveFile Load(string name) => Files[DataPath.Resolve(name)] = SaveFile.Open(name);

    public static bool TryGet(string name, out SaveFile file) => Files.TryGetValue(DataPath.Resolve(name), out file!);

    public static bool Contains(string name) => Files.ContainsKey(DataPath.Resolve(name));

    /// <summary>Forgets the cached copy; storage is not touched.</summary>
    public static bool Remove(string name) => Files.Remove(DataPath.Resolve(name));
}
