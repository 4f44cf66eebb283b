/*
 * Plans one job for all the sheets, and Read merges them into a single TermTable. The first
 * sheet's header fixes the languages and their order, and later sheets must repeat it. AddRow then
 * checks each row and stores its texts, while a dictionary shared by the whole run remembers where
 * each term was defined.
 */
using nietras.SeparatedValues;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Localisation;

namespace Pomelune.Builder.Texts;

/// <summary>
/// Builds the sheets of content/texts/ into the built-in term table. Each sheet's header is "term" and the languages,
/// the same in every sheet; each row is a term and its texts. Every term needs its English text, the one that stands
/// in for a missing translation, and a term is defined once across all sheets.
/// </summary>
public sealed class TermsImporter : IImporter
{
    private const string Folder = "texts";
    private const string TermColumn = "term";

    /// <summary>
    /// The first sheet stands as the job's source, but Build reads the whole folder.
    /// </summary>
    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        content.Files(Folder, "*.csv") is [var first, ..] ? [new BuildJob(Folder, first, Build) { BuiltIn = true }] : [];

    private static void Build(JobContext context) =>
        context.Add(Localiser.ResourceName, Read(context.Files(Folder, "*.csv"), context.ReadText));

    /// <exception cref="ContentException">A sheet breaks a rule; it names the sheet and the line.</exception>
    internal static TermTable Read(IReadOnlyList<string> sheets, Func<string, string> readText)
    {
        TermTable? table = null;
        var definedIn = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var sheet in sheets)
        {
            // The reader's own column check is off so that AddRow can report a row of the wrong
            // length with its sheet and line.
            using var reader = Sep.New(',').Reader(options => options with { Unescape = true, DisableColCountCheck = true }).FromText(readText(sheet));
            table ??= Start(sheet, reader.Header.ColNames);
            RefuseOtherLanguages(sheet, reader.Header.ColNames, table);
            foreach (var row in reader)
            {
                if (!row.Span.IsWhiteSpace())
                {
                    AddRow(sheet, row, table, definedIn);
                }
            }
        }

        return table ?? throw new ContentException(Folder, "there are no sheets");
    }

    private static TermTable Start(string sheet, IReadOnlyList<string> header)
    {
        var table = TermTable.Of(header.Skip(1));
        // The table is made before the header is judged, because finding the fallback language
        // needs its index.
        return header.Count > 1 && header[0] == TermColumn && table.IndexOf(Localiser.Fallback) >= 0
            ? table
            : throw new ContentException(sheet, $"its header must be '{TermColumn}' and the languages, {Localiser.Fallback} among them");
    }

    private static void RefuseOtherLanguages(string sheet, IReadOnlyList<string> header, TermTable table)
    {
        // Order counts, since texts are stored by column: "term,fr,en" is refused after
        // "term,en,fr". An empty header already differs in its languages, so header[0] is not
        // reached for it.
        if (!header.Skip(1).SequenceEqual(table.Languages) || header[0] != TermColumn)
        {
            throw new ContentException(sheet, $"its header must be '{TermColumn},{string.Join(',', table.Languages)}', as in the first sheet");
        }
    }

    private static void AddRow(string sheet, SepReader.Row row, TermTable table, Dictionary<string, string> definedIn)
    {
        var line = row.LineNumberFrom;
        var term = row[0].ToString().Trim();
        // One cell for the term and one per language: with two languages a row needs three.
        if (row.ColCount != table.Languages.Count + 1)
        {
            throw new ContentException(sheet, $"line {line} has {row.ColCount} cells, not {table.Languages.Count + 1}");
        }

        if (term.Length == 0)
        {
            throw new ContentException(sheet, $"line {line} has no term");
        }

        // The place is kept as the value so that a repeat can point to the first definition, even
        // in another sheet.
        if (!definedIn.TryAdd(term, $"{sheet} line {line}"))
        {
            throw new ContentException(sheet, $"line {line} defines the term '{term}' again; it is in {definedIn[term]}");
        }

        var texts = new string[table.Languages.Count];
        for (var language = 0; language < texts.Length; language++)
        {
            // Column 0 holds the term, so language 0 is in column 1. Texts keep their outer
            // spaces, unlike the term.
            texts[language] = row[language + 1].ToString();
        }

        table.Set(term, texts);
        // Asked of the table after storing, so that TermTable's own idea of a missing text
        // decides.
        if (table.Text(term, table.IndexOf(Localiser.Fallback)) is null)
        {
            throw new ContentException(sheet, $"line {line}: the term '{term}' has no {Localiser.Fallback} text");
        }
    }
}
