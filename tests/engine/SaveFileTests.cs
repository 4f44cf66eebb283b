/*
 * Checks SaveFile, a typed key and value store in one file, and SaveCache, which keeps opened
 * files for reuse. Save changes only the object in memory; Write puts it in a temporary file and
 * then moves that over the stored one, leaving the previous version as the last good copy. Opening
 * reads from disk and sets a damaged file aside. The tests therefore write in one engine run,
 * tamper with the files, then open again and look at values, leftovers and log lines.
 */
using Pomelune.Engine;
using Pomelune.Engine.Storage;

namespace Pomelune.Tests.Engine;

public class SaveFileTests
{
    private const string Name = "Saves/Game.es3";

    [Fact]
    public void Every_kind_of_value_reads_back_in_the_order_first_saved_after_a_restart()
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            var file = SaveFile.Open(Name);
            file.Save("Level", 3);
            file.Save("IsGuide", true);
            file.Save("name", "Mira");
            file.Save("UnlockDressList", new List<int> { 2004, 2001, 3002 });
            file.Save("MainBodyData", new Dictionary<int, int> { [5] = 5001, [1] = 101, [3] = -1 });
            file.Save("getdress", new Dictionary<int, bool> { [9] = true, [2] = false });
            file.Save("SavePhotoStr", new Dictionary<int, string> { [12] = "2001_3004", [4] = "" });
            file.Save("LastOneDressClick", new Dictionary<int, List<int>> { [7] = [1, 2], [6] = [] });
            // Saving a known key again replaces the value but keeps its place, so Level stays
            // first in Keys with 4. The deleted key must leave no trace.
            file.Save("Level", 4);
            file.Save("ratio", float.NaN);
            file.Save("gone", 1);
            file.DeleteKey("gone");
            Assert.True(file.Write());
        });

        WithEngine(data, _ =>
        {
            var file = SaveFile.Open(Name);
            Assert.Equal(["Level", "IsGuide", "name", "UnlockDressList", "MainBodyData", "getdress", "SavePhotoStr", "LastOneDressClick", "ratio"], file.Keys);
            Assert.Equal(4, file.Load("Level", 0));
            Assert.True(file.Load("IsGuide", false));
            Assert.Equal("Mira", file.Load("name", ""));
            Assert.Equal([2004, 2001, 3002], file.Load<List<int>>("UnlockDressList", []));
            // The keys come back in the order they were added, 5, 1, 3, and not sorted.
            Assert.Equal([5, 1, 3], file.Load<Dictionary<int, int>>("MainBodyData", []).Keys);
            Assert.Equal(-1, file.Load<Dictionary<int, int>>("MainBodyData", [])[3]);
            Assert.Equal([9, 2], file.Load<Dictionary<int, bool>>("getdress", []).Keys);
            Assert.Equal("", file.Load<Dictionary<int, string>>("SavePhotoStr", [])[4]);
            Assert.Equal([1, 2], file.Load<Dictionary<int, List<int>>>("LastOneDressClick", [])[7]);
            Assert.Equal(float.NaN, file.Load("ratio", 0f));
            Assert.Equal(-5, file.Load("gone", -5));
        });
    }

    [Fact]
    public void A_saved_value_is_a_copy_and_storage_changes_only_at_the_write() => WithEngine(host =>
    {
        var file = SaveFile.Open(Name);
        var list = new List<int> { 1 };
        file.Save("list", list);
        // Changes the caller's list after the save. If the file kept a reference, the load below
        // would give two items.
        list.Add(2);

        Assert.Equal([1], file.Load<List<int>>("list", []));
        Assert.False(File.Exists(Path.Join(host.DataFolder, Name)));
        // A second Open makes its own object from what is on disk, so it cannot see the unsaved
        // list of the first.
        Assert.False(SaveFile.Open(Name).HasKey("list"));
    });

    /// <summary>
    /// Covers bytes that are no valid UTF-8 or JSON as well as valid JSON of the wrong shape. The
    /// name of a case is used as the failure message.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "empty", [] },
        { "cut off", "{\"Level\": {\"type\": \"Int32\", \"val"u8.ToArray() },
        { "not text", [0x00, 0xff, 0x13, 0x37, 0xfe] },
        { "bad UTF-8", [(byte)'{', (byte)'"', 0xc3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
        { "an array", "[1, 2, 3]"u8.ToArray() },
        { "an untyped value", "{\"Level\": 3}"u8.ToArray() },
        { "no value", "{\"Level\": {\"type\": \"Int32\"}}"u8.ToArray() },
        { "a type that is no text", "{\"Level\": {\"type\": 7, \"value\": 3}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_whole_and_its_last_good_copy_is_read(string damage, byte[] bytes)
    {
        using var data = new TempFolder();
        // Writing 1 and then 2 leaves 1 as the last good copy. The damage replaces the file with
        // 2, so 1 is the expected level.
        WithEngine(data, _ => WriteLevels(1, 2));
        var path = Path.Join(data.Path, Name);
        File.WriteAllBytes(path, bytes);

        WithEngine(data, host =>
        {
            Assert.True(SaveFile.Open(Name).Load("Level", 0) == 1, damage);
            var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*"));
            // Compared as bytes, because reading the invalid UTF-8 cases as text would hide
            // changes.
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains(aside));
            Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("last good copy"));
        });
    }

    [Fact]
    public void With_no_good_copy_a_damaged_file_gives_an_empty_one_and_is_never_overwritten()
    {
        using var data = new TempFolder();
        // Put there without any earlier write, so there is no good copy to fall back on.
        var path = data.Write(Name, "{ broken");

        WithEngine(data, _ =>
        {
            var file = SaveFile.Open(Name);
            Assert.Empty(file.Keys);
            file.Save("Level", 1);
            // Creates a new file under the same name; the broken text must survive this in its
            // file set aside.
            file.Write();
        });
        File.WriteAllText(path, "{ broken again");
        WithEngine(data, _ => SaveFile.Open(Name));

        // The second damaged file needs a name of its own or it would replace the first. The
        // comparison also relies on those names sorting by age.
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*").Order().Select(File.ReadAllText);
        Assert.Equal(["{ broken", "{ broken again"], aside);
    }

    [Fact]
    public void A_write_cut_off_before_its_move_leaves_the_old_file_whole()
    {
        using var data = new TempFolder();
        WithEngine(data, _ => WriteLevels(1));
        var path = Path.Join(data.Path, Name);
        // Imitates a stop halfway through a write: the temporary file is incomplete and the move
        // has not happened. The next open must ignore its 2, remove it and read the old 1.
        File.WriteAllText(path + ".tmp", "{\"Level\": {\"type\": \"Int32\", \"value\": 2");

        WithEngine(data, host =>
        {
            Assert.Equal(1, SaveFile.Open(Name).Load("Level", 0));
            Assert.False(File.Exists(path + ".tmp"));
            Assert.Contains(host.Lines(LogLevel.Warning), line => line.Contains("unfinished write"));
        });
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_the_stored_file_as_it_was() => WithEngine(host =>
    {
        WriteLevels(1);
        var path = Path.Join(host.DataFolder, Name);
        var before = File.ReadAllBytes(path);
        // The directory blocks the temporary file's name. It has to come after WriteLevels, which
        // needs that name for its own write.
        Directory.CreateDirectory(path + ".tmp");

        var file = SaveFile.Open(Name);
        file.Save("Level", 2);

        Assert.False(file.Write());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("Could not write"));
    });

    /// <summary>Each read gives true when it gives its default.</summary>
    public static TheoryData<Func<SaveFile, bool>> Mistyped => new()
    {
        file => file.Load("Level", "none") == "none",
        file => !file.Load("Level", false),
        file => file.Load<List<int>>("Level", [-1]) is [-1],
        file => file.Load<Dictionary<int, int>>("getdress", new() { [0] = 0 }).ContainsKey(0),
        file => file.Load("getdress", 9) == 9,
    };

    /// <summary>
    /// Each case passes a default that differs from the stored value, so a true result can only
    /// come from the default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistyped))]
    public void A_value_read_as_another_type_gives_the_default_and_a_kept_copy(Func<SaveFile, bool> readsDefault) => WithEngine(host =>
    {
        var file = SaveFile.Open(Name);
        file.Save("Level", 7);
        file.Save("getdress", new Dictionary<int, bool> { [1] = true });

        Assert.True(readsDefault(file));
        Assert.True(readsDefault(file));
        // Both reads are logged, yet only one copy is kept. The value itself stays, as the last
        // load shows.
        Assert.Equal(2, host.Lines(LogLevel.Error).Count(line => line.Contains("reads as the default")));
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Path.Join(host.DataFolder, Name))!, "*.kept-*"));
        Assert.Contains("7", File.ReadAllText(copy));
        Assert.Equal(7, file.Load("Level", 0));
    });

    /// <summary>
    /// Refused are parent steps, with backslashes counted as separators, rooted and drive paths, an
    /// empty step and an empty name. Assert.Throws wants exactly ArgumentException, so a derived
    /// type would fail too.
    /// </summary>
    [Theory]
    [InlineData("../outside.es3")]
    [InlineData("Saves/../../outside.es3")]
    [InlineData("Saves\\..\\..\\outside.es3")]
    [InlineData("/tmp/outside.es3")]
    [InlineData("\\outside.es3")]
    [InlineData("C:/outside.es3")]
    [InlineData("Saves//Game.es3")]
    [InlineData("")]
    public void A_name_that_reaches_outside_the_data_folder_is_refused(string name) => WithEngine(_ =>
    {
        Assert.Throws<ArgumentException>(() => SaveFile.Open(name));
        Assert.Throws<ArgumentException>(() => SaveCache.Get(name));
        Assert.Throws<ArgumentException>(() => SaveFile.Delete(name));
    });

    [Fact]
    public void The_cache_reads_a_file_once_until_it_is_loaded_again() => WithEngine(_ =>
    {
        WriteLevels(1);
        var cached = SaveCache.Get(Name);
        // Writes through SaveFile.Open, past the cache, so the cached object still holds 1 until
        // SaveCache.Load reads the file again.
        WriteLevels(2);

        // A single dot step is allowed and resolved, so both spellings must lead to the same
        // entry.
        Assert.Same(cached, SaveCache.Get("Saves/./Game.es3"));
        Assert.Equal(1, SaveCache.Get(Name).Load("Level", 0));
        Assert.Equal(2, SaveCache.Load(Name).Load("Level", 0));
        Assert.True(SaveCache.Remove(Name));
        Assert.False(SaveCache.Contains(Name));
    });

    /// <summary>
    /// Opens the file anew for each level, so every write follows a read of the stored one. With
    /// several levels, the one before the last becomes the last good copy. It needs a running
    /// engine.
    /// </summary>
    private static void WriteLevels(params int[] levels)
    {
        foreach (var level in levels)
        {
            var file = SaveFile.Open(Name);
            file.Save("Level", level);
            file.Write();
        }
    }
}
