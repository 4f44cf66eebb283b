using nietras.SeparatedValues;
using Pomelune.Tables.Generator;

namespace Pomelune.Builder.Tables;

/// <summary>
/// Reads a table sheet: a CSV file whose first three lines give each column's name, type and note, and whose other lines
/// are the rows. A column whose name begins with "#" and a row whose first cell does are kept out of the table; blank
/// lines are ignored.
/// </summary>
public static class SheetReader
{
    public const string Folder = "tables";
    private const string Skipped = "#";
    private const int HeaderLines = 3;

    /// <summary>The table name is the file's name.</summary>
    public static string NameOf(string source) => Path.GetFileNameWithoutExtension(source);

    /// <exception cref="ContentException">The sheet lacks its three header lines.</exception>
    public static Sheet Read(string source, string text)
    {
        var lines = Lines(text).ToList();
        if (lines.Count < HeaderLines)
        {
            throw new ContentException(source, "a sheet begins with three lines: the column names, their types and their notes");
        }

        var names = lines[0].Cells;
        var data = new ExcelMediumData
        {
            excelName = NameOf(source),
            className = NameOf(source),
            path = source,
            propertyNameArray = [.. names.Select(name => name.StartsWith(Skipped, StringComparison.Ordinal) ? name[1..] : name)],
            propertyTypeArray = [.. Enumerable.Range(0, names.Length).Select(column => lines[1].Cells.ElementAtOrDefault(column))],
            propertyNodeArray = [.. Enumerable.Range(0, names.Length).Select(column => lines[2].Cells.ElementAtOrDefault(column))],
            annotationColList = [.. names.Index().Where(name => name.Item.StartsWith(Skipped, StringComparison.Ordinal)).Select(name => name.Index)],
        };
        var origins = new List<RowOrigin>();
        foreach (var (line, cells) in lines.Skip(HeaderLines).Where(line => line.Cells.Any(cell => cell.Length > 0)))
        {
            if (cells[0].StartsWith(Skipped, StringComparison.Ordinal))
            {
                data.annotationRowList.Add(data.allRowItemList.Count);
            }

            data.allRowItemList.Add(cells);
            origins.Add(new RowOrigin(source, line));
        }

        return new Sheet(NameOf(source), source, data, origins);
    }

    /// <summary>A sheet of a plain CSV file with one header line, such as a wardrobe sheet: each row a map by column.</summary>
    public static IEnumerable<(int Line, Dictionary<string, string> Cells)> ReadPlain(string text)
    {
        var lines = Lines(text).ToList();
        var names = lines.FirstOrDefault().Cells ?? [];
        return lines.Skip(1).Where(line => line.Cells.Any(cell => cell.Length > 0)).Select(line => (line.Line, names.Index().ToDictionary(name => name.Item, name => line.Cells.ElementAtOrDefault(name.Index) ?? "")));
    }

    private static IEnumerable<(int Line, string[] Cells)> Lines(string text)
    {
        using var reader = Sep.New(',').Reader(options => options with { HasHeader = false, DisableColCountCheck = true, Unescape = true }).FromText(text);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var column = 0; column < cells.Length; column++)
            {
                cells[column] = row[column].ToString();
            }

            yield return (row.LineNumberFrom, cells);
        }
    }
}
