/*
 * Checks how the generated tables load, index their rows by id and answer lookups. A table holds
 * its rows in items, and Init builds itemDic from them; the getters look there, so Init must run
 * before a lookup can find a row. GlobalExcelData.LoadConfigDataTable fills static tables one
 * after another from the resources. The small tests build a table in memory through Table, while
 * the load failures use WithResources to run the engine over an altered copy of the built bundle.
 */
using Pomelune.Engine.Assets;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Tests.Tables;

public class TableLookupTests
{
    [Fact]
    public void The_built_tables_load_in_order_and_answer_lookups() => WithEngine(_ =>
    {
        GlobalExcelData.LoadConfigDataTable();

        var constants = GlobalExcelData.constantExcelData;
        Assert.Equal(constants.items!.Select(row => row.id), constants.itemDic.Keys);
        Assert.Equal(constants.GetConstantExcelItem(6)!.Param1, constants.GetParam1(6));
        Assert.NotNull(GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(1));
        Assert.NotEmpty(GlobalExcelData.randomNameExcelData.items!);
        Assert.True(GlobalExcelData.moveAnimeExcelData.GetIsLoop(88));
        Assert.NotNull(GlobalExcelData.clashExcelData.GetClashEquipExcelItem("coat"));
        // Finding each row under its own id also shows that no later row has replaced it.
        Assert.All(GlobalExcelData.DeflanData.items!, row => Assert.Equal(row, GlobalExcelData.DeflanData.itemDic[row.id]));
    });

    [Fact]
    public void A_missing_id_gives_no_row_and_the_column_types_defaults()
    {
        var garments = Table([new DressUpExcelItem { id = 2001, SlotID = 2, DressupIcon = "x" }]);

        Assert.Null(garments.GetDressUpExcelItem(5));
        Assert.Equal(0, garments.GetSlotID(5));
        Assert.Null(garments.GetDressupIcon(5));
        Assert.Equal(2, garments.GetSlotID(2001));
        // Only the getters forgive a missing id; reading the dictionary directly throws.
        Assert.Throws<KeyNotFoundException>(() => garments.itemDic[5]);
        // This table has no rows and was never initialised, yet its getter still answers with the
        // default.
        Assert.False(new MoveAnimeExcelData().GetIsLoop(1));
    }

    [Fact]
    public void Init_keeps_sheet_order_and_indexes_afresh_each_time()
    {
        var garments = Table([new DressUpExcelItem { id = 9 }, new DressUpExcelItem { id = 3 }]);
        // The first Init indexed 9 and 3. With only row 3 left, a second Init must drop 9, so the
        // index is cleared and not added to.
        garments.items = [garments.items![1]];

        garments.Init();

        Assert.Equal([3], garments.itemDic.Keys);
        Assert.Equal([9, 3], Table([new DressUpExcelItem { id = 9 }, new DressUpExcelItem { id = 3 }]).items!.Select(row => row.id));
    }

    [Fact]
    public void A_table_without_rows_loads_empty()
    {
        foreach (var items in new[] { null, Array.Empty<RankExcelItem>() })
        {
            var ranks = new RankExcelData { items = items };
            ranks.Init();

            Assert.Null(ranks.GetRankExcelItem(1));
            Assert.Equal(0, ranks.GetRank(1));
        }
    }

    [Fact]
    public void Faulty_rows_stop_indexing_where_they_stand()
    {
        var twice = new DressUpExcelData { items = [new() { id = 1 }, new() { id = 2 }, new() { id = 1 }] };
        Assert.Throws<ArgumentException>(twice.Init);
        // Rows are added one by one and nothing is undone, so the rows before the repeated id stay
        // findable after the exception.
        Assert.Equal([1, 2], twice.itemDic.Keys);

        // This table is keyed by text, and a dictionary refuses a null key.
        Assert.Throws<ArgumentNullException>(new ClashEquipExcelData { items = [new() { id = null }] }.Init);
    }

    [Fact]
    public void Getter_names_follow_the_columns_even_where_they_are_odd()
    {
        var cases = new CaseExcelData { items = [new() { id = 1, Type = "duel", offset_constant_x = "12" }] };
        cases.Init();

        // The argument selects the column's getter; without one, the call would be the GetType
        // every object has.
        Assert.Equal("duel", cases.GetType(1));
        Assert.Null(cases.GetType(2));
        Assert.Equal("12", cases.GetOffset_constant_x(1));
    }

    [Fact]
    public void A_repeated_garment_id_stops_the_load_in_the_garment_table() => WithResources(entries =>
        entries["DressUp"] = BundleEntry.Of("DressUp", new DressUpExcelData { items = [new() { id = 1 }, new() { id = 2 }, new() { id = 1 }] }), () =>
    {
        Assert.Throws<ArgumentException>(GlobalExcelData.LoadConfigDataTable);

        // The constants load before the garments and keep their rows, while the tables after them
        // stay null. The tables are static, so the null checks need them unset when the body
        // starts.
        Assert.NotNull(GlobalExcelData.constantExcelData.GetConstantExcelItem(10));
        Assert.Equal([1, 2], GlobalExcelData.dressUpExcelData.itemDic.Keys);
        Assert.Null(GlobalExcelData.moveAnimeExcelData);
        Assert.Null(GlobalExcelData.RewardLevelExcelData);
    });

    [Fact]
    public void A_missing_table_is_named_and_leaves_the_tables_before_it_loaded() => WithResources(entries => entries.Remove("RewardLevel"), () =>
    {
        Assert.Contains("'RewardLevel'", Assert.Throws<BundleException>(GlobalExcelData.LoadConfigDataTable).Message);

        Assert.NotNull(GlobalExcelData.clashExcelData.GetClashEquipExcelItem("coat"));
        Assert.Null(GlobalExcelData.RewardLevelExcelData);
    });

    /// <summary>Runs the body over the built resources as changed by <paramref name="change"/>.</summary>
    private static void WithResources(Action<Dictionary<string, BundleEntry>> change, Action body)
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        // The built bundle is read and closed before the engine starts, and the changed copy is
        // written under the same name in a temporary folder, so the real content stays as it was.
        using (var built = new BundleFile(Path.Join(ContentFolder, BuiltIn.FileName), 0))
        {
            var entries = built.Paths.ToDictionary(path => path, built.Read);
            change(entries);
            // Only the entries are written, not the dictionary's keys, so a replaced entry must
            // carry its own path, as the garment test's does.
            BundleFile.Write(Path.Join(content.Path, BuiltIn.FileName), 0, [.. entries.Values]);
        }

        // The engine has to finish before the two temporary folders are disposed of at the end of
        // this method.
        WithEngine(data, content.Path, _ => body());
    }

    private static DressUpExcelData Table(DressUpExcelItem[] rows)
    {
        var table = new DressUpExcelData { items = rows };
        table.Init();
        return table;
    }
}
