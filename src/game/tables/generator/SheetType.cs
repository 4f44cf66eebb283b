namespace Pomelune.Tables.Generator;

/// <summary>
/// A column's type as a sheet's type row writes it: one of ten element kinds (or an enumeration), alone, as a list
/// ("[]") or as a two-level list ("[][]"). Anything it does not know is a text column.
/// </summary>
/// <param name="Kind">The converters' name for the element kind ("Int", "Vector2Int"), or the enumeration's name.</param>
/// <param name="Depth">0 for a single value, 1 for a list, 2 for a two-level list.</param>
internal sealed record SheetType(string Kind, int Depth, bool IsEnum)
{
    private const string EnumKeyword = "enum";

    private static readonly Dictionary<string, (string Kind, string Field)> Kinds = new()
    {
        ["int"] = ("Int", "int"),
        ["float"] = ("Float", "float"),
        ["bool"] = ("Bool", "bool"),
        ["string"] = ("String", "string"),
        ["vector2"] = ("Vector2", "Vector2"),
        ["vector3"] = ("Vector3", "Vector3"),
        ["vector2int"] = ("Vector2Int", "Vector2Int"),
        ["vector3int"] = ("Vector3Int", "Vector3Int"),
        ["color"] = ("Color", "Color"),
        ["color32"] = ("Color32", "Color32"),
    };

    private static readonly SheetType Text = new("String", 0, false);

    /// <summary>The C# type of the column's field.</summary>
    public string Field => Depth switch
    {
        0 => Element,
        1 => Element + "[]",
        _ => IsEnum ? $"EnumArr<{Kind}>[]" : Kind + "Arr[]",
    };

    /// <summary>The type of one value inside the column's lists.</summary>
    public string Element => IsEnum ? Kind : Kinds.Values.First(kind => kind.Kind == Kind).Field;

    public static SheetType Parse(string? typeText)
    {
        var text = typeText ?? "";
        if (text.StartsWith(EnumKeyword, StringComparison.Ordinal))
        {
            var parts = text.Split('|');
            var depth = Array.IndexOf([EnumKeyword, EnumKeyword + "[]", EnumKeyword + "[][]"], parts[0]);
            return depth < 0 ? Text : new SheetType(parts[^1], depth, IsEnum: true);
        }

        var lower = text.ToLowerInvariant();
        var bare = lower.EndsWith("[][]", StringComparison.Ordinal) ? lower[..^4] : lower.EndsWith("[]", StringComparison.Ordinal) ? lower[..^2] : lower;
        return Kinds.TryGetValue(bare, out var kind) ? new SheetType(kind.Kind, (lower.Length - bare.Length) / 2, IsEnum: false) : Text;
    }

    /// <summary>Whether the field can hold null, and so needs the nullable mark.</summary>
    public static string Nullable(string field) => field == "string" || field.EndsWith("[]", StringComparison.Ordinal) ? field + "?" : field;

    /// <summary>The expression that converts the cell held in <paramref name="cell"/> to the field's type.</summary>
    public string Conversion(string cell) => (IsEnum, Depth) switch
    {
        (false, 0) when Kind == "String" => cell,
        (false, _) => $"StringUtility.StringTo{Kind}{Suffix}({cell})",
        (true, 0) => $"StringUtility.StringToEnum<{Kind}>({cell})",
        (true, _) => $"StringUtility.StringToEnumArray{(Depth == 2 ? "2D" : "")}<{Kind}>({cell})",
    };

    private string Suffix => Depth switch { 0 => "", 1 => "Array", _ => "Array2D" };
}
