/*
 * Declares the data folder setting, with a default under the user's application data, and the
 * check passed along with it.
 */
using Pomelune.Engine;

namespace Pomelune.Desktop;

/// <summary>Settings of the window.</summary>
[Settings]
public static class DesktopSettings
{
    public static readonly Setting DataFolder = new(
        "DataFolder",
        Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pomelune"),
        "Where the saves, photos and logs are kept.",
        IsFolder);

    private static bool IsFolder(string path)
    {
        try
        {
            // GetFullPath is called for the exceptions it throws on malformed paths; the folder
            // need not exist.
            return path.Trim().Length > 0 && Path.GetFullPath(path).Length > 0;
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
