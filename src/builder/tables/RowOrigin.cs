namespace Pomelune.Builder.Tables;

/// <summary>Where a row of a table came from, and, for a row made from another sheet, that sheet's name for each column.</summary>
public sealed record RowOrigin(string File, int Line, IReadOnlyDictionary<string, string>? Columns = null);
