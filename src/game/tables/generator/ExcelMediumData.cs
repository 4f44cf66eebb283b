namespace Pomelune.Tables.Generator;

/// <summary>One parsed sheet: its columns' names, types and notes by index, its data rows, and what to skip.</summary>
[Serializable]
public class ExcelMediumData
{
    /// <summary>The sheet's name, which the table asset's file is named after.</summary>
    public string? excelName;

    /// <summary>The stem of the class names: stem + "ExcelItem" is the row class, stem + "ExcelData" the table class.</summary>
    public string? className;

    /// <summary>The namespace that the written classes go into.</summary>
    public string codeNamespace = "Pomelune.Tables.Generated";

    /// <summary>Where the sheet was read from, for the tooling.</summary>
    public string? path;

    public bool isValid = true;

    /// <summary>Write the row class and the table class.</summary>
    public bool isCreateCode = true;

    /// <summary>Write the class that fills the table asset from the rows.</summary>
    public bool isCreateAssignment = true;

    public bool isCreateAsset = true;

    /// <summary>Per column, the text of the sheet's note row.</summary>
    public string?[]? propertyNodeArray;

    /// <summary>Per column, its name, which is also its field's name.</summary>
    public string[]? propertyNameArray;

    /// <summary>Per column, the text of the sheet's type row.</summary>
    public string?[]? propertyTypeArray;

    /// <summary>The data rows, each its cells by column.</summary>
    public List<string?[]?> allRowItemList = [];

    /// <summary>Indices into <see cref="allRowItemList"/> of rows to skip.</summary>
    public List<int> annotationRowList = [];

    /// <summary>Indices of columns to skip.</summary>
    public List<int> annotationColList = [];

    /// <summary>The kept rows as maps from column name to cell; a cell beyond a short row's end is absent.</summary>
    public List<Dictionary<string, string?>>? GetAllRowItemDicList()
    {
        if (propertyNameArray is null or [] || allRowItemList.Count == 0)
        {
            return null;
        }

        var rows = new List<Dictionary<string, string?>>();
        for (var row = 0; row < allRowItemList.Count; row++)
        {
            if (allRowItemList[row] is not { Length: > 0 } cells || annotationRowList.Contains(row))
            {
                continue;
            }

            var map = new Dictionary<string, string?>();
            for (var column = 0; column < propertyNameArray.Length; column++)
            {
                if (!annotationColList.Contains(column))
                {
                    map[propertyNameArray[column]] = column < cells.Length ? cells[column] : null;
                }
            }

            rows.Add(map);
        }

        return rows;
    }
}
