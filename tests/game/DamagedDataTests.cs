using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Storage;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tests.Game.Screens;
using Pomelune.Tests.Services;

namespace Pomelune.Tests.Game;

/// <summary>
/// The whole game over a data folder or services in a bad way: it still reaches the home screen with the player's
/// progress wherever a good copy of it is left, answers a tap, and destroys none of the bytes it found.
/// </summary>
public class DamagedDataTests
{
    private const string SaveName = "GlobleData/GlobleData.es3";
    private const string PhotoName = "pic/SaveP1.png";
    private const int SavedLevel = 7;
    private const int SavedDiamonds = 1234;
    private const string Unopenable = "unreadable";

    public static TheoryData<string, string> Damages()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in (string[])[SaveName, Preferences.FileName, PhotoName])
        {
            foreach (var damage in (string[])["empty", "cut short", "another kind of file", "random bytes", Unopenable])
            {
                cases.Add(file, damage);
            }
        }

        // Files that parse but that the game never wrote.
        cases.Add(SaveName, "an empty object");
        cases.Add(SaveName, "no marker");
        cases.Add(Preferences.FileName, "an empty object");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_gives_a_working_game_that_keeps_the_last_good_progress_and_every_byte_it_found(string file, string damage)
    {
        using var data = new TempFolder();
        WithEngine(data, Played);
        var path = Path.Join(data.Path, file);
        var bytes = Damaged(File.ReadAllBytes(path), damage, data.Path, file);
        if (bytes is null)
        {
            Unreadable.Make(path);
        }
        else
        {
            File.WriteAllBytes(path, bytes);
        }

        WithEngine(data, host =>
        {
            Home.Reach(host);

            // The last good copy of a damaged save or preferences file is read; a photo has none, and only its picture is missing.
            Assert.Equal((SavedLevel, SavedDiamonds), (PlayerData.Level, PlayerData.Diamond));
            PlaysATap(host);
            Runtime.SetFocus(false);
        });

        var left = Directory.EnumerateFileSystemEntries(data.Path, "*", SearchOption.AllDirectories);
        Assert.Contains(left, kept => bytes is null ? IsSocket(kept) : File.Exists(kept) && File.ReadAllBytes(kept).SequenceEqual(bytes));
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_set_aside_and_has_no_good_copy_stops_the_game_before_it_writes()
    {
        using var data = new TempFolder();
        var save = Path.Join(data.Path, SaveName);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        Unreadable.Make(save);

        using (Unreadable.Frozen(Path.GetDirectoryName(save)!))
        {
            WithEngine(data, host =>
            {
                var refused = Assert.Throws<UnusableFileException>(() => Home.Reach(host));
                Assert.StartsWith($"{save} cannot be read", refused.Message);
            });
        }

        Assert.True(IsSocket(save));
    }

    [Fact]
    public void A_photo_write_cut_off_by_a_kill_is_cleared_at_the_next_start()
    {
        using var data = new TempFolder();
        WithEngine(data, Played);
        var photo = Path.Join(data.Path, PhotoName);
        var kept = File.ReadAllBytes(photo);
        File.WriteAllBytes(photo + ".tmp", kept[..(kept.Length / 2)]);

        WithEngine(data, host => Home.Reach(host));

        Assert.Equal([Path.GetFileName(photo)], Directory.GetFiles(Path.GetDirectoryName(photo)!).Select(Path.GetFileName));
        Assert.Equal(kept, File.ReadAllBytes(photo));
    }

    /// <summary>The player hears of it once, on coming back, however often it fails; the game tries at every focus loss.</summary>
    [Fact]
    public void Files_that_cannot_be_replaced_leave_the_game_playing_and_the_stored_progress_as_it_was()
    {
        using var data = new TempFolder();
        WithEngine(data, Played);

        // Writable or not for this user, a folder where the next copy must go stops every replacement.
        foreach (var file in (string[])[SaveName, Preferences.FileName])
        {
            Directory.CreateDirectory(Path.Join(data.Path, file + ".tmp"));
        }

        var before = File.ReadAllBytes(Path.Join(data.Path, SaveName));
        WithEngine(data, host =>
        {
            Home.Reach(host);
            var toasts = new List<string>();
            DressTools.Shown += toasts.Add;
            PlayerData.Level = SavedLevel + 1;
            for (var save = 0; save < 3; save++)
            {
                Runtime.SetFocus(false);
                Runtime.SetFocus(true);
                host.Wait(1);
            }

            var tries = host.Lines(LogLevel.Error).Count(line => line.StartsWith($"Could not write {Path.Join(data.Path, SaveName)}", StringComparison.Ordinal));
            Assert.Equal(3, tries);
            Assert.Equal([Localiser.Translate(GameMain.UnsavedTerm)], toasts);
            var label = Assert.Single(DressTools.Instance.toastTipList, tip => tip.text.Value == toasts[0]).text;
            foreach (var language in Localiser.Languages)
            {
                Localiser.Select(language, remember: false);
                label.Value = Localiser.Translate(GameMain.UnsavedTerm);
                Assert.True(label.Fits && label.Value != GameMain.UnsavedTerm, $"{language}: '{label.Value}' does not fit the toast.");
            }

            PlaysATap(host);
        });

        Assert.Equal(before, File.ReadAllBytes(Path.Join(data.Path, SaveName)));
    }

    public static TheoryData<string> Services() => ["slow", "down", "rubbish"];

    [Theory]
    [MemberData(nameof(Services))]
    public void A_service_that_is_slow_down_or_answers_rubbish_leaves_the_game_playing(string state)
    {
        using var server = new LoopbackServer(state switch
        {
            "slow" => new LoopbackServer.Reply(0, ""),
            "rubbish" => new LoopbackServer.Reply(200, "<html>\u0000\u00ff{\"code\":"),
            _ => new LoopbackServer.Reply(503, ""),
        });
        var address = server.Address;
        if (state == "down")
        {
            server.Dispose();
        }

        WithEngine(host =>
        {
            host.Settings["Services:ConfigUrl"] = address;
            host.Settings["Services:FeedbackUrl"] = host.Settings["Services:FeedbackTestUrl"] = address;
            Home.Reach(host);
            PlayerData.DressNub = 1;
            // The fetch gives up, after its time-outs when the service is slow, and says so once in the log.
            RealTime.StepUntil(host, () => host.Lines(LogLevel.Error).Any(line => line.Contains("配置", StringComparison.Ordinal)), 30);
            PlaysATap(host);
        });
    }

    /// <summary>A profile at level 7 with 1234 diamonds and an album photo, saved twice so that a last good copy stands beside it.</summary>
    private static void Played(TestHost host)
    {
        Home.Reach(host);
        (PlayerData.Level, PlayerData.Diamond, PlayerData.DressNub) = (SavedLevel, SavedDiamonds, 1);
        PlayerData.SavePhotoStr[1] = "1001_1_2001";
        GardenTool.SavePictoStreamingAssets(Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)180, 16)]), "SaveP1");
        Preferences.SetString("played", "yes");
        for (var save = 0; save < 2; save++)
        {
            Runtime.SetFocus(false);
            Runtime.SetFocus(true);
            Preferences.SetInt("saves", save);
        }
    }

    /// <summary>The damaged bytes, or null for a file that exists and cannot be opened at all.</summary>
    private static byte[]? Damaged(byte[] good, string damage, string folder, string file) => damage switch
    {
        "empty" => [],
        "cut short" => good[..(good.Length / 2)],
        "another kind of file" => File.ReadAllBytes(Path.Join(folder, file == PhotoName ? SaveName : PhotoName)),
        "an empty object" => "{}"u8.ToArray(),
        "no marker" => Encoding.UTF8.GetBytes(WithoutMarker(good)),
        Unopenable => null,
        _ => RandomBytes(good.Length),
    };

    private static string WithoutMarker(byte[] save)
    {
        var root = JsonNode.Parse(save)!.AsObject();
        Assert.True(root.Remove("globleDataId"));
        return root.ToJsonString();
    }

    /// <summary>Whether the file that <see cref="Unreadable.Make"/> put there is still there, as it was.</summary>
    private static bool IsSocket(string path) => File.Exists(path) && CanNotOpen(path);

    private static bool CanNotOpen(string path)
    {
        try
        {
            File.OpenHandle(path).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[Math.Max(count, 64)];
        new Random(count).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Opens the album, or the dress-up panel where the tutorial points at it, and sees it come up.</summary>
    private static void PlaysATap(TestHost host)
    {
        var home = Home.Screen!;
        var button = new[] { home.Bt_Photo.Node }.Concat(Scene.All<UiGuideMask>().SelectMany(mask => mask.MaskBtList).Select(copy => copy.Node))
            .First(host.CanTap);
        host.Tap(button);
        LevelPlay.WaitUntil(host, () => Scene.All<UiPhoto>().Any() || Scene.All<UiDressPanel>().Any(), 10);
        host.Wait(2);
    }
}
