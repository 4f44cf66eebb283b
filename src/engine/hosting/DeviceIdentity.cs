using System.Runtime.InteropServices;
using System.Threading;

namespace Pomelune.Engine.Hosting;

/// <summary>What the machine tells of itself: a random identifier kept in the data folder, its model and its memory.</summary>
public static class DeviceIdentity
{
    private const string IdFile = "device.id";
    private static readonly Lock Guard = new();
    private static string? id;

    /// <summary>Made at the first question on this data folder and kept, so it survives restarts and says nothing of the machine.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            lock (Guard)
            {
                return id ??= ReadOrMake(Path.Join(Device.DataFolder, IdFile));
            }
        }
    }

    public static string Model => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The memory that the system has, in megabytes.</summary>
    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Whether any network interface other than the loopback is up.</summary>
    public static bool NetworkAvailable => Runtime.Host.NetworkAvailable;

    private static string ReadOrMake(string file)
    {
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: 32 } kept && kept.All(char.IsAsciiHexDigit))
        {
            return kept;
        }

        var made = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, made);
        File.Move(temporary, file, overwrite: true);
        return made;
    }
}
