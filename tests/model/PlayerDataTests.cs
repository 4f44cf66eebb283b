/*
 * Checks the player's profile: its defaults from the tables, its spending and level rules, and
 * what survives a save and reload. Stage.Open only opens the tables and the store, while
 * Stage.Loaded also runs PlayerData.Init, and several tests depend on that difference. Tests about
 * stored data write GlobalFile into a TempFolder first and then start the engine on it.
 * PlayerData, DressData and the store are reached through static members, so each test body runs
 * inside its own WithEngine call.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Tables;
using QO;

namespace Pomelune.Tests.Model;

public class PlayerDataTests
{
    private const string GlobalFile = "GlobleData/GlobleData.es3";

    /// <summary>
    /// Reads the first parameter of a constants row as a number, so expected values follow the
    /// tables instead of being repeated here.
    /// </summary>
    private static int Constant(int row) => int.Parse(GlobalExcelData.constantExcelData.GetParam1(row)!, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the file on disk and not the store in memory, so a test must call SyncGlobleData first
    /// to see its changes.
    /// </summary>
    private static JsonObject Stored(TestHost host) => (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Join(host.DataFolder, GlobalFile)))!;

    [Fact]
    public void A_first_start_takes_its_defaults_from_the_tables_and_keeps_the_main_outfit_unsaved() => WithEngine(host =>
    {
        Stage.Loaded();
        // The row holds the name and the icon number joined by an underscore, in that order.
        var newPlayer = GlobalExcelData.constantExcelData.GetParam1(ConstantId.NewPlayer)!.Split('_');

        Assert.Equal(Constant(ConstantId.NewDiamonds), PlayerData.Diamond);
        Assert.Equal(1, PlayerData.Level);
        Assert.Equal(newPlayer[0], PlayerData.name);
        Assert.Equal(int.Parse(newPlayer[1], CultureInfo.InvariantCulture), PlayerData.iconindex);
        Assert.True(PlayerData.SoundSwitch && PlayerData.MusicSwitch && PlayerData.IsGuide);
        Assert.Equal(0, PlayerData.DressNub);
        Assert.Empty(PlayerData.SavePhotoStr);

        var main = new Dictionary<int, int>();
        // Parse fills the given dictionary with garment ids keyed by slot, the same shape as
        // MainBodyDataDic.
        OutfitString.Parse(GlobalExcelData.peopleExcelData.GetInitialDressUp(DressData.MainPeopleId), main);
        Assert.Equal(main, DressData.Instance.MainBodyDataDic);
        // The sync comes before the check so that a key written by loading would show in the file;
        // the default outfit must live in memory only.
        LocalDataManager.Instance.SyncGlobleData();
        Assert.False(Stored(host).ContainsKey(DressAssetsPath.MainBodyData));
    });

    [Fact]
    public void Losing_focus_before_the_profile_is_loaded_writes_no_profile_key() => WithEngine(host =>
    {
        // Open without Init leaves the profile unloaded. SaveData must then write nothing, or the
        // values in memory would replace the player's real ones on disk.
        Stage.Open();
        PlayerData.Diamond = 5000;
        PlayerData.SaveData();
        LocalDataManager.Instance.SyncGlobleData();

        Assert.Equal(["globleDataId"], Stored(host).Select(entry => entry.Key));
    });

    /// <summary>
    /// A negative cost is a credit: 0 held at a cost of -60 leaves 60. A cost of 0 succeeds and is
    /// announced, while 4 held at a cost of 5 changes nothing and stays silent. The last row uses
    /// int.MinValue, whose negation does not fit in an int, so the sum has to be made in a wider
    /// type or checked before it is made.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 4, 0)]
    [InlineData(5, 5, true, 0, 1)]
    [InlineData(0, -60, true, 60, 1)]
    [InlineData(7, 0, true, 7, 1)]
    [InlineData(int.MaxValue - 10, -60, true, int.MaxValue, 1)]
    [InlineData(int.MaxValue, int.MinValue, true, int.MaxValue, 1)]
    public void Diamonds_are_spent_only_when_enough_are_held_credits_stop_at_the_limit_and_each_change_is_announced(int held, int nub, bool spent, int left, int events) =>
        WithEngine(_ =>
        {
            var heard = new List<int>();
            EventCenter.AddListener(CommonEventName.UpdateDiamond, () => heard.Add(1));
            // The listener is already in place here, yet the expected counts are 0 or 1 for the
            // spending alone, so setting the balance directly must not raise the event.
            PlayerData.Diamond = held;

            Assert.Equal(spent, PlayerData.CostDiamond(nub));
            Assert.Equal(left, PlayerData.Diamond);
            Assert.Equal(events, heard.Count);
        });

    [Fact]
    public void A_balance_that_an_older_build_let_wrap_negative_is_read_back_as_the_largest_count()
    {
        using var data = new TempFolder();
        // The stored balance is what int.MaxValue plus 273 becomes after wrapping: one step past
        // the limit is -2147483648, and 272 more give -2147483376. The file must exist before the
        // engine starts, since the profile is read from it.
        data.Write(GlobalFile, """
            {
              "globleDataId": { "type": "Int32", "value": 111 },
              "Diamond": { "type": "Int32", "value": -2147483376 }
            }
            """);

        WithEngine(data, host =>
        {
            Stage.Loaded();

            Assert.Equal(int.MaxValue, PlayerData.Diamond);
            // Crediting 420 at the limit still counts as a success but leaves the balance where it
            // is.
            Assert.True(PlayerData.CostDiamond(-420));
            Assert.Equal(int.MaxValue, PlayerData.Diamond);
            Assert.Contains(host.Lines(LogLevel.Warning), line => line.Contains("-2147483376"));
        });
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void The_level_after_the_last_is_the_first(int fromLast, bool reachesLast) => WithEngine(_ =>
    {
        Stage.Open();
        var last = Constant(ConstantId.LevelCount);
        // Starting one below the last level, one step reaches the last. Starting on it or one
        // beyond it, the step wraps to level 1.
        PlayerData.Level = last + fromLast;

        PlayerData.CostLv(1);

        Assert.Equal(reachesLast ? last : 1, PlayerData.Level);
    });

    [Fact]
    public void The_album_keeps_its_order_through_deletes_replacements_and_a_restart()
    {
        // Both engine runs share this folder, so the second one reads what the first has written.
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Stage.Loaded();
            foreach (var level in (int[])[1, 2, 3])
            {
                PlayerData.SavePhotoStr[level] = $"200{level}_1690102";
            }

            // Starting from 1, 2, 3, the deletes free the second place and then the first. Entry 4
            // takes the first, entry 5 the second, and 3 stays third although its text changes.
            // The saved file has to keep that order, because the keys are compared as a sequence
            // after the reload.
            PlayerData.SavePhotoStr.Remove(2);
            PlayerData.SavePhotoStr.Remove(1);
            PlayerData.SavePhotoStr[4] = "2004_1690103";
            PlayerData.SavePhotoStr[5] = "2005_1690104";
            PlayerData.SavePhotoStr[3] = "2001_1690105_3002";
            PlayerData.Diamond = 321;
            PlayerData.SaveData();
            LocalDataManager.Instance.SyncGlobleData();
        });

        WithEngine(data, _ =>
        {
            Stage.Loaded();

            // A new entry takes the place of the one deleted last; a replaced entry keeps its own.
            Assert.Equal([4, 5, 3], PlayerData.SavePhotoStr.Keys);
            Assert.Equal("2001_1690105_3002", PlayerData.SavePhotoStr[3]);
            Assert.Equal(321, PlayerData.Diamond);
        });
    }

    [Fact]
    public void Stored_ids_that_the_content_lacks_fall_back_with_a_line_in_the_log()
    {
        using var data = new TempFolder();
        // Level 9999, icon 77, language 40 and garment 987654 are absent from the content, while
        // garments 1690103 and 3001 exist. The mix shows that one bad garment empties only its own
        // slot.
        data.Write(GlobalFile, """
            {
              "globleDataId": { "type": "Int32", "value": 111 },
              "Level": { "type": "Int32", "value": 9999 },
              "iconindex": { "type": "Int32", "value": 77 },
              "LanguageIndex": { "type": "Int32", "value": 40 },
              "MainBodyData": { "type": "Dictionary<Int32,Int32>", "value": { "1": 1690103, "2": 987654, "3": 3001 } }
            }
            """);

        WithEngine(data, host =>
        {
            Stage.Loaded();
            // The language index is checked when the language is applied, so this call is needed
            // besides loading.
            PlayerData.SetLanId();

            Assert.Equal(1, PlayerData.Level);
            Assert.Equal(int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.NewPlayer)!.Split('_')[1], CultureInfo.InvariantCulture), PlayerData.iconindex);
            Assert.Equal(PlayerData.GetDefaultLanId(), PlayerData.LanguageIndex);
            Assert.Equal(Localiser.Languages[PlayerData.LanguageIndex], Localiser.Current);
            // An unknown garment becomes -1, the mark for an empty slot, and its key stays in the
            // dictionary.
            Assert.Equal(new Dictionary<int, int> { [1] = 1690103, [2] = -1, [3] = 3001 }, DressData.Instance.MainBodyDataDic);
            var warnings = host.Lines(LogLevel.Warning).ToList();
            Assert.Contains(warnings, line => line.Contains("9999"));
            Assert.Contains(warnings, line => line.Contains("icon 77"));
            Assert.Contains(warnings, line => line.Contains("index 40"));
            Assert.Contains(warnings, line => line.Contains("987654"));
        });
    }

    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("de-DE", "German")]
    [InlineData("it-IT", "English")]
    [InlineData("sv-SE", "English")]
    public void The_default_language_is_the_devices_when_the_game_has_its_texts_and_else_english(string locale, string language) =>
        WithEngine(host =>
        {
            // The locale has to be set before SetLanId runs, because the default language is
            // worked out from it.
            host.Locale = System.Globalization.CultureInfo.GetCultureInfo(locale);
            Stage.Open();

            PlayerData.SetLanId();

            // The first check covers the index that is chosen, the second the language that is
            // really in force.
            Assert.Equal(language, Localiser.Languages[PlayerData.GetDefaultLanId()]);
            Assert.Equal(language, Localiser.Current);
        });
}
