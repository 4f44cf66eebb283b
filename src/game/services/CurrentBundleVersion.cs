using System.Globalization;
using Pomelune.Engine;

namespace Pomelune.Services;

/// <summary>The application's version name and the integer code that the remote configuration keys on.</summary>
public static class CurrentBundleVersion
{
    public static string version => Settings.Version.Value;

    public static int bunldeVersionCode => GetBundleVersionCode();

    /// <summary>The name without its dots, read as a number: 1.0.5 gives 105.</summary>
    /// <exception cref="FormatException">The name holds something other than digits and dots.</exception>
    public static int GetBundleVersionCode() => int.Parse(string.Concat(version.Split('.')), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
