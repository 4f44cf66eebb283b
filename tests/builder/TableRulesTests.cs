/*
 * Checks the rules for the game's tables, on the shipped content and on small fixtures that are
 * changed in memory. The private Read hands TableImporter one function that says whether a path
 * exists and one that returns its text, and slips in replacements or whole added sheets on the
 * way. Tests then call TableImporter.Check, which throws a ContentException at a broken rule, or
 * look into the returned TableSet. The fixtures on disk are only read.
 */
using Pomelune.Builder;
using Pomelune.Builder.Tables;

namespace Pomelune.Tests.Builder;

public class TableRulesTests
{
    /// <summary>
    /// Also lends its figure folder to the fixture tables, through Read.
    /// </summary>
    private static readonly string Shipped = Path.Join(Workspace.OfThisBuild().Repository, "content");

    /// <summary>Small tables that meet every rule, so that each case breaks exactly one.</summary>
    private static readonly string Fixture = Path.Join(Workspace.OfThisBuild().Repository, "tests/builder/fixtures");

    /// <summary>
    /// Check reports a broken rule by throwing, so returning normally is the pass.
    /// </summary>
    [Fact]
    public void The_shipped_tables_meet_every_rule() =>
        TableImporter.Check(TableImporter.Read(path => File.Exists(Path.Join(Shipped, path)), path => File.ReadAllText(Path.Join(Shipped, path))));

    [Theory]
    [InlineData("tables/DressUp.csv", "", "1690101,0,1,0,0,1,x,100,0,0", "line 9, column id: the key 1690101 is also on line 4")]
    [InlineData("tables/PKLevel.csv", "2006&2001_2002", "2006&2001", "line 4, column DressupID: '2001_2003_2004_2005_2006' holds 5 numbers, not 6")]
    [InlineData("tables/PKLevel.csv", "60_5_12,40_2_8", "60_x_12,40_2_8", "line 4, column WinnerParam: '60_x_12' is not whole numbers")]
    [InlineData("tables/PKLevel.csv", "60_5_12,40_2_8", "60_15_12,40_2_8", "column WinnerParam: its lowest gain 15 is above its highest 12")]
    [InlineData("tables/PKLevel.csv", "0_0_0_0_0_0,30001", "0_0_0_0_0_0,30099", "line 4, column UnlockPeopleID: 30099 has no row in People")]
    [InlineData("tables/PKLevel.csv", "0_1_0_0_1_0,30001", "0_1_0_0_1_0&0_0_0_0_0_0,30001", "line 5, column LockType: it has 7 groups for the 6 steps")]
    [InlineData("tables/PKLevel.csv", "10000_20001,0,2,", "10000_20001,0,1,", "line 5, column GameType: a live-stream level needs a row in RewardLevel")]
    [InlineData("tables/PKLevel.csv", "60_5_12,40_2_8", "45_5_12,40_2_8", "line 4, column WinnerParam: the winner can end on 60 and the loser on 61")]
    [InlineData("tables/People.csv", "10000,2001,1,", "10000,2001,999,", "line 4, column DefaultMoveAnine: 999 has no row in MoveAnime")]
    [InlineData("tables/People.csv", "1_1690102&2_2001", "1_1690102&2_1690103", "column InitialDressUp: garment 1690103 is not a garment of slot 2")]
    [InlineData("tables/People.csv", "10000,2001,1,1_1690102&2_2001", "10000,2001,1,2_2001&1_1690102", "column InitialDressUp: the first pair is the skin")]
    [InlineData("tables/Constant.csv", "10,level_count,2", "10,level_count,3", "column Param1: there are 3 levels, but level 3 has no row in PKLevel")]
    [InlineData("tables/Constant.csv", "2,new_player,Player_1", "2,new_player,Player", "column Param1: 'Player' is not a name, '_' and a head icon number")]
    [InlineData("tables/Constant.csv", "1690102,skin_light,F2C7A9", "1690102,skin_light,#F2C7A9", "column Param1: '#F2C7A9' is not a colour of six hexadecimal digits")]
    [InlineData("tables/MoveAnime.csv", "88,0,idle,true,-1,0_0_0_0\n", "", "tables/MoveAnime.csv: it needs a row 88")]
    [InlineData("tables/MoveAnime.csv", "1,0,idle_dress,true", "1,0,idle_dress,maybe", "line 4, column IsLoop: 'maybe' is not of type bool")]
    [InlineData("tables/MoveAnime.csv", "dance_disco,1_2_2_2", "dance_disco,1_2_2", "line 17, column Time: '1_2_2' holds 3 numbers, fewer than 4")]
    [InlineData("tables/RewardLevel.csv", "1,250_520_780_20_40_80,20", "1,250_520_780_20_40_80,fast", "column AutoSpeed: 'fast' is not of type int")]
    [InlineData("tables/RewardLevel.csv", "250_520_780_20_40_80", "250_520_780_20_40", "column Gift: '250_520_780_20_40' holds 5 numbers, not 6")]
    [InlineData("tables/RewardLevel.csv", "250_520_780_20_40_80", "250_520_900_20_40_80", "line 4, column Gift: the mark at 900 lies beyond the bar's end at 827")]
    [InlineData("tables/RewardLevel.csv", "250_520_780_20_40_80,20", "250_520_780_20_40_80,12", "line 4, column AutoSpeed: the bar grows to 240 by itself, short of the first mark at 250")]
    [InlineData("tables/Slot.csv", "7,Makeup,-1,7", "7,Makeup,-1,7_8", "line 10, column UndressType: 8 has no row in Slot")]
    [InlineData("tables/Comment.csv", "1_40&2_30&3_20", "1_40&2_30&3_40", "column GiftPool: 110 is outside 0 to 100")]
    [InlineData("tables/Chat.csv", "2,0_4002_30_0_300_1_0", "2,0_4002_30_0", "line 5, column Language: a placed line is mode 0")]
    [InlineData("tables/default_language.csv", "16,Korean,English,English,1\n", "", "tables/default_language.csv: it needs a row 16: the device can report Korean")]
    [InlineData("tables/ClashEquip.csv", "coat,null,outfitBack", "coat,null,outfitBack#cape", "line 6, column unload: 'cape' is no slot of the figure's rig")]
    [InlineData("tables/ClashEquip.csv", "flareR,shoeR", "flareR,shoe", "line 4, column equipped: 'shoe' is no slot of the figure's rig")]
    [InlineData("tables/RandomName.csv", "1,Amelie", "1,Amelie\n1,Bea", "line 5, column id: the key 1 is also on line 4")]
    public void A_row_that_the_game_would_trip_on_is_refused_by_file_line_and_column(string file, string text, string replacement, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => TableImporter.Check(Read(new() { [file] = (text, replacement) })));

        Assert.Equal(file, fault.File);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void Wardrobe_garments_join_the_garment_table_and_a_full_slot_is_refused()
    {
        var hair = File.ReadAllText(Path.Join(Fixture, "wardrobe/hair.csv"));
        // Counts the garments already in the sheet: the lines that are not empty, less one for the
        // header.
        var rows = hair.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1;
        // Appends whole lines, so the sheet has to end with a line break or the first of them
        // would join its last row.
        string Added(params string[] lines) => hair + string.Concat(lines.Select(line => line + "\n"));
        static string Garment(int id, string score = "5") => $"{id},bob,Bob,everyday,#000000,#000000,#000000,{score},1,0,suit=7";

        var garment = Read([], new() { ["wardrobe/hair.csv"] = Added(Garment(2950, "36")) }).Row("DressUp", 2950)!;
        // The added row has no cell for the slot: the 2 goes with the hair sheet, and the id 2950
        // has to fit it. The cell suit=7 comes back as SuitID.
        Assert.Equal(["2", "36", "7", "1", "0"], [garment["SlotID"], garment["Score"], garment["SuitID"], garment["UnlockType"], garment["Show"]]);

        // Fills the slot to one garment over the limit: with 36 allowed and, say, 4 present, 33
        // are added, from id 2900 up.
        var extra = Enumerable.Range(2900, GameDataRules.MaxGarmentsInSlot + 1 - rows).Select(id => Garment(id)).ToArray();
        var full = Assert.Throws<ContentException>(() => TableImporter.Check(Read([], new() { ["wardrobe/hair.csv"] = Added(extra) })));
        Assert.Equal($"wardrobe/hair.csv: line {GameDataRules.MaxGarmentsInSlot + 2}, column SlotID: slot 2 would list more than 36 garments, more than its panel holds", full.Message);

        var unreadable = Assert.Throws<ContentException>(() => TableImporter.Check(Read([], new() { ["wardrobe/hair.csv"] = Added(Garment(2950, "high")) })));
        Assert.Equal($"wardrobe/hair.csv: line {rows + 2}, column score: 'high' is not of type int", unreadable.Message);

        // Read throws here without Check: the id is matched to the sheet's slot while reading, and
        // 3950 would belong to slot 3.
        var misplaced = Assert.Throws<ContentException>(() => Read([], new() { ["wardrobe/hair.csv"] = Added(Garment(3950)) }));
        Assert.Equal($"wardrobe/hair.csv: line {rows + 2}, column id: '3950' is not a garment id of slot 2: slot × 1000 + a number", misplaced.Message);
    }

    [Fact]
    public void Each_body_is_asked_only_for_the_animations_its_characters_play()
    {
        // The levels' first character gets a body of its own, as the player's figure on the level screen has.
        var tables = Read(new()
        {
            ["tables/People.csv"] = ("30001,", "10100,2001,1,1_1690102,1100\n30001,"),
            ["tables/PKLevel.csv"] = ("10000_20001", "10100_20001"),
        });

        // The added row gives character 10100 the body 1100 and the animation 1, and the level
        // edit puts that character in the place of 10000.
        var played = GameDataRules.AnimationsByBody(tables);

        // Body 1100 plays its character's own animation 1 and the pick reactions, nothing else.
        // Only the played side is sorted, so PickReactions has to be in rising order for this to
        // hold.
        Assert.Equal([1, .. GameDataRules.PickReactions], played["1100"].Order());
        Assert.DoesNotContain(played["1690101"], GameDataRules.PickReactions.Contains);
        // Asks only that these are among the body's animations; it may play more.
        Assert.Superset(new HashSet<int>([.. GameDataRules.Presenting, .. GameDataRules.Poses, 301]), new HashSet<int>(played["1690101"]));
        Assert.Equal(GameDataRules.PetAnimations, played[GameDataRules.PetBody]);
    }

    /// <summary>
    /// Loads the tables with the changes applied on the way. A path in added supplies a whole sheet
    /// in place of the one on disk, and an edit then works on whichever text was found.
    /// </summary>
    private static TableSet Read(Dictionary<string, (string Text, string Replacement)> edits, Dictionary<string, string>? added = null)
    {
        // The fixture has no rig of its own: slot names are checked against the figure's.
        string Root(string path) => path.StartsWith("figure/", StringComparison.Ordinal) ? Shipped : Fixture;
        bool Exists(string path) => added?.ContainsKey(path) == true || File.Exists(Path.Join(Root(path), path));
        string Source(string path) => added?.GetValueOrDefault(path) ?? File.ReadAllText(Path.Join(Root(path), path));
        string Edited(string path) => edits.TryGetValue(path, out var edit) ? Replace(Source(path), edit.Text, edit.Replacement) : Source(path);
        return TableImporter.Read(Exists, Edited);
    }

    private static string Replace(string text, string from, string to)
    {
        // Fails a case whose text is no longer in the sheet, which would otherwise go on
        // unchanged. An empty text passes, since it is found in any sheet.
        Assert.Contains(from, text);
        // string.Replace throws on an empty search text, so that case appends a row instead.
        // Otherwise each occurrence is changed, not just the first.
        return from.Length == 0 ? text + to + "\n" : text.Replace(from, to, StringComparison.Ordinal);
    }
}
