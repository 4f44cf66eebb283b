namespace Pomelune.Tables.Generator;

/// <summary>
/// The sheets whose classes could not compile, refused with the reason instead: no columns, a skipped key column, a
/// kept column whose name cannot name a field (a C# keyword among them) or is kept twice, a note that would break out
/// of its comment, an enumeration column that names no enumeration. Each names the sheet and the cell at fault.
/// </summary>
internal static class SheetRefusals
{
    /// <summary>The sheet's lines of column names and of notes, as a spreadsheet numbers them.</summary>
    private const int NameLine = 1, NoteLine = 3;

    /// <summary>The words that C# reserves: a field cannot be named by one.</summary>
    private static readonly HashSet<string> Keywords =
    [
        "abstract", "as", "base", "bool", "break", "byte", "case", "catch", "char", "checked", "class", "const", "continue",
        "decimal", "default", "delegate", "do", "double", "else", "enum", "event", "explicit", "extern", "false", "finally",
        "fixed", "float", "for", "foreach", "goto", "if", "implicit", "in", "int", "interface", "internal", "is", "lock",
        "long", "namespace", "new", "null", "object", "operator", "out", "override", "params", "private", "protected",
        "public", "readonly", "ref", "return", "sbyte", "sealed", "short", "sizeof", "stackalloc", "static", "string",
        "struct", "switch", "this", "throw", "true", "try", "typeof", "uint", "ulong", "unchecked", "unsafe", "ushort",
        "using", "virtual", "void", "volatile", "while",
    ];

    /// <summary>What C# takes for the end of a line, and so of the comment that a note becomes.</summary>
    private static readonly char[] LineBreaks = ['\n', '\r', '\u0085', '\u2028', '\u2029'];

    /// <exception cref="InvalidDataException">The sheet is one of those.</exception>
    public static void Check(ExcelMediumData sheet)
    {
        if (sheet.propertyNameArray is null or [])
        {
            throw Refused(sheet, "has no columns, so its rows have no key");
        }

        if (sheet.annotationColList.Contains(0))
        {
            throw Refused(sheet, $"skips its key column '{sheet.propertyNameArray[0]}': the first column is the key, so it must be kept");
        }

        var kept = Enumerable.Range(0, sheet.propertyNameArray.Length).Where(column => !sheet.annotationColList.Contains(column)).ToList();
        foreach (var column in kept)
        {
            var name = sheet.propertyNameArray[column];
            var typeText = sheet.propertyTypeArray?.ElementAtOrDefault(column);
            if (!IsName(name))
            {
                throw Refused(sheet, $"names its column {column + 1} '{name}' (cell {Cell(column, NameLine)}), which cannot name a field: use letters, digits and '_'");
            }

            if (Keywords.Contains(name!))
            {
                throw Refused(sheet, $"names its column {column + 1} '{name}' (cell {Cell(column, NameLine)}), which is a word of C# and cannot name a field");
            }

            if (sheet.propertyNodeArray?.ElementAtOrDefault(column) is { } note && note.IndexOfAny(LineBreaks) >= 0)
            {
                throw Refused(sheet, $"breaks the note of its column '{name}' (cell {Cell(column, NoteLine)}) over lines: a note is one line");
            }

            if (kept.Count(other => sheet.propertyNameArray[other] == name) > 1)
            {
                throw Refused(sheet, $"keeps two columns named '{name}'");
            }

            // The key has no getter; any other two columns whose names differ only in the first letter's case would
            // give the table class two getters of one name.
            var getter = ExcelCodeCreater.GetterName(name!);
            var twin = column > 0 ? kept.Find(other => other > column && GetterOf(sheet, other) == getter) : 0;
            if (twin > 0)
            {
                throw Refused(sheet, $"keeps columns '{name}' (cell {Cell(column, NameLine)}) and '{sheet.propertyNameArray[twin]}' (cell {Cell(twin, NameLine)}), whose getters would both be {getter}");
            }

            if (SheetType.Parse(typeText) is { IsEnum: true } type && (typeText?.Contains('|', StringComparison.Ordinal) != true || !IsName(type.Kind)))
            {
                throw Refused(sheet, $"types its column '{name}' as '{typeText}', which names no enumeration: write enum|Name");
            }
        }
    }

    /// <summary>A spreadsheet's name for the cell: the column's letters, then the line's number (B1, AA3).</summary>
    private static string Cell(int column, int line)
    {
        var letters = "";
        for (var rest = column + 1; rest > 0; rest = (rest - 1) / 26)
        {
            letters = (char)('A' + ((rest - 1) % 26)) + letters;
        }

        return letters + line;
    }

    /// <summary>The getter name of a column, or null for one whose name cannot name a field.</summary>
    private static string? GetterOf(ExcelMediumData sheet, int column) =>
        sheet.propertyNameArray![column] is var name && IsName(name) ? ExcelCodeCreater.GetterName(name!) : null;

    private static bool IsName(string? text) =>
        text is [var first, .. var rest] && (char.IsLetter(first) || first == '_') && rest.All(letter => char.IsLetterOrDigit(letter) || letter == '_');

    private static InvalidDataException Refused(ExcelMediumData sheet, string reason) => new($"Sheet '{sheet.excelName}' {reason}.");
}
