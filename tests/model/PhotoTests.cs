/*
 * Checks how GardenTool turns the stage into photo files and finds them again. The tests that
 * touch files run inside WithEngine and open a Stage first; the capture rectangle is plain
 * arithmetic and needs neither. Captures and exports are routines, so they go through Run, which
 * drives them on GameOnlyTime and returns once Then has signalled the end. Results are then
 * checked on disk under Folder or through GetLevelSaveSprite and GetSpriteForPath.
 */
using System.Collections;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Kits.Native;
using Pomelune.Model;

namespace Pomelune.Tests.Model;

public class PhotoTests
{
    private static string Folder(TestHost host) => Path.Join(host.DataFolder, "pic");

    /// <summary>Runs a routine on a long-lived object, as the calling screen does, until it ends.</summary>
    private static void Run(TestHost host, IEnumerator routine)
    {
        // Set by the callback that Then calls last, so WaitUntil ends only after the routine's
        // final step has run. The 5 bounds the wait for a routine that never finishes.
        var done = false;
        GameOnlyTime._instance.StartRoutine(Then(routine, () => done = true));
        host.WaitUntil(() => done, 5);
    }

    /// <summary>
    /// Passes on whatever the inner routine yields, so its own waits keep their length, and calls
    /// the callback only after MoveNext returns false. A routine that throws never reaches the
    /// callback.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        while (routine.MoveNext())
        {
            yield return routine.Current;
        }

        after();
    }

    /// <summary>
    /// Columns are screen width, height and the pad flag, then the expected x, y, width and height.
    /// At 1080 by 1920 the photo starts at y 200 and is 1078 wide, two less than the screen; at 300
    /// by 250 the whole screen is taken.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0, 200, 1078, 1618)]
    [InlineData(1080, 2400, false, 0, 590, 1078, 1618)]
    [InlineData(1536, 2048, true, 0, 300, 1534, 1646)]
    [InlineData(1440, 2560, false, 0, 351, 1438, 2256)]
    [InlineData(900, 2100, false, 0, 600, 898, 1298)]
    [InlineData(300, 250, false, 0, 0, 300, 250)]
    public void A_photo_shows_the_stage_between_the_bars_and_a_narrow_tall_phone_gets_a_real_picture(
        int width, int height, bool pad, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), GardenTool.CaptureRect(width, height, pad));

    [Fact]
    public void A_new_capture_of_a_level_replaces_its_photo_and_the_album_finds_only_that_levels_file() => WithEngine(host =>
    {
        Stage.Open();
        var pictures = new List<Texture>();

        Run(host, GardenTool.SaveCanvasPicture(null, "SaveP12", pictures.Add));
        // The same name a second time must give a second texture but leave one file.
        Run(host, GardenTool.SaveCanvasPicture(null, "SaveP12", pictures.Add));
        // SaveP1 and SaveP120 share leading characters with SaveP12, so a lookup by prefix instead
        // of the whole name could return the wrong photo for level 12.
        GardenTool.SavePictoStreamingAssets(pictures[0], "SaveP1");
        GardenTool.SavePictoStreamingAssets(pictures[0], "SaveP120");

        Assert.Equal(2, pictures.Count);
        Assert.Equal((1078, 1618), (pictures[1].Width, pictures[1].Height));
        Assert.Equal(["SaveP1.png", "SaveP12.png", "SaveP120.png"], Directory.GetFiles(Folder(host)).Select(Path.GetFileName).Order());
        var path = GardenTool.GetLevelSaveSprite(12);
        Assert.Equal(GardenTool.DefaultPath + "/SaveP12.png", path);
        var sprite = GardenTool.GetSpriteForPath(path)!;
        Assert.Equal(new System.Numerics.Vector2(1078, 1618), sprite.Size);
        Assert.Equal(new System.Numerics.Vector2(0.5f), sprite.Pivot);
        Assert.Equal("", GardenTool.GetLevelSaveSprite(7));
    });

    [Fact]
    public void A_photo_that_cannot_be_written_is_logged_and_the_player_still_gets_the_picture() => WithEngine(host =>
    {
        Stage.Open();
        // A plain file at the folder's path makes writing a photo beneath it fail, while the
        // capture itself still works and hands over its texture.
        File.WriteAllText(Folder(host), "a file where the photo folder should be");
        var pictures = new List<Texture>();

        Run(host, GardenTool.SaveCanvasPicture(null, "SaveP3", pictures.Add));

        Assert.Single(pictures);
        Assert.Contains(host.Lines(LogLevel.Error), line => line.Contains("SaveP3"));
        Assert.Equal("", GardenTool.GetLevelSaveSprite(3));
    });

    [Fact]
    public void A_missing_or_damaged_photo_gives_no_sprite() => WithEngine(host =>
    {
        Stage.Open();
        Directory.CreateDirectory(Folder(host));
        // The first four bytes match the start of a PNG signature and the rest is junk, so the
        // file exists under the right name but cannot be decoded.
        File.WriteAllBytes(Path.Join(Folder(host), "SaveP4.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        Assert.Null(GardenTool.GetSpriteForPath(GardenTool.GetLevelSaveSprite(4)));
        Assert.Null(GardenTool.GetSpriteForPath(GardenTool.GetLevelSaveSprite(5)));
        Assert.Null(GardenTool.GetSpriteForPath(""));
        Assert.Contains(host.Lines(LogLevel.Warning), line => line.Contains("SaveP4.png"));
    });

    [Fact]
    public void An_exported_picture_is_a_png_named_by_the_time_on_a_24_hour_clock_and_is_given_to_the_media_scanner() => WithEngine(host =>
    {
        Stage.Open();
        // An hour of 15 tells the two clocks apart: a 12-hour format would write 03 in the file
        // name.
        host.Now = new DateTimeOffset(2026, 7, 9, 15, 4, 5, TimeSpan.Zero);
        // Two by two pixels at four bytes each need exactly 16 bytes.
        var picture = Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);

        Run(host, GardenTool.SavePicture(picture));

        var file = Assert.Single(Directory.GetFiles(Path.Join(host.DataFolder, "storage/emulated/0/Pictures/Pomelune")));
        Assert.Equal("20260709150405.png", Path.GetFileName(file));
        Assert.NotNull(Texture.FromPng(File.ReadAllBytes(file)));
        Assert.Contains(MediaScannerConnection.Scanned.Read(), line => (string?)line["path"] == file);
    });
}
