namespace Pomelune.Builder.Tables;

/// <summary>One data row of a sheet, with the file and line to blame for its cells.</summary>
public sealed record SheetRow(Sheet Sheet, RowOrigin Origin, string?[] Cells)
{
    public string File => Origin.File;

    public int Line => Origin.Line;

    public string Key => this[Sheet.Data.propertyNameArray![0]];

    /// <summary>The cell of a column; empty when the row is short.</summary>
    public string this[string column] => Array.IndexOf(Sheet.Data.propertyNameArray!, column) is var index and >= 0 && index < Cells.Length
        ? Cells[index] ?? ""
        : "";

    /// <summary>A fault in one cell, named by file, line and column.</summary>
    public ContentException Fault(string column, string reason) =>
        new(File, $"line {Line}, column {Origin.Columns?.GetValueOrDefault(column) ?? column}: {reason}");
}
