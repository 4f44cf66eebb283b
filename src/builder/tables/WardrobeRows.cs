namespace Pomelune.Builder.Tables;

/// <summary>
/// The garments of the wardrobe sheets as rows of the garment table, so that a garment, or a colourway of one, is a single
/// row of its category's sheet. They follow the garment sheet's own rows, slot by slot in sheet order.
/// </summary>
public static class WardrobeRows
{
    public const string Folder = "wardrobe";
    private const int IdsPerSlot = 1000;

    /// <summary>The slot that each category's sheet fills.</summary>
    public static readonly IReadOnlyDictionary<string, int> Slots = new Dictionary<string, int>
    {
        ["hair"] = 2,
        ["outfit"] = 3,
        ["shoes"] = 4,
        ["headwear"] = 5,
        ["accessory"] = 6,
        ["makeup"] = 7,
    };

    /// <summary>The wardrobe sheet's name for each garment column that it fills, to name it in a fault.</summary>
    private static readonly Dictionary<string, string> Columns = new()
    {
        ["SuitID"] = "extra",
        ["Score"] = "score",
        ["UnlockType"] = "lock",
        ["Show"] = "show",
        ["ShowAD"] = "lock",
    };

    /// <param name="read">Reads a file of the content folder.</param>
    public static void AddTo(Sheet garments, Func<string, bool> exists, Func<string, string> read)
    {
        foreach (var (category, slot) in Slots.OrderBy(pair => pair.Value))
        {
            var source = $"{Folder}/{category}.csv";
            if (!exists(source))
            {
                continue;
            }

            foreach (var (line, cells) in SheetReader.ReadPlain(read(source)))
            {
                var origin = new RowOrigin(source, line, Columns);
                garments.Append(origin, Row(new SheetRow(garments, origin, []), cells, slot));
            }
        }
    }

    private static Dictionary<string, string> Row(SheetRow origin, Dictionary<string, string> cells, int slot)
    {
        var id = cells.GetValueOrDefault("id", "");
        if (!Cells.IsInt(id) || int.Parse(id, System.Globalization.CultureInfo.InvariantCulture) / IdsPerSlot != slot)
        {
            throw origin.Fault("id", $"'{id}' is not a garment id of slot {slot}: slot × {IdsPerSlot} + a number");
        }

        return new()
        {
            ["id"] = id,
            ["SuitID"] = Extra(cells, "suit") ?? "0",
            ["SlotID"] = slot.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Score"] = cells.GetValueOrDefault("score", ""),
            ["UnlockType"] = cells.GetValueOrDefault("lock", ""),
            ["Show"] = cells.GetValueOrDefault("show", ""),
            ["DressupIcon"] = id,
            ["IconScale"] = "100",
            ["IPDressup"] = "0",
            ["ShowAD"] = cells.GetValueOrDefault("lock", ""),
        };
    }

    /// <summary>A value of the row's space-separated key=value extras.</summary>
    private static string? Extra(Dictionary<string, string> cells, string key) =>
        cells.GetValueOrDefault("extra", "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .FirstOrDefault(pair => pair.Length == 2 && pair[0] == key)?[1];
}
