namespace Pomelune.Tests.Harness;

/// <summary>A folder that a test may fill, removed with all its files when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pomelune-").FullName;

    /// <summary>Writes a file under the folder, making the folders between, and returns its whole path.</summary>
    public string Write(string relativePath, string text)
    {
        var file = System.IO.Path.Join(Path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A background write of the game that has just ended may still be landing; the system clears what is left.
        }
    }
}
