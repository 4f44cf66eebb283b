using Pomelune.Tables.Generator;

namespace Pomelune.Builder.Tables;

/// <summary>A sheet as read: the parsed model, and where each of its data rows came from, to blame a faulty cell.</summary>
/// <param name="Source">The file, relative to the content folder.</param>
/// <param name="Origins">Per element of the model's rows, its file and line.</param>
public sealed record Sheet(string Name, string Source, ExcelMediumData Data, List<RowOrigin> Origins)
{
    /// <summary>The kept rows with their origins, in sheet order.</summary>
    public IEnumerable<SheetRow> Rows => Data.allRowItemList
        .Select((cells, index) => (cells, index))
        .Where(row => row.cells is { Length: > 0 } && !Data.annotationRowList.Contains(row.index))
        .Select(row => new SheetRow(this, Origins[row.index], row.cells!));

    public IEnumerable<string> Columns => Data.propertyNameArray!.Where((_, column) => !Data.annotationColList.Contains(column));

    public string? TypeOf(string column) => Data.propertyTypeArray?[Array.IndexOf(Data.propertyNameArray!, column)];

    /// <summary>Adds a row made elsewhere, such as a garment of the wardrobe, as the next data row.</summary>
    public void Append(RowOrigin origin, Dictionary<string, string> cells)
    {
        Data.allRowItemList.Add([.. Data.propertyNameArray!.Select(column => cells.GetValueOrDefault(column, ""))]);
        Origins.Add(origin);
    }
}
