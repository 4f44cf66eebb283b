using System.Security.Cryptography;
using System.Text;
using Pomelune.Engine.Assets;

namespace Pomelune.Builder.Pipeline;

/// <summary>A job's way to its sources and its bundle. What it reads here decides when it runs again.</summary>
public sealed class JobContext(ContentFolder content, string cacheFolder)
{
    private const char Listing = '|';

    internal Dictionary<string, string> Inputs { get; } = [];

    internal List<BundleEntry> Entries { get; } = [];

    internal List<AssetRecord> Assets { get; } = [];

    public string ReadText(string path) => Noting(path, content.ReadText(path));

    public bool Exists(string path) => Noting(path, content.Exists(path));

    public IReadOnlyList<string> Files(string folder, string pattern) => Noting($"{folder}{Listing}{pattern}", content.Files(folder, pattern));

    /// <summary>
    /// Heavy work, remembered across builds and builder versions. The key must hold everything that the result depends
    /// on, with a version number for the code that makes it.
    /// </summary>
    public byte[] Cached(string key, Func<byte[]> make)
    {
        var file = Path.Join(cacheFolder, Hash(key));
        if (File.Exists(file))
        {
            return File.ReadAllBytes(file);
        }

        var bytes = make();
        var scratch = $"{file}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(cacheFolder);
        File.WriteAllBytes(scratch, bytes);
        File.Move(scratch, file, overwrite: true);
        return bytes;
    }

    /// <summary>Puts an asset into the job's bundle, with the paths of the assets that it resolves when it is read.</summary>
    public void Add(string path, Asset asset, params IEnumerable<string> dependencies) => Add(BundleEntry.Of(path, asset), dependencies);

    public void Add(BundleEntry entry, params IEnumerable<string> dependencies)
    {
        lock (Entries)
        {
            Entries.Add(entry);
            Assets.Add(new AssetRecord(entry.Path, entry.Kind, [.. dependencies.Distinct()]));
        }
    }

    internal static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    /// <summary>The present state of an input that a job noted.</summary>
    internal static string StateOf(ContentFolder content, string input) =>
        input.Split(Listing) is [var folder, var pattern] ? Hash(string.Join(Listing, content.Files(folder, pattern)))
        : content.Exists(input) ? Hash(content.ReadText(input))
        : "missing";

    private T Noting<T>(string input, T result)
    {
        lock (Inputs)
        {
            if (!Inputs.ContainsKey(input))
            {
                Inputs[input] = StateOf(content, input);
            }
        }

        return result;
    }
}
