namespace Pomelune.Tables.Generator;

/// <summary>
/// The sheets whose classes could not compile, refused with the reason instead: no columns, a skipped key column, a
/// kept column whose name cannot name a field or is kept twice, an enumeration column that names no enumeration.
/// </summary>
internal static class SheetRefusals
{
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
                throw Refused(sheet, $"names its column {column + 1} '{name}', which cannot name a field: use letters, digits and '_'");
            }

            if (kept.Count(other => sheet.propertyNameArray[other] == name) > 1)
            {
                throw Refused(sheet, $"keeps two columns named '{name}'");
            }

            if (SheetType.Parse(typeText) is { IsEnum: true } type && (typeText?.Contains('|', StringComparison.Ordinal) != true || !IsName(type.Kind)))
            {
                throw Refused(sheet, $"types its column '{name}' as '{typeText}', which names no enumeration: write enum|Name");
            }
        }
    }

    private static bool IsName(string? text) =>
        text is [var first, .. var rest] && (char.IsLetter(first) || first == '_') && rest.All(letter => char.IsLetterOrDigit(letter) || letter == '_');

    private static InvalidDataException Refused(ExcelMediumData sheet, string reason) => new($"Sheet '{sheet.excelName}' {reason}.");
}
