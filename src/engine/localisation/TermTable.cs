using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Localisation;

/// <summary>The game's texts: for each term, its text in each language, in the order in which the languages are listed.</summary>
public sealed class TermTable : Asset
{
    private readonly Dictionary<string, string[]> texts = new(StringComparer.Ordinal);
    private string[] languages = [];

    public IReadOnlyList<string> Languages => languages;

    public IEnumerable<string> Terms => texts.Keys;

    /// <summary>A table with these languages and no terms yet.</summary>
    public static TermTable Of(IEnumerable<string> languages) => new() { languages = [.. languages] };

    public bool Has(string term) => texts.ContainsKey(term);

    /// <summary>The language's place in the list, or -1.</summary>
    public int IndexOf(string language) => Array.IndexOf(languages, language);

    /// <summary>Sets a term's texts, one a language; an empty text stands for a missing one.</summary>
    public void Set(string term, IReadOnlyList<string> languageTexts)
    {
        if (languageTexts.Count != Languages.Count)
        {
            throw new ArgumentException($"The term '{term}' has {languageTexts.Count} texts for {Languages.Count} languages.", nameof(languageTexts));
        }

        texts[term] = [.. languageTexts];
    }

    /// <summary>The term's text in the language at that index; null when there is none.</summary>
    public string? Text(string term, int language) =>
        texts.TryGetValue(term, out var row) && language >= 0 && language < row.Length && row[language].Length > 0 ? row[language] : null;

    protected internal override void Write(BinaryWriter writer)
    {
        writer.Write(languages.Length);
        Array.ForEach(languages, writer.Write);

        writer.Write(texts.Count);
        foreach (var (term, row) in texts)
        {
            writer.Write(term);
            Array.ForEach(row, writer.Write);
        }
    }

    protected internal override void Read(AssetReader reader)
    {
        languages = [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadString())];
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            texts[reader.ReadString()] = [.. languages.Select(_ => reader.ReadString())];
        }
    }
}
