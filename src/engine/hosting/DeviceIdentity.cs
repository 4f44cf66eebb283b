using System.Runtime.InteropServices;
using System.Threading;
using Pomelune.Engine.Storage;

namespace Pomelune.Engine.Hosting;

/// <summary>What the machine tells of itself: a random identifier kept in the data folder, its model and its memory.</summary>
public static class DeviceIdentity
{
    private const string IdFile = "device.id";
    private const string TemporaryEnding = ".tmp";
    private static readonly Lock Guard = new();
    private static string? id;

    /// <summary>
    /// Made at the first question on this data folder and kept, so it survives restarts and says nothing of the machine.
    /// When the file cannot be read or written, an id made for this run answers until the game ends, and the log says so.
    /// </summary>
    public static string UniqueIdentifier
    {
        get
        {
            string? failure = null;
            string answer;
            lock (Guard)
            {
                answer = id ??= ReadOrMake(Path.Join(Device.DataFolder, IdFile), out failure);
            }

            if (failure is not null)
            {
                Log.Error($"The device id cannot be kept in {IdFile}, so one made for this run stands in until the game ends: {failure}");
            }

            return answer;
        }
    }

    public static string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The memory that the system has, in megabytes.</summary>
    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Whether any network interface other than the loopback is up.</summary>
    public static bool NetworkAvailable => Runtime.Host.NetworkAvailable;

    private static string ReadOrMake(string file, out string? failure)
    {
        failure = null;
        try
        {
            if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: 32 } kept && kept.All(char.IsAsciiHexDigit))
            {
                return kept;
            }

            var made = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temporary = file + TemporaryEnding;
            File.WriteAllText(temporary, made);
            File.Move(temporary, file, overwrite: true);
            return made;
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            failure = unusable.Message;
            StoredFile.TryDelete(file + TemporaryEnding);
            return Guid.NewGuid().ToString("N");
        }
    }
}
