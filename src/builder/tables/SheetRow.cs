namespace Pomelune.Builder.Tables;

/// <summary>One data row of a sheet, with the file and line to blame for its cells.</summary>
public sealed record SheetRow(Sheet Sheet, string File, int Line, string?[] Cells)
{
    public string Key => this[Sheet.Data.propertyNameArray![0]];

    /// <summary>The cell of a column; empty when the row is short.</summary>
    public string this[string column] => Array.IndexOf(Sheet.Data.propertyNameArray!, column) is var index and >= 0 && index < Cells.Length
        ? Cells[index] ?? ""
        : "";

    /// <summary>A fault in one cell, named by file, line and column.</summary>
    public ContentException Fault(string column, string reason) => new(File, $"line {Line}, column {column}: {reason}");
}
