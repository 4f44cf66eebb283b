/*
 * Tests cells of four tables in turn, splitting packed ones into parts and judging each part by
 * its position. GameDataRules.Check runs it after the level rules. The first bad cell throws a
 * fault that names its row and column, so later rows and tables go unchecked.
 */
namespace Pomelune.Builder.Tables;

/// <summary>The cells of the speech lines, the audience comments and the slot clashes, which their readers take apart by position.</summary>
public static class ChatRules
{
    private const int PlacedParts = 7;
    private const int BesideParts = 4;

    public static void Check(TableSet tables)
    {
        foreach (var row in tables.Rows("Chat"))
        {
            var parts = row["Language"].Split(Cells.Values);
            var placed = parts[0] == "0";
            // The count is tested first, so parts[1] is read only where it exists; an empty cell
            // splits into one part and fails here. Extra parts pass if they are whole numbers.
            if (parts.Length < (placed ? PlacedParts : BesideParts) || parts[1].Length == 0
                || parts.Where((_, index) => index != 1).Any(part => !Cells.IsInt(part)))
            {
                throw row.Fault("Language", placed
                    ? "a placed line is mode 0, a text key, tenths of a second, x, y, a pointer and one more number, joined by _"
                    : "a line beside a character is its mode, a text key, tenths of a second and a pointer, joined by _");
            }
        }

        foreach (var row in tables.Rows("Comment"))
        {
            if (row["LanguageList"].Split(Cells.Values).Any(key => key.Length == 0))
            {
                throw row.Fault("LanguageList", "holds an empty text key");
            }

            Cells.Range(row, "Chance", Cells.Number(row, "Chance"), 0, 100);
            var pool = Cells.Groups2(row, "GiftPool", count: 2);
            // The second numbers of all pairs share one limit: 60 and 40 pass, 60 and 50 make 110
            // and fail.
            Cells.Range(row, "GiftPool", pool.Sum(group => group[1]), 0, 100);
        }

        // With no rig slots to compare against, the table is skipped.
        foreach (var row in tables.RigSlots is null ? [] : tables.Rows("ClashEquip"))
        {
            var named = (string[])[row.Key, .. row["equipped"] == "null" ? [] : (string[])[row["equipped"]], .. row["unload"].Split('#')];
            if (named.FirstOrDefault(slot => !tables.RigSlots!.Contains(slot)) is { } unknown)
            {
                throw row.Fault(unknown == row.Key ? "id" : unknown == row["equipped"] ? "equipped" : "unload", $"'{unknown}' is no slot of the figure's rig");
            }
        }

        foreach (var row in tables.Rows("RandomName").Where(row => row["Name"].Length == 0))
        {
            throw row.Fault("Name", "is empty");
        }
    }
}
