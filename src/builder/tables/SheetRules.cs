/*
 * Walks a sheet's kept rows once, so rows and columns marked as annotations are not judged. Each
 * row's key is tested before CheckTypes goes through its cells. The first fault is thrown and ends
 * the check.
 */
namespace Pomelune.Builder.Tables;

/// <summary>What every loaded sheet must be: rows with unique, readable keys, and cells that read as their column's type.</summary>
public static class SheetRules
{
    public static void Check(Sheet sheet)
    {
        if (!sheet.Rows.Any())
        {
            throw new ContentException(sheet.Source, "it has no rows, and the game loads it");
        }

        var key = sheet.Data.propertyNameArray![0];
        var intKey = sheet.TypeOf(key) == "int";
        var seen = new Dictionary<string, int>();
        foreach (var row in sheet.Rows)
        {
            if (row.Key.Length == 0 || (intKey && !Cells.IsInt(row.Key)))
            {
                throw row.Fault(key, $"the key '{row.Key}' is not {(intKey ? "a whole number" : "a name")}");
            }

            // A failed TryAdd leaves the earlier entry in place, so the message can give the line
            // where the key first stood.
            if (!seen.TryAdd(row.Key, row.Line))
            {
                throw row.Fault(key, $"the key {row.Key} is also on line {seen[row.Key]}");
            }

            CheckTypes(sheet, row);
        }
    }

    private static void CheckTypes(Sheet sheet, SheetRow row)
    {
        foreach (var column in sheet.Columns)
        {
            var cell = row[column];
            // An empty int or bool cell passes, as does any text in a column of another type or
            // none.
            var fits = sheet.TypeOf(column)?.ToLowerInvariant() switch
            {
                "int" => cell.Length == 0 || Cells.IsInt(cell),
                "bool" => cell.Length == 0 || bool.TryParse(cell, out _),
                _ => true,
            };
            if (!fits)
            {
                throw row.Fault(column, $"'{cell}' is not of type {sheet.TypeOf(column)}");
            }
        }
    }
}
