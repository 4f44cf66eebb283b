namespace Pomelune.Engine.Storage;

/// <summary>
/// One file of the data folder that is only ever replaced whole. A write goes to a temporary name, is flushed to the
/// disk and then moved over the old file, which stays beside it as the last good copy; so a write cut off at any
/// point leaves the old contents or the new ones. A file that cannot be read is set aside under a name of its own,
/// never overwritten, and the last good copy is read instead. Files that a folder listing must not see doubled,
/// such as photos, can go without that copy.
/// </summary>
public sealed class StoredFile(string path, bool keepsLastGoodCopy = true)
{
    private const string TemporaryEnding = ".tmp";
    private const string BackupEnding = ".bak";

    private static readonly HashSet<string> Kept = [];

    /// <summary>The whole path of the file.</summary>
    public string Path { get; } = path;

    private string Temporary => Path + TemporaryEnding;

    private string Backup => Path + BackupEnding;

    /// <summary>A file under the data folder, by its checked name.</summary>
    /// <exception cref="ArgumentException">The name reaches outside the data folder.</exception>
    public static StoredFile Named(string name, bool keepsLastGoodCopy = true) => new(DataPath.Resolve(name), keepsLastGoodCopy);

    /// <summary>Whether there is anything to read: the file or its last good copy.</summary>
    public bool Exists() => File.Exists(Path) || File.Exists(Backup);

    /// <summary>
    /// The parsed contents, or default when there are none that <paramref name="parse"/> accepts. The parser throws
    /// to refuse bytes; whatever it refuses, and a file that cannot be read at all, is set aside and logged, and the
    /// last good copy is tried next.
    /// </summary>
    /// <exception cref="UnusableFileException">
    /// No copy could be read and one that could not be read could not be set aside either, so starting afresh would
    /// write over it.
    /// </exception>
    public T? Read<T>(Func<byte[], T> parse)
    {
        DropUnfinishedWrite();
        string? stuck = null;
        foreach (var candidate in keepsLastGoodCopy ? [Path, Backup] : new[] { Path })
        {
            if (TryRead(candidate, parse, out var contents, ref stuck))
            {
                if (candidate == Backup)
                {
                    Log.Error($"Read the last good copy of {Path}.");
                }

                return contents;
            }
        }

        return stuck is null ? default : throw new UnusableFileException(stuck);
    }

    /// <summary>Replaces the file with these bytes. A failure is logged and leaves the old file as it was.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(Temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (keepsLastGoodCopy && File.Exists(Path))
            {
                File.Replace(Temporary, Path, Backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(Temporary, Path, overwrite: true);
            }

            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {Path}; it keeps what it held. {failure.Message}");
            TryDelete(Temporary);
            return false;
        }
    }

    /// <summary>
    /// Removes the unfinished writes left in a folder, for files such as photos that are listed rather than read by
    /// name. Only a game that holds the data folder may call it, or it would cut off its own writes.
    /// </summary>
    /// <summary>The names of the files that a folder holds, its unfinished writes among them; none when it does not exist.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder).Select(System.IO.Path.GetFileName).OfType<string>() : [];

    /// <summary>The file's bytes as they are, with no copy tried and nothing set aside: for files that only show something.</summary>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public byte[] ReadAsIs() => File.ReadAllBytes(Path);

    public static void DropUnfinishedWrites(string folder)
    {
        string[] unfinished;
        try
        {
            unfinished = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + TemporaryEnding) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for unfinished writes in {folder}. {failure.Message}");
            return;
        }

        foreach (var file in unfinished)
        {
            TryDelete(file);
            Log.Warning($"Dropped an unfinished write, {file}.");
        }
    }

    /// <summary>Removes the file, its last good copy and any unfinished write.</summary>
    public void Delete()
    {
        File.Delete(Path);
        File.Delete(Backup);
        File.Delete(Temporary);
    }

    /// <summary>
    /// Writes bytes beside the file under a name that nothing else uses, once a run for each reason, and returns that
    /// name; null when it fails or a copy was kept already.
    /// </summary>
    public string? KeepCopy(ReadOnlySpan<byte> bytes, string reason)
    {
        lock (Kept)
        {
            if (!Kept.Add($"{Path}\n{reason}"))
            {
                return null;
            }
        }

        var copy = FreeName(reason);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.WriteAllBytes(copy, bytes.ToArray());
            return copy;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a copy of {Path}. {failure.Message}");
            return null;
        }
    }

    /// <summary>False for a missing file; a file that cannot be read or parsed is set aside, or named in <paramref name="stuck"/>.</summary>
    private bool TryRead<T>(string candidate, Func<byte[], T> parse, out T contents, ref string? stuck)
    {
        contents = default!;
        if (!File.Exists(candidate))
        {
            return false;
        }

        string why;
        try
        {
            contents = parse(File.ReadAllBytes(candidate));
            return true;
        }
        catch (Exception unreadable)
        {
            why = unreadable.Message;
        }

        if (SetAside(candidate, out var aside))
        {
            Log.Error($"Could not read {candidate} ({why}); it is kept as {aside}.");
        }
        else
        {
            Log.Error($"Could not read {candidate} ({why}); it could not be moved aside: {aside}");
            stuck ??= $"{candidate} cannot be read ({why}) nor moved aside ({aside})";
        }

        return false;
    }

    /// <summary>Moves the file to a free name beside it; that name, or why the move failed.</summary>
    private bool SetAside(string candidate, out string aside)
    {
        aside = FreeName("damaged");
        try
        {
            File.Move(candidate, aside);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            aside = failure.Message;
            return false;
        }
    }

    /// <summary>A temporary file is only ever half of a write that was cut off, since a whole one is moved at once.</summary>
    private void DropUnfinishedWrite()
    {
        if (File.Exists(Temporary))
        {
            TryDelete(Temporary);
            Log.Warning($"Dropped an unfinished write of {Path}.");
        }
    }

    private string FreeName(string reason)
    {
        var number = 1;
        while (System.IO.Path.Exists($"{Path}.{reason}-{number}"))
        {
            number++;
        }

        return $"{Path}.{reason}-{number}";
    }

    /// <summary>Removes a file if it can; a failure is only logged.</summary>
    internal static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {file}. {failure.Message}");
        }
    }
}
