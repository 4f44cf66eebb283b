namespace Pomelune.Desktop;

/// <summary>
/// Keeps a second copy of the game off the same data folder, where the two would overwrite each other's saves. The
/// system releases the lock when the process ends, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "pomelune.lock";

    private readonly FileStream file;

    private InstanceLock(FileStream file) => this.file = file;

    /// <exception cref="StartupException">Another process holds the lock, or the folder cannot be written.</exception>
    public static InstanceLock Take(string dataFolder)
    {
        RequireWritable(dataFolder);
        FileStream file;
        try
        {
            file = new FileStream(Path.Join(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"the game is already running on the data folder {dataFolder}");
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {dataFolder} cannot be written");
        }

        try
        {
            // Who holds it, for whoever looks.
            file.SetLength(0);
            using var writer = new StreamWriter(file, leaveOpen: true);
            writer.Write(Environment.ProcessId);
            return new InstanceLock(file);
        }
        catch (IOException failure)
        {
            file.Dispose();
            throw new StartupException($"the data folder {dataFolder} cannot be written: {failure.Message}");
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>
    /// A folder on a read-only disk fails the lock's open as a held lock does, so whether anything can be written is
    /// asked first, with a file that no other copy of the game uses.
    /// </summary>
    private static void RequireWritable(string dataFolder)
    {
        var probe = Path.Join(dataFolder, $"{FileName}.{Environment.ProcessId}.probe");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {dataFolder} cannot be written: {failure.Message}");
        }
    }
}
