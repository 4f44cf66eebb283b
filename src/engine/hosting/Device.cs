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

    /// <summary>Where a path of the phone's shared storage lies on this machine: under the data folder.</summary>
    public static string SharedStorage(string phonePath) => Path.Join(DataFolder, phonePath);
}
