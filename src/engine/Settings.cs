using System.Globalization;
using System.Reflection;

namespace Pomelune.Engine;

/// <summary>The engine's own settings, and the list of everybody's.</summary>
[Settings]
public static class Settings
{
    private const int MinimumSide = 64;
    private const int MaximumSide = 8192;

    public static readonly Setting Version = new("Version", "1.0.5", "The version name, such as 1.0.5.", IsVersion);

    public static readonly Setting Identifier = new("Identifier", "com.pomelune.game", "The application's identifier in the store.");

    public static readonly Setting ScreenWidth = new("Screen:Width", "1080", "The phone screen's width in pixels, as the game sees it.", IsScreenSide);

    public static readonly Setting ScreenHeight = new("Screen:Height", "1920", "The phone screen's height in pixels, as the game sees it.", IsScreenSide);

    private static (int Generation, Setting[] Settings) declared = (-1, []);

    /// <summary>
    /// Every setting that the assemblies of the <see cref="TypeCatalog"/> declare. The game asks for them while it
    /// plays, so the search through the types is made once for each state of the catalog.
    /// </summary>
    public static IEnumerable<Setting> All
    {
        get
        {
            var known = declared;
            if (known.Generation != TypeCatalog.Generation)
            {
                var generation = TypeCatalog.Generation;
                known = declared = (generation, Declared());
            }

            return known.Settings;
        }
    }

    /// <summary>Whether a key names a setting; keys are compared as the configuration compares them, ignoring case.</summary>
    public static Setting? Find(string key) => All.FirstOrDefault(setting => setting.Key.Equals(key, StringComparison.OrdinalIgnoreCase));

    private static Setting[] Declared() =>
    [
        .. TypeCatalog.Types
            .Where(type => type.IsDefined(typeof(SettingsAttribute), inherit: false))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(field => field.GetValue(null))
            .OfType<Setting>(),
    ];

    private static bool IsScreenSide(string pixels) => int.TryParse(pixels, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= MinimumSide and <= MaximumSide;

    private static bool IsVersion(string name) =>
        name.Replace(".", "") is { Length: > 0 and < 10 } digits && digits.All(char.IsAsciiDigit);
}
