/*
 * Tests the data behind outfits and level offers: parsing outfit strings, building a PkData from a
 * level row, recording unlocked garments and querying a SpineItemData. The parser tests need just
 * a dictionary. The others run inside the engine and load the tables or the stage first, since
 * garment scores and slots are looked up there.
 */
using Pomelune.Assets;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Tests.Model;

public class DressStateTests
{
    /// <summary>
    /// Pairs are separated by "&amp;", and within a pair the first field is the key and the second
    /// the value. Further fields are ignored: "3_4_9&amp;2_2001" gives 3 to 4, then 2 to 2001.
    /// </summary>
    public static TheoryData<string, int[]> Outfits => new()
    {
        { "1_1690101&5_-1", [1, 1690101, 5, -1] },
        { "3_4_9&2_2001", [3, 4, 2, 2001] },
        { "7_7001", [7, 7001] },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void An_outfit_string_gives_its_pairs_in_text_order(string text, int[] pairs)
    {
        var map = new Dictionary<int, int>();

        OutfitString.Parse(text, map);

        Assert.Equal(pairs.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1])), map);
    }

    /// <summary>
    /// Text that does not form a pair of numbers is a format fault, whereas a repeated key fails
    /// with the ArgumentException that adding a duplicate to a dictionary raises.
    /// </summary>
    [Theory]
    [InlineData("", typeof(FormatException))]
    [InlineData("1_1690101&3", typeof(FormatException))]
    [InlineData("1_x", typeof(FormatException))]
    [InlineData("1_1690101&1_1690102", typeof(ArgumentException))]
    public void A_faulty_outfit_string_is_refused(string text, Type fault) =>
        Assert.Throws(fault, () => OutfitString.Parse(text, new Dictionary<int, int>()));

    [Fact]
    public void A_level_offer_swaps_each_pair_of_garments_but_keeps_locks_and_scores_in_cell_order() => WithEngine(_ =>
    {
        GlobalExcelData.LoadConfigDataTable();
        int[] cells = [2001, 2002, 3001, 4001, 5001, 6001];
        var row = new PKLevelExcelItem
        {
            CharacterID = "10000_20003",
            DressupID = string.Join('&', Enumerable.Repeat(string.Join('_', cells), 3)),
            LockType = "0_1_0_0_1_1&1_0_0_0_0_0&0_0_0_1_0_0",
        };

        var offer = new PkData(row);

        Assert.Equal([10000, 20003], offer.peopleid);
        Assert.Same(row, offer.excconfig);
        Assert.Equal(3, offer.PkList.Count);
        // Cells 2001, 2002 come out as 2002, 2001, and so on for each pair. Locks and scores are
        // not swapped, so the same index in PkList and PkAdList belongs to different garments of a
        // pair.
        Assert.Equal([2002, 2001, 4001, 3001, 6001, 5001], offer.PkList[0]);
        Assert.Equal([1, 0, 0, 0, 0, 0], offer.PkAdList[1]);
        Assert.Equal(cells.Select(GlobalExcelData.dressUpExcelData.GetScore), offer.PkSourceList[2]);
        Assert.Contains(offer.PkSourceList[2], score => score > 0);

        // The left button of each pair offers the cell's first garment with that garment's own lock.
        for (var pair = 0; pair < 3; pair++)
        {
            Assert.Equal(cells[2 * pair], offer.PkList[0][2 * pair + 1]);
            Assert.Equal(cells[2 * pair + 1], offer.PkList[0][2 * pair]);
        }
    });

    [Fact]
    public void An_unlocked_garment_is_written_once() => WithEngine(_ =>
    {
        Stage.Loaded();
        var dress = DressData.Instance;

        dress.PutUnlockID(5090);
        // Overwrites the stored list with a marker value. Had the repeated unlock saved again, -7
        // would be gone.
        EaseUse.SetGlobleData(DressAssetsPath.UnlockDressList, new List<int> { -7 });
        dress.PutUnlockID(5090);

        Assert.Equal([5090], dress.UnlockList);
        Assert.True(dress.GetUnlockID(5090));
        Assert.Equal([-7], EaseUse.GetGlobleData(DressAssetsPath.UnlockDressList, new List<int>()));
    });

    [Fact]
    public void A_clash_lists_what_the_slots_that_a_slot_empties_hold() => WithEngine(_ =>
    {
        GlobalExcelData.LoadConfigDataTable();
        var outfit = new SpineItemData { dressStr = "1_1690102&3_3001&5_-1" };
        outfit.InitBodyData();

        outfit.PutDressItemID(5004, 5004);
        outfit.PutDressItemID(777777, -1);

        // The list for slot 3 holds that slot's own garment, but not the 5004 just put into slot
        // 5.
        Assert.Equal([3001], outfit.GetClashID(3));
        Assert.Equal(5004, outfit.GetDressItemID(5));
        Assert.Equal(-1, outfit.GetDressItemID(0));
        // A slot that the outfit string never named answers -1 instead of throwing.
        Assert.Equal(-1, outfit.GetDressItemID(6));
    });
}
