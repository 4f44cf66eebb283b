using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Localisation;
using Pomelune.Foundation;
using Pomelune.Tables;

namespace Pomelune.Model;

public static partial class PlayerData
{
    /// <summary>The language index when the device's language has no text of its own: English.</summary>
    private const int FallbackLanguageIndex = 1;

    /// <summary>Applies the stored language, or the device's when none is stored.</summary>
    public static void SetLanId()
    {
        LanguageIndex = EaseUse.GetGlobleData(nameof(LanguageIndex), GetDefaultLanId());
        var languages = Localiser.Languages;
        if ((uint)LanguageIndex >= (uint)languages.Count)
        {
            // A stored index from a build with more languages would otherwise pick nothing at all.
            var fallback = GetDefaultLanId();
            Log.Warning($"The stored language index {LanguageIndex} is not among the {languages.Count} languages; using {fallback}.");
            LanguageIndex = (uint)fallback < (uint)languages.Count ? fallback : 0;
        }

        var language = languages[LanguageIndex];
        Localiser.Select(language, remember: true, force: false);
    }

    /// <summary>The index of the device's language in the list of languages, or 1 when the game lacks it.</summary>
    public static int GetDefaultLanId()
    {
        var row = GlobalExcelData.DeflanData.Getdefault_languageExcelItem((int)Device.Language + 1);
        if (row is null)
        {
            return FallbackLanguageIndex;
        }

        var index = Localiser.Languages.ToList().FindIndex(language => string.Equals(language, row.jsonName, StringComparison.Ordinal));
        return index >= 0 ? index : FallbackLanguageIndex;
    }
}
