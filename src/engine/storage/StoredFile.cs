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
    /// to refuse bytes; whatever it refuses is set aside and logged.
    /// </summary>
    public T? Read<T>(Func<byte[], T> parse)
    {
        DropUnfinishedWrite();
        foreach (var candidate in keepsLastGoodCopy ? [Path, Backup] : new[] { Path })
        {
            if (TryRead(candidate, parse, out var contents))
            {
                if (candidate == Backup)
                {
                    Log.Error($"Read the last good copy of {Path}.");
                }

                return contents;
            }
        }

        return default;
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

    private bool TryRead<T>(string candidate, Func<byte[], T> parse, out T contents)
    {
        contents = default!;
        if (!File.Exists(candidate))
        {
            return false;
        }

        try
        {
            contents = parse(File.ReadAllBytes(candidate));
            return true;
        }
        catch (Exception unreadable) when (unreadable is not IOException and not UnauthorizedAccessException)
        {
            Log.Error($"Could not read {candidate} ({unreadable.Message}); {SetAside(candidate)}.");
            return false;
        }
    }

    private string SetAside(string candidate)
    {
        var aside = FreeName("damaged");
        try
        {
            File.Move(candidate, aside);
            return $"it is kept as {aside}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside: {failure.Message}";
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
        while (File.Exists($"{Path}.{reason}-{number}"))
        {
            number++;
        }

        return $"{Path}.{reason}-{number}";
    }

    private static void TryDelete(string file)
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
