/*
 * Checks what the save store keeps across restarts, and what it does with missing, damaged or
 * misplaced files. A restart is played by running engines one after the other over the same
 * temporary folder. The global values live in one JSON file: init must load it first, and values
 * set through EaseUse stay in memory until SyncGlobleData writes them. Files by name and typed
 * records are separate routes with their own ways to fail.
 */
using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Foundation;
using QO;

namespace Pomelune.Tests.Foundation;

public class LocalDataManagerTests
{
    private const string GlobalFile = "GlobleData/GlobleData.es3";

    /// <summary>
    /// Asked for anew at each use, so a test that runs several engines in turn does not hold on to
    /// an earlier instance.
    /// </summary>
    private static LocalDataManager Store => LocalDataManager.Instance;

    /// <summary>
    /// Parses the file itself, past the store, to tell what is on disk from what is only in memory.
    /// Throws if the file is absent or holds no JSON object.
    /// </summary>
    private static JsonObject Stored(string dataFolder) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Join(dataFolder, GlobalFile)))!;

    [Fact]
    public void A_first_start_leaves_a_global_file_that_holds_only_the_marker() => WithEngine(host =>
    {
        Store.init();

        var stored = Stored(host.DataFolder);
        Assert.Equal(["globleDataId"], stored.Select(entry => entry.Key));
        Assert.Equal(111, (int)stored["globleDataId"]!["value"]!);
        Assert.Equal(111, Store.ReadGlobleData("globleDataId", 0));
    });

    [Fact]
    public void Before_init_reads_give_the_default_and_writes_are_dropped()
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Store.init();
            EaseUse.SetGlobleData("Diamond", 40);
            Store.SyncGlobleData();
        });

        WithEngine(data, _ =>
        {
            // The file already holds 40, but nothing is loaded before init, so the default comes
            // back.
            Assert.Equal(0, EaseUse.GetGlobleData("Diamond", 0));
            EaseUse.SetGlobleData("Diamond", 99);
            Store.init();
            Assert.Equal(40, EaseUse.GetGlobleData("Diamond", 0));
        });
    }

    [Fact]
    public void Game_state_reaches_storage_only_at_the_sync_and_is_there_after_a_restart()
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Store.init();
            EaseUse.SetGlobleData("Level", 5);
            // The keys are out of numeric order, so the read below also shows that their order
            // survives.
            EaseUse.SetGlobleData("SavePhotoStr", new Dictionary<int, string> { [5] = "2001_3002", [2] = "2004" });
            Store.SaveGlobleData("SavePlayerAB_1.0.5", "1");
            Assert.False(Stored(host.DataFolder).ContainsKey("Level"));

            Store.SyncGlobleData();
            // Set after the sync and so lost with this engine; the next one reads 5.
            EaseUse.SetGlobleData("Level", 6);
        });

        WithEngine(data, _ =>
        {
            Store.init();
            Assert.Equal(5, EaseUse.GetGlobleData("Level", 1));
            Assert.Equal([5, 2], EaseUse.GetGlobleData<Dictionary<int, string>>("SavePhotoStr", []).Keys);
            Assert.Equal("1", Store.ReadGlobleData("SavePlayerAB_1.0.5", "0"));

            // No sync follows, yet the next engine gets the default: a deletion reaches the file
            // by itself.
            Store.DelGlobleKey("Level");
        });

        WithEngine(data, _ =>
        {
            Store.init();
            Assert.Equal(1, EaseUse.GetGlobleData("Level", 1));
        });
    }

    [Fact]
    public void A_stored_value_of_another_type_reads_as_the_default_and_the_start_goes_on()
    {
        using var data = new TempFolder();
        data.Write(GlobalFile, """
            {
              "globleDataId": { "type": "String", "value": "111" },
              "Diamond": { "type": "String", "value": "lots" },
              "Level": { "type": "Int32", "value": 8 }
            }
            """);

        WithEngine(data, host =>
        {
            Store.init();

            Assert.Equal(30, EaseUse.GetGlobleData("Diamond", 30));
            Assert.Equal(8, EaseUse.GetGlobleData("Level", 1));
            // The default here is 0, so 111 shows that the marker reads as a number again after
            // init.
            Assert.Equal(111, EaseUse.GetGlobleData("globleDataId", 0));
            // The file as it was found is set aside under a name with .kept- in it, so the
            // unreadable value is not lost.
            var kept = Assert.Single(Directory.GetFiles(Path.Join(host.DataFolder, "GlobleData"), "*.kept-*"));
            Assert.Contains("lots", File.ReadAllText(kept));
            Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("'Diamond'"));
        });
    }

    [Fact]
    public void A_damaged_global_file_gives_way_to_its_last_good_copy()
    {
        using var data = new TempFolder();
        // The first engine writes Level 1 and the second Level 2, so the copy from before the last
        // write holds 1.
        for (var level = 1; level <= 2; level++)
        {
            WithEngine(data, _ =>
            {
                Store.init();
                EaseUse.SetGlobleData("Level", EaseUse.GetGlobleData("Level", 0) + 1);
                Store.SyncGlobleData();
            });
        }

        // Cuts the JSON off in the middle of an entry; the 2 is lost with it.
        File.WriteAllText(Path.Join(data.Path, GlobalFile), "{\"Level\": {\"type\": \"Int32\", \"va");
        WithEngine(data, _ =>
        {
            Store.init();
            Assert.Equal(1, EaseUse.GetGlobleData("Level", 0));
        });
    }

    /// <summary>
    /// A leading dot does not count as the start of an extension: .hidden becomes .hidden.es3, and
    /// .hidden.json gets the ending too, while save.json keeps its own.
    /// </summary>
    [Theory]
    [InlineData("save", "save.es3")]
    [InlineData(".hidden", ".hidden.es3")]
    [InlineData(".hidden.json", ".hidden.json.es3")]
    [InlineData("save.json", "save.json")]
    [InlineData("a.b.c", "a.b.c")]
    [InlineData("dir/save", "dir/save.es3")]
    public void A_name_without_its_own_extension_gets_the_save_extension(string url, string expected) =>
        Assert.Equal(expected, new LocalDataManager().fomatUrl(url));

    [Fact]
    public void The_files_by_name_keep_changes_in_memory_until_they_are_synced()
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Store.init();
            Store.SaveData(12, "Extra/numbers");
            // SaveData files the value under its own text, so 12 is found by the key 12.
            Assert.Equal(12, Store.ReadData("12", "Extra/numbers", 0));
            // True for a file that is only in memory so far, as the next assert shows.
            Assert.True(Store.FileExists("Extra/numbers"));
            Assert.False(File.Exists(Path.Join(Runtime.Host.DataFolder, "Extra/numbers.es3")));

            Store.saveDataToFile(13, "Extra/numbers");
            Store.DelKey("12", "Extra/numbers");
        });

        WithEngine(data, _ =>
        {
            Store.init();
            Assert.Equal(13, Store.ReadData("13", "Extra/numbers", 0));
            Assert.Equal(-1, Store.ReadData("12", "Extra/numbers", -1));

            Store.DelData("Extra/numbers");
            Assert.False(Store.FileExists("Extra/numbers"));
        });
    }

    [Fact]
    public void Records_read_back_only_as_their_own_type() => WithEngine(host =>
    {
        // The SaveNameID and .data are added to the given name: records/r with 4 becomes
        // records/r4.data. Records work without init.
        Assert.True(Store.SaveData111(new LocalData { SaveNameID = 4 }, "records/r"));
        Assert.Equal(4, Store.ReadData11<LocalData>("records/r4.data")?.SaveNameID);

        Assert.Null(Store.ReadData11<OtherRecord>("records/r4.data"));
        Assert.Null(Store.ReadData11<LocalData>("records/missing.data"));
        Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("OtherRecord"));
    });

    /// <summary>
    /// The cases are a step up, a path from the root, and a climb out by way of a subfolder.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/tmp/escape")]
    [InlineData("records/../../escape")]
    public void The_files_by_name_stay_inside_the_data_folder(string name) => WithEngine(host =>
    {
        Store.init();

        // Records refuse with false or null and a log line, while the calls after them throw.
        Assert.False(Store.SaveData111(new LocalData { SaveNameID = 1 }, name));
        Assert.Null(Store.ReadData11<LocalData>(name));
        Assert.Throws<ArgumentException>(() => Store.SaveData(1, name));
        Assert.Throws<ArgumentException>(() => Store.FileExists(name));
        Assert.Contains(host.Lines(LogLevel.Error), line => line.StartsWith("Write:", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(host.DataFolder)!, "escape*"));
    });

    /// <summary>
    /// Derives from LocalData, yet a stored LocalData must not be read as one, since it has no
    /// value for the field added here.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Stored by its fields, as the game's records are.")]
    public sealed class OtherRecord : LocalData
    {
        public string Note = "";
    }
}
