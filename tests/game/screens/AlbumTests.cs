/*
 * Drives the album by tapping its buttons in a running engine, and checks paging, deleting,
 * wearing a saved look and how a thumbnail crops its photo. Each test brings a veteran player to
 * the home screen and then calls Open, which stores the entries and a photo file before it taps
 * the album button, because the page is filled from them. Shows and Cells reduce the dialog to a
 * short text or a list of levels, and Seen counts matching pixels of a screen capture. The six
 * steps after a paging or deleting tap give the page time to fill.
 */
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

public class AlbumTests
{
    /// <summary>
    /// Key of the dress data under which the third garment of the looks used here, such as 2005, is
    /// found.
    /// </summary>
    private const int HairSlot = 2;

    [Fact]
    public void Five_entries_page_round_and_round_and_quick_taps_never_mix_two_pages() => WithEngine(host =>
    {
        var album = Open(host, Veteran(host), 5);
        // Five entries at four to a page make two pages; the text reads page label first, then the
        // levels in the cells.
        Assert.Equal("1/2 1 2 3 4", Shows(album));
        Assert.True(album.Bt_Left.Node.Active && album.Bt_Right.Node.Active);
        Assert.NotNull(album.photoItems[0].Icon.Sprite);
        // Open writes a photo file for level 1 alone, so the second cell has no picture.
        Assert.Null(album.photoItems[1].Icon.Sprite);

        host.Tap(album.Bt_Right.Node);
        host.Step(6);
        Assert.Equal("2/2 5", Shows(album));
        // Right on the last page wraps to the first, and left on the first wraps to the last.
        host.Tap(album.Bt_Right.Node);
        host.Step(6);
        Assert.Equal("1/2 1 2 3 4", Shows(album));
        host.Tap(album.Bt_Left.Node);
        host.Step(6);
        Assert.Equal("2/2 5", Shows(album));

        // The arrows hide while a page fills, so only a press that lands twice in a frame can start a second fill.
        album.ClickRight();
        album.ClickRight();
        host.Step(6);
        // Both presses count: from 2/2 the first goes to 1/2 and the second back to 2/2. Cells 1
        // to 4 of the overtaken fill must not turn up beside 5.
        Assert.Equal("2/2 5", Shows(album));
        host.AssertNoExceptions();
    });

    [Fact]
    public void Deleting_the_last_pages_only_entry_shows_the_last_page_that_is_left() => WithEngine(host =>
    {
        var album = Open(host, Veteran(host), 5);
        host.Tap(album.Bt_Right.Node);
        host.Step(6);
        host.Tap(album.photoItems[0].Bt_Show.Node);
        // CurClickPhotoIndex holds the entry's level, 5, not the position of its cell, 0.
        Assert.Equal((true, false, 5), (album.peopleroot.Active, album.listroot.Active, album.CurClickPhotoIndex));

        host.Tap(album.Bt_peopledelete.Node);
        host.Step(6);
        // Without level 5 there is no second page, so the album falls back to the first, and with
        // a single page the arrows and the page text hide.
        Assert.Equal([1, 2, 3, 4], Cells(album));
        Assert.False(album.Bt_Left.Node.Active || album.Bt_Right.Node.Active || album.PageText.Node.Active);
        Assert.Equal([1, 2, 3, 4], PlayerData.SavePhotoStr.Keys);
        Assert.True(File.Exists(GardenTool.GetLevelSaveSprite(1)));
        Assert.Equal(UiPhoto.DeleteClick, Clicks().Last());
        Assert.Contains(UiPhoto.ButtonPlacement, Interstitials());

        host.Tap(album.photoItems[3].Bt_Show.Node);
        host.Tap(album.Bt_peopleback.Node);
        Assert.Equal((false, true), (album.peopleroot.Active, album.listroot.Active));
    });

    [Fact]
    public void An_entry_shows_its_look_and_set_as_main_dresses_the_home_character_in_it_and_closes() => WithEngine(host =>
    {
        var home = Veteran(host);
        var album = Open(host, home, 1);
        // The look changes after the page has filled but before the entry is tapped, so the check
        // for 2005 passes only if the tap reads SavePhotoStr afresh.
        PlayerData.SavePhotoStr[1] = "3001_1690103_2005";
        host.Tap(album.photoItems[0].Bt_Show.Node);
        Assert.Equal(2005, album.PeopleOwn!.GetSpineDressData()[HairSlot]);
        Assert.Equal(UiPhoto.PeopleAt, album.PeopleOwn._obj.LocalPosition);
        Assert.Equal(["Album", "Delete", "Wear it"], album.LocalText.Select(text => text.Value));

        host.Tap(album.Bt_peoplesave.Node);
        // The look has to reach both the stored dress data and the character already standing on
        // the home screen.
        Assert.Equal(2005, DressData.Instance.MainBodyDataDic![HairSlot]);
        Assert.Equal(2005, home.MainPoeple!.GetSpineDressData()[HairSlot]);
        Assert.Null(Shown<UiPhoto>());
        Assert.Equal(UiPhoto.SaveClick, Clicks().Last());
        host.AssertNoExceptions();
    });

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void A_thumbnail_shows_its_photo_from_the_lights_down_to_the_floor_under_her_feet(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        // The screen size is set first, because both the home screen and IsPad, read below for the
        // photo's shape, depend on it.
        var home = Veteran(host);

        // A photo of the shape that the game takes on this screen, its top and bottom rows marked: the floor where her
        // feet stand lies at the bottom of the stage.
        var (_, _, photoWidth, photoHeight) = GardenTool.CaptureRect(width, height, Pomelune.Foundation.Ui.UiManager._instance.IsPad);
        var band = photoHeight / 40;
        var pixels = new byte[photoWidth * photoHeight * 4];
        for (var row = 0; row < photoHeight; row++)
        {
            // Row 0 is the top of the photo: the first band is blue, the last red. The grey
            // between is 200/255, about 0.78, below the 0.8 that both colour tests ask for, so it
            // never counts.
            Color32 colour = row < band ? new(40, 60, 255, 255) : row >= photoHeight - band ? new(255, 30, 30, 255) : new(200, 200, 200, 255);
            for (var column = 0; column < photoWidth; column++)
            {
                // Four bytes a pixel, row by row: at a width of 100, column 3 of row 2 starts at
                // (200 + 3) * 4 = 812.
                var at = (row * photoWidth + column) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (colour.R, colour.G, colour.B, colour.A);
            }
        }

        var album = Open(host, home, 1, Texture.FromPixels(photoWidth, photoHeight, pixels));
        var thumbnail = album.photoItems[0].Icon.Node;
        Assert.True(Seen(thumbnail, colour => colour.R > 0.8f && colour.G < 0.3f && colour.B < 0.3f) > 0, "The thumbnail cuts off the floor of the stage.");
        Assert.True(Seen(thumbnail, colour => colour.B > 0.8f && colour.R < 0.3f) > 0, "The thumbnail cuts off the top of the stage.");
    });

    /// <summary>How many pixels on screen inside the node's box match, looking at every other one each way.</summary>
    private static int Seen(Node node, Func<Color, bool> match)
    {
        var picture = ScreenCapture.Take();
        var box = Boxes.ScreenBox(node);
        var seen = 0;
        for (var y = (int)box.Y; y < (int)box.Max.Y; y += 2)
        {
            for (var x = (int)box.X; x < (int)box.Max.X; x += 2)
            {
                // The box and the picture count rows from opposite edges, so y is flipped: in a
                // picture 1920 high, y 0 reads row 1919.
                seen += match(picture.GetPixel(x, picture.Height - 1 - y)) ? 1 : 0;
            }
        }

        return seen;
    }

    /// <summary>Gives the player entries for levels 1 to <paramref name="entries"/>, a photo for the first, and opens the album.</summary>
    private static UiPhoto Open(TestHost host, UiNewMain home, int entries, Texture? photo = null)
    {
        for (var level = 1; level <= entries; level++)
        {
            PlayerData.SavePhotoStr[level] = "3001_1690101_2002";
        }

        Directory.CreateDirectory(GardenTool.DefaultPath);
        // Without a given photo, 16 bytes of 200 make a 2 by 2 grey picture. The folder has to
        // exist by now, as WriteAllBytes does not create it.
        File.WriteAllBytes(Path.Join(GardenTool.DefaultPath, GardenTool.LevelPhotoPrefix + "1" + GardenTool.PhotoExtension), (photo ?? Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)200, 16)])).EncodePng());
        host.Tap(home.Bt_Photo.Node);
        host.Wait(UiPhoto.PopSeconds);
        host.Step(6);
        return Shown<UiPhoto>()!;
    }

    private static List<int> Cells(UiPhoto album) => [.. album.photoItems.Where(cell => cell._obj.Active).Select(cell => cell.CurIndex)];

    /// <summary>The page text, when shown, and the levels of the shown cells.</summary>
    private static string Shows(UiPhoto album) =>
        string.Join(' ', Cells(album).Select(level => level.ToString(System.Globalization.CultureInfo.InvariantCulture)).Prepend(album.PageText.Node.Active ? album.PageText.Value : "-"));
}
