using Pomelune.Engine.Assets;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Storage;

namespace Pomelune.Engine.Localisation;

/// <summary>
/// The languages of the game and the texts of its terms. The language at start is the one chosen last, else the
/// system's if the game has it, else English, which also stands in for any text that a language lacks.
/// </summary>
public static class Localiser
{
    /// <summary>The built-in resource that holds the <see cref="TermTable"/>.</summary>
    public const string ResourceName = "Terms";

    public const string Fallback = "English";

    /// <summary>The preference under which the chosen language is remembered.</summary>
    public const string RememberedKey = "Localisation.Language";

    private static readonly HashSet<string> Untranslated = [];
    private static TermTable? table;
    private static int current = -1;

    /// <summary>Raised after another language has been selected.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The names of the languages, in their fixed order: German, English, Spanish and so on.</summary>
    public static IReadOnlyList<string> Languages => Table.Languages;

    public static string Current => Languages[Index];

    /// <summary>
    /// Makes the named language current; an unknown name changes nothing and gives false. Selecting the current one
    /// again does nothing unless forced. A remembered choice is the language at the next start.
    /// </summary>
    public static bool Select(string language, bool remember = true, bool force = false)
    {
        var index = IndexOf(language);
        if (index < 0)
        {
            Log.Warning($"There is no language '{language}'.");
            return false;
        }

        if (remember)
        {
            Preferences.SetString(RememberedKey, language);
        }

        if (index != Index || force)
        {
            current = index;
            foreach (var listener in LanguageChanged?.GetInvocationList() ?? [])
            {
                Log.Guard((Action)listener);
            }
        }

        return true;
    }

    /// <summary>The term's text in the current language, else in English, else the term itself.</summary>
    public static string Translate(string term)
    {
        var text = Table.Text(term, Index) ?? Table.Text(term, IndexOf(Fallback));
        if (text is null && Untranslated.Add(term))
        {
            Log.Warning($"The term '{term}' has no text.");
        }

        return text ?? term;
    }

    private static TermTable Table => table ??= BuiltIn.Require<TermTable>(ResourceName);

    private static int Index => current >= 0 ? current : current = StartingIndex();

    private static int IndexOf(string language) => Table.IndexOf(language);

    private static int StartingIndex()
    {
        string[] choices = [Preferences.GetString(RememberedKey), Device.Language.ToString(), Fallback];
        return choices.Select(IndexOf).FirstOrDefault(index => index >= 0, 0);
    }
}
