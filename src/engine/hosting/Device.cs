namespace Pomelune.Engine.Hosting;

/// <summary>The phone as game code sees it.</summary>
public static class Device
{
    /// <summary>To game code the platform is always an Android player, whatever the host really is.</summary>
    public static DevicePlatform Platform => DevicePlatform.AndroidPlayer;

    public static string DataFolder => Runtime.Host.DataFolder;

    public static string ContentFolder => Runtime.Host.ContentFolder;

    public static SystemLanguage Language => Runtime.Host.Locale.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "de" => SystemLanguage.German,
        "es" => SystemLanguage.Spanish,
        "fr" => SystemLanguage.French,
        "pt" => SystemLanguage.Portuguese,
        "ru" => SystemLanguage.Russian,
        "it" => SystemLanguage.Italian,
        "nl" => SystemLanguage.Dutch,
        "pl" => SystemLanguage.Polish,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "ar" => SystemLanguage.Arabic,
        "zh" => SystemLanguage.Chinese,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>The whole text of a file that ships with the game; throws an <see cref="IOException"/> when it cannot be read.</summary>
    public static string ReadShippedText(string path) => File.ReadAllText(Path.Join(ContentFolder, path));

    /// <summary>The full path of a file that ships with the game, or null when the path leads out of the content folder or to no file.</summary>
    public static string? ShippedFile(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path))
        {
            return null;
        }

        var root = Path.GetFullPath(ContentFolder);
        var full = Path.GetFullPath(Path.Join(root, path));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    /// <summary>Where a path of the phone's shared storage lies on this machine: under the data folder.</summary>
    public static string SharedStorage(string phonePath) => Path.Join(DataFolder, phonePath);
}
