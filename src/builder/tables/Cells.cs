using System.Globalization;

namespace Pomelune.Builder.Tables;

/// <summary>
/// Reads cells as the game does: a plain split on one separator that keeps empty parts, and a strict whole-number parse
/// of each part. Anything the game would trip on is a fault of the cell.
/// </summary>
public static class Cells
{
    public const char Values = '_';
    public const char Groups = '&';

    public static bool IsInt(string text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    public static int Number(SheetRow row, string column) => Number(row, column, row[column]);

    /// <summary>Whole numbers joined by the separator; <paramref name="count"/>, when given, is how many there must be.</summary>
    public static int[] Ints(SheetRow row, string column, int? count = null, int atLeast = 1) => Ints(row, column, row[column], count, atLeast);

    public static int[] Ints(SheetRow row, string column, string text, int? count = null, int atLeast = 1)
    {
        var parts = text.Split(Values);
        if (parts.Any(part => !IsInt(part)))
        {
            throw row.Fault(column, $"'{text}' is not whole numbers joined by '{Values}'");
        }

        var values = Array.ConvertAll(parts, part => int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return count is { } wanted && values.Length != wanted ? throw row.Fault(column, $"'{text}' holds {values.Length} numbers, not {wanted}")
            : values.Length < atLeast ? throw row.Fault(column, $"'{text}' holds {values.Length} numbers, fewer than {atLeast}")
            : values;
    }

    /// <summary>Groups joined by "&amp;", each whole numbers joined by "_".</summary>
    public static int[][] Groups2(SheetRow row, string column, int? count = null) =>
        Array.ConvertAll(row[column].Split(Groups), group => Ints(row, column, group, count));

    public static void Range(SheetRow row, string column, int value, int min, int max)
    {
        if (value < min || value > max)
        {
            throw row.Fault(column, $"{value} is outside {min} to {max}");
        }
    }

    private static int Number(SheetRow row, string column, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value
        : throw row.Fault(column, $"'{text}' is not a whole number");
}
