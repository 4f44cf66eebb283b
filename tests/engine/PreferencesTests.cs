/*
 * Checks that Preferences holds changes in memory, writes them to one file at a flush, a focus
 * loss or a stop, and recovers when that file is bad. Most tests write in one WithEngine run and
 * read in a second one on the same TempFolder, so the values can only come from disk. Damage is
 * done to the file between the runs. The log and the copies set aside in the data folder show what
 * the recovery did.
 */
using Pomelune.Engine;
using Pomelune.Engine.Storage;

namespace Pomelune.Tests.Engine;

public class PreferencesTests
{
    private static string FileIn(TempFolder data) => Path.Join(data.Path, Preferences.FileName);

    [Fact]
    public void Changes_reach_the_disk_together_at_the_focus_loss_and_survive_a_restart()
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Preferences.SetInt("OnLineTime", 1);
            Preferences.SetFloat("ads_revenue", 0.125f);
            Preferences.SetString("RegisterTime", "2026-03-05-09-00-00");
            Preferences.SetInt("OnLineTime", 2);
            Preferences.SetString("gone", "x");
            Preferences.DeleteKey("gone");
            // Nothing may be on disk yet: the five sets and the delete only changed memory. The
            // focus loss below writes their outcome in one go, so OnLineTime is stored as 2.
            Assert.False(File.Exists(FileIn(data)));

            Runtime.SetFocus(false);
        });

        WithEngine(data, _ =>
        {
            Assert.Equal(2, Preferences.GetInt("OnLineTime"));
            Assert.Equal(0.125f, Preferences.GetFloat("ads_revenue"));
            Assert.Equal("2026-03-05-09-00-00", Preferences.GetString("RegisterTime"));
            Assert.False(Preferences.HasKey("gone"));
            Assert.Equal(7, Preferences.GetInt("missing", 7));
        });
    }

    [Fact]
    public void A_change_after_the_focus_loss_is_written_when_the_game_stops()
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Preferences.SetInt("TotalOnLineTime", 5);
            Runtime.SetFocus(false);
            // Changed after the focus loss has already written 5, so only the write in Stop can
            // bring 6 to the next run.
            Preferences.SetInt("TotalOnLineTime", 6);
            Runtime.Stop();
        });

        WithEngine(data, _ => Assert.Equal(6, Preferences.GetInt("TotalOnLineTime")));
    }

    /// <summary>
    /// Infinity and NaN have no number form in JSON, and the other two are the lowest float and the
    /// smallest one above zero, where a rounded text form would show. Assert.Equal takes NaN as
    /// equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-3.4028235e38f)]
    [InlineData(1e-45f)]
    public void Every_float_reads_back_as_it_was_stored(float value)
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Preferences.SetFloat("f", value);
            Preferences.Flush();
        });

        WithEngine(data, _ => Assert.Equal(value, Preferences.GetFloat("f")));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default_once_a_copy_is_kept() => WithEngine(host =>
    {
        Preferences.SetString("IsNewUser", "yes");

        Assert.Equal(1, Preferences.GetInt("IsNewUser", 1));
        Assert.Equal(1, Preferences.GetInt("IsNewUser", 1));
        Assert.Equal(0f, Preferences.GetFloat("IsNewUser"));

        // Three mistyped reads, as int twice and as float once, leave one error line and one copy.
        var line = Assert.Single(host.Lines(LogLevel.Error));
        Assert.Contains("'IsNewUser' holds a string, not a int", line);
        var copy = Assert.Single(Directory.GetFiles(host.DataFolder, "*.kept-*"));
        Assert.Contains("\"yes\"", File.ReadAllText(copy));
        // The mistyped reads must not replace the stored value; read by its own type it is still
        // there.
        Assert.Equal("yes", Preferences.GetString("IsNewUser"));
    });

    /// <summary>
    /// Broken syntax is not the only damage. Valid JSON is refused too when a value has no type, an
    /// unknown type or two types, when an int holds 1.5, or when there are no entries.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"OnLineTime\": 3}")]
    [InlineData("{\"OnLineTime\": {\"int\": 1.5}}")]
    [InlineData("{\"OnLineTime\": {\"long\": 3}}")]
    [InlineData("{\"OnLineTime\": {\"int\": 3, \"string\": \"3\"}}")]
    [InlineData("{\"OnLineTime\": {\"string\": 3}}")]
    [InlineData("{\"OnLineTime\": {\"int\": 3}")]
    [InlineData("{}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_one_read(string damaged)
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            // Two flushes are needed: the second stores 8 and leaves the file with 7 as the last
            // good one, so 7 is what must come back once the newer file is damaged.
            foreach (var count in (int[])[7, 8])
            {
                Preferences.SetInt("OnLineTime", count);
                Preferences.Flush();
            }
        });
        File.WriteAllText(FileIn(data), damaged);

        WithEngine(data, _ => Assert.Equal(7, Preferences.GetInt("OnLineTime")));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path, "*.damaged-*"))));
    }

    [Fact]
    public void A_file_from_before_the_marker_is_read_and_an_unreadable_one_is_set_aside_for_the_last_good_one()
    {
        using var data = new TempFolder();
        // The file has values but no marker and must still be accepted. The flush of 8 then makes
        // this 7 the last good copy for the second run.
        data.Write(Preferences.FileName, "{\"OnLineTime\": {\"int\": 7}}");
        WithEngine(data, _ =>
        {
            Assert.Equal(7, Preferences.GetInt("OnLineTime"));
            Preferences.SetInt("OnLineTime", 8);
            Preferences.Flush();
        });
        Unreadable.Make(FileIn(data));

        WithEngine(data, host =>
        {
            Assert.Equal(7, Preferences.GetInt("OnLineTime"));
            Assert.Contains(host.Lines(LogLevel.Error), line => line.StartsWith($"Could not read {FileIn(data)}", StringComparison.Ordinal));
        });
        // Path.Exists also sees directories, so this proves that nothing of either kind is left
        // under the file's name.
        Assert.False(Path.Exists(FileIn(data)));
        Assert.Single(Directory.GetFiles(data.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_failed_write_is_tried_again_at_the_next_flush() => WithEngine(host =>
    {
        // A directory under the temporary file's name makes the write fail, because the new
        // content goes there first.
        var blocker = Directory.CreateDirectory(Path.Join(host.DataFolder, Preferences.FileName + ".tmp"));
        Preferences.SetInt("UserActiveDay", 2);
        Preferences.Flush();
        Assert.False(File.Exists(Path.Join(host.DataFolder, Preferences.FileName)));
        Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("Could not write"));

        blocker.Delete();
        // The value is not set again, so it is written here only if the failed flush left the
        // change pending.
        Runtime.SetFocus(false);
        Assert.Contains("\"UserActiveDay\"", File.ReadAllText(Path.Join(host.DataFolder, Preferences.FileName)));
    });
}
