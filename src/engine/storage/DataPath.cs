namespace Pomelune.Engine.Storage;

/// <summary>
/// Turns the name of a stored file into its place in the data folder. Names come from game code and may come from
/// data, so one that is rooted, climbs with "..", or lands outside the folder is refused rather than followed.
/// </summary>
public static class DataPath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <exception cref="ArgumentException">The name is empty, rooted or reaches outside the data folder.</exception>
    public static string Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.IsPathRooted(name) || name.IndexOfAny(Separators) == 0 || name.Contains(':') || name.Contains('\0'))
        {
            throw Refused(name, "it must be a relative name");
        }

        if (name.Split(Separators).Any(part => part is ".." or ""))
        {
            throw Refused(name, "its folders must be plain names");
        }

        var root = Path.GetFullPath(Runtime.Host.DataFolder);
        var full = Path.GetFullPath(Path.Join(root, name));
        return full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw Refused(name, "it lies outside the data folder");
    }

    private static ArgumentException Refused(string name, string reason) =>
        new($"The stored file '{name}' is refused: {reason}.", nameof(name));
}
