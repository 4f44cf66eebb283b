/*
 * Reads a wardrobe sheet into garments, each a cut with an id and the variables that colour it.
 * Read checks every row and throws at the first bad one, naming sheet and line, so a caller gets
 * either the whole sheet or none of it. Drawing and SheetOf give the content paths, and Row gives
 * a text form of the garment.
 */
using System.Globalization;
using nietras.SeparatedValues;

namespace Pomelune.Builder.Figures;

/// <summary>One row of a wardrobe sheet: a cut in colours (docs/figures.md).</summary>
public sealed record Garment(string Sheet, int Line, int Id, string Cut, string Category, IReadOnlyDictionary<string, string> Variables)
{
    /// <summary>The sheets, in the order of the wardrobe slots that they fill, from slot 2.</summary>
    public static readonly string[] Categories = ["hair", "outfit", "shoes", "headwear", "accessory", "makeup"];

    private const int FirstSlot = 2;
    private const int IdsPerSlot = 1000;

    /// <summary>
    /// Read sets all three for every garment, so Variables always holds them.
    /// </summary>
    private static readonly string[] Colours = ["main", "trim", "accent"];

    public string Drawing => $"wardrobe/{Category}/{Cut}.svg";

    /// <summary>
    /// Sorted by ordinal key, so the text does not depend on the order in which variables were
    /// added. Sheet and line are left out, so moving a row does not change it.
    /// </summary>
    public string Row => string.Join(",", Variables.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}")) + $",{Id},{Cut}";

    public static string SheetOf(string category) => $"wardrobe/{category}.csv";

    /// <exception cref="ContentException">A row lacks an id or a cut, or names a colour that is not one.</exception>
    public static List<Garment> Read(string category, string text)
    {
        var sheet = SheetOf(category);
        List<Garment> garments = [];
        using var reader = Sep.Reader(options => options with { Unescape = true }).FromText(text);
        var line = 1;
        var header = reader.Header.ColNames;
        foreach (var row in reader)
        {
            line++;
            var cells = new Dictionary<string, string>();
            foreach (var name in header)
            {
                cells[name] = row[name].ToString().Trim();
            }

            // A column that the sheet lacks reads the same as an empty cell.
            string Cell(string name) => cells.GetValueOrDefault(name, "");
            // NumberStyles.None takes digits alone, so signs and separators are refused, as is a
            // number too large for an int.
            if (!int.TryParse(Cell("id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) || Cell("cut") is not { Length: > 0 } cut)
            {
                throw new ContentException(sheet, $"line {line}: a garment needs a whole-number id and a cut");
            }

            // The position in Categories decides the id range: shoes, at index 2, fill slot 4 and
            // take 4001 to 4999. Reordering that list would make existing ids fail here.
            var slot = FirstSlot + Array.IndexOf(Categories, category);
            if (id / IdsPerSlot != slot || id % IdsPerSlot == 0)
            {
                throw new ContentException(sheet, $"line {line}: the ids of {category} run from {(slot * IdsPerSlot) + 1} to {(slot * IdsPerSlot) + IdsPerSlot - 1}, not {id}");
            }

            var variables = new Dictionary<string, string>();
            foreach (var colour in Colours)
            {
                var value = Cell(colour);
                // An empty cell means white; anything else has to be a full colour and is kept as
                // written.
                variables[colour] = value.Length == 0 ? "#ffffff" : IsColour(value) ? value : throw new ContentException(sheet, $"line {line}: {colour} '{value}' is not #rrggbb");
            }

            foreach (var pair in Cell("extra").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Splits at the first equals sign, and a bare word becomes "true": "long hem=a=b"
                // gives long "true" and hem "a=b". A repeated name keeps its last value.
                variables[pair.Split('=')[0]] = pair.Contains('=', StringComparison.Ordinal) ? pair[(pair.IndexOf('=', StringComparison.Ordinal) + 1)..] : "true";
            }

            garments.Add(new Garment(sheet, line, id, cut, category, variables));
        }

        return garments;
    }

    /// <summary>
    /// Exactly seven characters, with hex digits in either case; short forms and colour names fail.
    /// </summary>
    private static bool IsColour(string text) => text is ['#', _, _, _, _, _, _] && text[1..].All(char.IsAsciiHexDigit);
}
