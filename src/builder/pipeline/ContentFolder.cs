using System.Collections.Concurrent;

namespace Pomelune.Builder.Pipeline;

/// <summary>The sources, each read once a build. Paths are relative to the folder and use "/".</summary>
public sealed class ContentFolder(string root)
{
    private readonly ConcurrentDictionary<string, string> texts = new();

    public string Root { get; } = root;

    public bool Exists(string path) => File.Exists(Path.Join(Root, path));

    public string ReadText(string path) =>
        texts.GetOrAdd(path, _ => Exists(path) ? File.ReadAllText(Path.Join(Root, path)) : throw new ContentException(path, "there is no such file"));

    /// <summary>The matching files at any depth, in order. Files and folders whose name begins with "_" are only for including.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern) => !Directory.Exists(Path.Join(Root, folder)) ? [] :
    [
        .. Directory.EnumerateFiles(Path.Join(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Where(path => !path.Contains("/_"))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A source's path without its top folder and extension: "art/kit/star.svg" gives "kit/star".</summary>
    public static string NameOf(string path) => Path.ChangeExtension(path, null)[(path.IndexOf('/') + 1)..];
}
