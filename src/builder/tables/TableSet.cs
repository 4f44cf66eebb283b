using System.Globalization;

namespace Pomelune.Builder.Tables;

/// <summary>The sheets of the loaded tables, read together so that rules can follow ids from one table to another.</summary>
public sealed class TableSet
{
    private readonly Dictionary<string, Sheet> sheets;
    private readonly Dictionary<string, Dictionary<string, SheetRow>> byKey = [];

    public TableSet(IEnumerable<Sheet> sheets)
    {
        this.sheets = sheets.ToDictionary(sheet => sheet.Name);
        foreach (var sheet in this.sheets.Values)
        {
            byKey[sheet.Name] = [];
            foreach (var row in sheet.Rows)
            {
                byKey[sheet.Name].TryAdd(row.Key, row);
            }
        }
    }

    /// <summary>The skeleton slots of the figure's rig, once it has one; slot names in tables are checked against them.</summary>
    public IReadOnlySet<string>? RigSlots { get; init; }

    public Sheet this[string name] => sheets[name];

    public IEnumerable<SheetRow> Rows(string name) => sheets[name].Rows;

    public SheetRow? Row(string name, int key) => Row(name, key.ToString(CultureInfo.InvariantCulture));

    public SheetRow? Row(string name, string key) => byKey[name].GetValueOrDefault(key);

    public bool Has(string name, int key) => Row(name, key) is not null;
}
