using Pomelune.Engine.Localisation;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

/// <summary>
/// The album over the photos that the game took of levels played through, at a phone, a tall phone and a tablet: its
/// two pages and an entry in every language picked in the settings, then a delete and a look taken for the home
/// character. Each text fits and nothing sits on the banner; the pictures are kept to look at.
/// </summary>
public class AlbumPictureTests
{
    /// <summary>Live levels and duels, one more than a page holds.</summary>
    private static readonly int[] Played = [2, 3, 4, 5, 6];

    public static TheoryData<int, int> Sizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in Home.Sizes)
        {
            sizes.Add(width, height);
        }

        return sizes;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_album_pages_deletes_and_dresses_the_home_character_over_photos_of_played_levels(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        Home.Speak(host, Home.Languages[^1].Language);
        Start(host);
        foreach (var level in Played)
        {
            PlayToPhoto(host, level);
        }

        Assert.Equal(Played, PlayerData.SavePhotoStr.Keys.Order());
        Assert.All(Played, level => Assert.True(File.Exists(GardenTool.GetLevelSaveSprite(level)), $"Level {level} left no photo."));

        foreach (var (language, _) in Home.Languages)
        {
            var before = Localiser.Current;
            PickLanguage(host, language);
            var name = $"{width}x{height}-{language}";
            DressupPictureTests.Check(host, name, "album", () => OpenAlbum(host), () => { });
            var album = Shown<UiPhoto>()!;
            Assert.Equal("1/2", album.PageText.Value);
            Assert.Equal(Played[..UiPhoto.PageSize], Cells(album));
            Assert.All(album.photoItems, cell => Assert.NotNull(cell.Icon.Sprite));
            foreach (var arrow in new[] { album.Bt_Left, album.Bt_Right })
            {
                Assert.All(album.photoItems, cell => Boxes.AssertApart("album", arrow.Node, cell._obj));
            }

            Assert.Empty(Words.Untranslated(before));

            DressupPictureTests.Check(host, name, "album-page2", () => Tap(host, album.Bt_Right), () => { });
            Assert.Equal("2/2", album.PageText.Value);
            Assert.Equal([Played[^1]], Cells(album));
            DressupPictureTests.Check(host, name, "entry", () => Tap(host, album.photoItems[0].Bt_Show), () =>
            {
                Tap(host, album.Bt_peopleback);
                Tap(host, album.Bt_Close);
            });
        }

        // A delete leaves one page; the next entry's look then becomes the home character's.
        var size = $"{width}x{height}";
        OpenAlbum(host);
        var shown = Shown<UiPhoto>()!;
        Tap(host, shown.photoItems[0].Bt_Show);
        DressupPictureTests.Check(host, size, "album-deleted", () => Tap(host, shown.Bt_peopledelete), () => { });
        Assert.Equal(Played[1..], Cells(shown));
        Assert.False(shown.Bt_Right.Node.Active || shown.PageText.Node.Active);

        var worn = PlayerData.SavePhotoStr[Played[1]];
        Tap(host, shown.photoItems[0].Bt_Show);
        Tap(host, shown.Bt_peoplesave);
        Assert.Null(Shown<UiPhoto>());
        var outfit = Home.Screen!.MainPoeple!.GetSpineDressData().Values;
        Assert.All(worn.Split('_').Select(int.Parse), garment => Assert.Contains(garment, outfit));
        DressupPictureTests.Check(host, size, "album-worn", () => { }, () => { });
        host.AssertNoExceptions();
    });

    /// <summary>Picks a language with the settings' arrows, from the home screen's settings button.</summary>
    private static void PickLanguage(TestHost host, string language)
    {
        Tap(host, Home.Screen!.Bt_Setting);
        host.Wait(UiSetting.PopSeconds);
        Words.SwitchTo(host, Shown<UiSetting>()!, language);
        Tap(host, Shown<UiSetting>()!.Bt_Close);
        host.Wait(UiSetting.PopSeconds + 0.1f);
    }

    /// <summary>Taps the home screen's album button and waits, closing the interstitial that it may bring, until the page has filled.</summary>
    private static void OpenAlbum(TestHost host)
    {
        Tap(host, Home.Screen!.Bt_Photo);
        WaitUntil(host, () => Mediation.Showing is null && Shown<UiPhoto>() is { } album && album.photoItems.Any(cell => cell._obj.Active), 10);
        host.Wait(0.2f);
    }

    /// <summary>Taps a button once nothing covers it, then closes the interstitial that the tap may bring.</summary>
    private static void Tap(TestHost host, Button button)
    {
        WaitUntil(host, () => Mediation.Showing is null && host.CanTap(button.Node), 10);
        host.Tap(button.Node);
        host.Step(6);
        WaitUntil(host, () => Mediation.Showing is null, 10);
    }

    private static List<int> Cells(UiPhoto album) => [.. album.photoItems.Where(cell => cell._obj.Active).Select(cell => cell.CurIndex)];
}
