using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

/// <summary>
/// The dress-up panel, the album and the dialogs at a phone, a tall phone and a tablet, in every language: each text
/// fits its box, and nothing sits on the banner. Pictures of each are kept to look at.
/// </summary>
public class DressupPictureTests
{
    private const float Banner = 160;
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "dressup");

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void Every_screen_fits_its_texts_in_every_language_and_keeps_off_the_banner(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var home = Veteran(host);
        for (var level = 1; level <= 5; level++)
        {
            PlayerData.SavePhotoStr[level] = "3001_1690101_2002";
        }

        foreach (var language in Localiser.Languages)
        {
            Localiser.Select(language);
            var name = $"{width}x{height}-{language}";
            Check(host, name, "settings", () => UiSetting.Ins.SetShow(), () => UiSetting.Ins.Hide());
            Check(host, name, "profile", () => UiHead.Ins.SetShow(), () => UiHead.Ins.Hide());
            Check(host, name, "rating", () => UiGoodDes.Ins.SetShow(), () => UiGoodDes.Ins.Hide(), 2.2f);
            Check(host, name, "tip", () => UiTip.Ins.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null), () => UiTip.Ins.Hide());
            Check(host, name, "album", () => UiPhoto.Ins.SetShow(), () => { });
            Check(host, name, "entry", () => UiPhoto.Ins.SetPhotoIndex(1), () => UiPhoto.Ins.Hide());
            Check(host, name, "bubbles", () =>
            {
                UiBubble.Ins.PlayBubbleByPoeple(1, home.MainPoeple!, UiBubble.PlainBubble, 1);
                UiBubble.Ins.PlayGuideBubble(4);
            }, () => UiBubble.Ins.Hide());
        }

        Localiser.Select("English");
        host.Tap(home.Bt_Dress.Node);
        host.WaitUntil(() => Panel is not null && !Home.CloudBusy, 5);
        host.Wait(0.5f);
        AssertClearOfBanner(Panel!.Node);
        host.SavePicture(Path.Join(Pictures, $"dress-{width}x{height}.png"));
        host.AssertNoExceptions();
    });

    private static void Check(TestHost host, string name, string screen, Action open, Action close, float seconds = 0.5f)
    {
        open();
        host.Wait(seconds);
        var shown = Scene.All<UiBase>().Where(ui => ui is not UiNewMain && ui.Node.ActiveInScene).ToList();
        foreach (var text in shown.SelectMany(ui => ui.Node.All<Text>()).Where(text => text.Node.ActiveInScene && text.Value.Length > 0))
        {
            Assert.True(text.Fits, $"{screen} ({name}): '{text.Value}' does not fit {text.Node.Path}.");
        }

        shown.ForEach(ui => AssertClearOfBanner(ui.Node));
        if (name.EndsWith("English", StringComparison.Ordinal) || name.EndsWith("Russian", StringComparison.Ordinal))
        {
            host.SavePicture(Path.Join(Pictures, $"{screen}-{name}.png"));
        }

        close();
        host.Wait(0.4f);
    }

    /// <summary>No button lies on the bottom band where the banner goes.</summary>
    private static void AssertClearOfBanner(Node screen)
    {
        var canvas = UiManager._instance.Node;
        var bottom = canvas.ToWorld(canvas.Rect.Min + new Vector2(0, Banner)).Y;
        foreach (var button in screen.All<Button>().Where(button => button.Node.ActiveInScene))
        {
            // What scrolls in a clipped window is seen only through the window.
            var seen = button.Node.TryGetAbove<Clip>()?.Node ?? button.Node;
            var low = seen.ToWorld(seen.Rect.Min).Y;
            Assert.True(low >= bottom, $"{button.Node.Path} reaches into the banner.");
        }
    }
}
