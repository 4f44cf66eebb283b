using System.Globalization;
using System.Text;

namespace Pomelune.Tables.Generator;

/// <summary>
/// Writes the source of one sheet's classes: the row class, the table class with its lookups, and the class that fills
/// the table asset from the parsed rows. Every table of the game is its output; a sheet change means running it again.
/// </summary>
public class ExcelCodeCreater
{
    private const string Indent = "    ";
    private const string RowMap = "itemRowDic";
    private const string GameNamespace = "Pomelune.Tables.Generated";

    private static readonly string[] SystemImports = ["System", "System.Collections.Generic", "System.IO", "System.Numerics"];

    /// <summary>The whole text for one sheet, or null for no sheet.</summary>
    /// <exception cref="InvalidDataException">The sheet's classes could not compile: see <see cref="SheetRefusals"/>.</exception>
    public static string? CreateCodeStrByExcelData(ExcelMediumData? excelMediumData)
    {
        if (excelMediumData is null)
        {
            return null;
        }

        SheetRefusals.Check(excelMediumData);
        var itemClassName = excelMediumData.className + "ExcelItem";
        var dataClassName = excelMediumData.className + "ExcelData";
        var text = new StringBuilder();
        text.AppendLine("/*Auto Create, Don't Edit !!!*/").AppendLine();
        foreach (var imported in Imports(excelMediumData))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"using {imported};");
        }

        text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"namespace {excelMediumData.codeNamespace};").AppendLine();
        var parts = new List<string>();
        if (excelMediumData.isCreateCode)
        {
            parts.Add(CreateExcelRowItemClass(itemClassName, excelMediumData));
            parts.Add(CreateExcelAllDataClass(dataClassName, itemClassName, excelMediumData));
        }

        if (excelMediumData.isCreateAssignment)
        {
            parts.Add(CreateExcelAssetClass(excelMediumData));
        }

        return text.AppendJoin(Environment.NewLine, parts).ToString().ReplaceLineEndings("\n");
    }

    public static string CreateExcelRowItemClass(string itemClassName, ExcelMediumData excelMediumData)
    {
        var text = new StringBuilder();
        text.AppendLine("[Serializable]").AppendLine(CultureInfo.InvariantCulture, $"public class {itemClassName} : ExcelItemBase").AppendLine("{");
        var fields = KeptColumns(excelMediumData).Select(column =>
        {
            var note = excelMediumData.propertyNodeArray?.ElementAtOrDefault(column);
            var summary = string.IsNullOrEmpty(note) ? "" : $"{Indent}/// <summary>{note.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal)}</summary>\n";
            var type = SheetType.Nullable(GetPropertyType(excelMediumData.propertyTypeArray?.ElementAtOrDefault(column)));
            return $"{summary}{Indent}public {type} {excelMediumData.propertyNameArray![column]};\n";
        });
        return text.AppendJoin("\n", fields).AppendLine("}").ToString();
    }

    public static string CreateExcelAllDataClass(string dataClassName, string itemClassName, ExcelMediumData excelMediumData)
    {
        var keyName = excelMediumData.propertyNameArray![0];
        var keyType = GetPropertyType(excelMediumData.propertyTypeArray?.ElementAtOrDefault(0));
        var keyValue = SheetType.Nullable(keyType) == keyType ? $"item.{keyName}" : $"item.{keyName}!";
        var getters = KeptColumns(excelMediumData).Where(column => column > 0).Select(column => CreateCodePropertyMethod(
            itemClassName, keyType, excelMediumData.propertyNameArray[column], excelMediumData.propertyTypeArray?.ElementAtOrDefault(column)));
        return $$"""
            public class {{dataClassName}} : ExcelDataBase<{{itemClassName}}>
            {
                public {{itemClassName}}[]? items;

                public Dictionary<{{keyType}}, {{itemClassName}}> itemDic = [];

                /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
                public void Init()
                {
                    itemDic.Clear();
                    if (items is null || items.Length == 0)
                    {
                        return;
                    }

                    foreach (var item in items)
                    {
                        itemDic.Add({{keyValue}}, item);
                    }
                }

                public {{itemClassName}}? Get{{itemClassName}}({{keyType}} id) => itemDic.TryGetValue(id, out var item) ? item : null;

                #region --- Get Method ---

            {{string.Join("\n", getters)}}
                #endregion
            }

            """;
    }

    /// <summary>The name of a column's getters on the table class: "Get" and the column's name with a capital.</summary>
    internal static string GetterName(string propertyName) => "Get" + char.ToUpperInvariant(propertyName[0]) + propertyName[1..];

    /// <summary>The getters of one column: its value, and for lists an element by index and by two indices.</summary>
    public static string CreateCodePropertyMethod(string itemClassName, string idTypeStr, string propertyName, string? propertyType)
    {
        var field = GetPropertyType(propertyType);
        var name = GetterName(propertyName);
        var row = $"Get{itemClassName}(id)";
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{Indent}public {SheetType.Nullable(field)} {name}({idTypeStr} id) => {row} is {{ }} item ? item.{propertyName} : default;");
        // Only a list has elements: an unknown type text with brackets is a text column.
        var type = SheetType.Parse(propertyType);
        if (type.Depth >= 1)
        {
            var element = SheetType.Nullable(field.Replace("[]", "", StringComparison.Ordinal));
            text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $$"""
                    public {{element}} {{name}}({{idTypeStr}} id, int index) =>
                        {{row}}?.{{propertyName}} is { } values && index >= 0 && index < values.Length ? values[index] : default;
                """);
        }

        if (type.Depth == 2)
        {
            var inner = SheetType.Nullable(type.Element);
            text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $$"""
                    public {{inner}} {{name}}({{idTypeStr}} id, int index1, int index2) =>
                        {{row}}?.{{propertyName}} is { } groups && index1 >= 0 && index1 < groups.Length
                        && groups[index1].array is { } values && index2 >= 0 && index2 < values.Length ? values[index2] : default;
                """);
        }

        return text.ToString();
    }

    public static string CreateExcelAssetClass(ExcelMediumData excelMediumData)
    {
        var (item, data) = (excelMediumData.className + "ExcelItem", excelMediumData.className + "ExcelData");
        var fields = KeptColumns(excelMediumData).Select(column =>
        {
            var name = excelMediumData.propertyNameArray![column];
            return $"{Indent}{Indent}{Indent}{Indent}{name} = {AssignmentCodeProperty(name, excelMediumData.propertyTypeArray?.ElementAtOrDefault(column))},";
        });
        return $$"""
            /// <summary>Fills the table asset of the sheet; part of the build, never of the game.</summary>
            public class {{excelMediumData.className}}AssetAssignment
            {
                /// <summary>Makes the asset under the folder from the sheet's kept rows; false when there are none.</summary>
                public static bool CreateAsset(ExcelMediumData excelMediumData, string excelAssetPath)
                {
                    var allItemValueRowList = excelMediumData.GetAllRowItemDicList();
                    if (allItemValueRowList is null || allItemValueRowList.Count == 0)
                    {
                        return false;
                    }

                    var excelDataAsset = new {{data}} { items = new {{item}}[allItemValueRowList.Count] };
                    for (var i = 0; i < allItemValueRowList.Count; i++)
                    {
                        var {{RowMap}} = allItemValueRowList[i];
                        excelDataAsset.items[i] = new {{item}}
                        {
            {{string.Join("\n", fields)}}
                        };
                    }

                    if (!AssetDatabase.IsValidFolder(excelAssetPath))
                    {
                        AssetDatabase.CreateFolder(excelAssetPath);
                    }

                    var assetPath = Path.Combine(excelAssetPath, excelMediumData.excelName + ".asset");
                    AssetDatabase.DeleteAsset(assetPath);
                    AssetDatabase.CreateAsset(excelDataAsset, assetPath);
                    AssetDatabase.Refresh();
                    return true;
                }
            }

            """;
    }

    /// <summary>The field type for a type text of the sheet; unknown texts give "string".</summary>
    public static string GetPropertyType(string? propertyType) => SheetType.Parse(propertyType).Field;

    /// <summary>The expression that converts the column's cell of the row map to the field's type.</summary>
    public static string AssignmentCodeProperty(string propertyName, string? propertyType) =>
        SheetType.Parse(propertyType).Conversion($"{RowMap}[\"{propertyName}\"]");

    private static IEnumerable<int> KeptColumns(ExcelMediumData sheet) =>
        Enumerable.Range(0, sheet.propertyNameArray?.Length ?? 0).Where(column => !sheet.annotationColList.Contains(column));

    /// <summary>The standard namespaces first, then ours in order; the filling class also needs the build's.</summary>
    private static IEnumerable<string> Imports(ExcelMediumData sheet)
    {
        string[] ours = sheet.isCreateAssignment
            ? ["Pomelune.Engine", "Pomelune.Foundation", "Pomelune.Tables", GameNamespace, "Pomelune.Tables.Generator", "Pomelune.Builder.Tables"]
            : ["Pomelune.Engine", "Pomelune.Foundation", "Pomelune.Tables"];
        return [.. SystemImports, .. ours.Where(name => name != sheet.codeNamespace).Distinct().Order(StringComparer.Ordinal)];
    }
}
