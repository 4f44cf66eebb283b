using System.Reflection;

namespace Pomelune.Engine;

/// <summary>The engine's own settings, and the list of everybody's.</summary>
[Settings]
public static class Settings
{
    public static readonly Setting Version = new("Version", "1.0.5", "The version name, such as 1.0.5.", IsVersion);

    public static readonly Setting Identifier = new("Identifier", "com.pomelune.game", "The application's identifier in the store.");

    /// <summary>Every setting that the assemblies of the <see cref="TypeCatalog"/> declare.</summary>
    public static IEnumerable<Setting> All => TypeCatalog.Types
        .Where(type => type.IsDefined(typeof(SettingsAttribute), inherit: false))
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Select(declared => declared.GetValue(null))
        .OfType<Setting>();

    private static bool IsVersion(string name) =>
        name.Replace(".", "") is { Length: > 0 and < 10 } digits && digits.All(char.IsAsciiDigit);
}
