using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

/// <summary>
/// The home screen, the dialogs, the cloud and the dress-up panel at each tab, at a phone, a tall phone and a tablet,
/// with the game started in each language: each text fits its box, and nothing sits on the banner. Pictures of each
/// are kept to look at; the album's are taken over the photos of played levels.
/// </summary>
public class DressupPictureTests
{
    private const float Banner = 160;
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "dressup");

    [Theory]
    [MemberData(nameof(Home.SizesAndLanguages), MemberType = typeof(Home))]
    public void Every_screen_fits_its_texts_in_every_language_and_keeps_off_the_banner(int width, int height, string language) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        Home.Speak(host, language);
        LevelPlay.Start(host);
        Assert.Equal(language, Localiser.Current);
        var home = Veteran(host);

        var name = $"{width}x{height}-{language}";
        Check(host, name, "home", () => { }, () => { });
        Check(host, name, "settings", () => UiSetting.Ins.SetShow(), () => UiSetting.Ins.Hide());
        Check(host, name, "profile", () => UiHead.Ins.SetShow(), () => UiHead.Ins.Hide());
        Check(host, name, "rating", () => UiGoodDes.Ins.SetShow(), () => UiGoodDes.Ins.Hide(), 2.2f);
        Check(host, name, "tip", () => UiTip.Ins.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null), () => UiTip.Ins.Hide());
        Check(host, name, "network", () => NetWorkPanel.Ins.Show(), () => NetWorkPanel.Ins.Hide());
        Check(host, name, "bubbles", () =>
        {
            UiBubble.Ins.PlayBubbleByPoeple(1, home.MainPoeple!, UiBubble.PlainBubble, 1);
            UiBubble.Ins.PlayGuideBubble(4);
        }, () => UiBubble.Ins.Hide());
        Check(host, name, "cloud", () => ClickPar.Ins.ShowBigYun(null, null), () => host.WaitUntil(() => !Home.CloudBusy, 5), 1.2f);

        LevelPlay.PastTutorial(host);
        var panel = OpenPanel(host, Home.Screen!);
        host.Wait(0.5f);
        for (var tab = 0; tab < UiDressPanel.TabCount; tab++)
        {
            host.Tap(panel.typeItems[tab]._obj);
            LevelPlay.WaitUntil(host, () => Mediation.Showing is null, 5);
            if (panel.dressItems.FirstOrDefault(cell => cell._obj.Active && !cell.isuse && !cell.IsLocked) is { } cell)
            {
                host.Tap(cell._obj);
            }

            host.Wait(0.5f);
            AssertClearOfBanner(panel.Node);
            host.SavePicture(Path.Join(Pictures, $"dress-{tab}-{name}.png"));
        }

        host.AssertNoExceptions();
    });

    /// <summary>Opens a screen, checks its texts and buttons, keeps its picture as <paramref name="screen"/> and closes it.</summary>
    internal static void Check(TestHost host, string name, string screen, Action open, Action close, float seconds = 0.5f)
    {
        open();
        host.Wait(seconds);
        var shown = Scene.All<UiBase>().Where(ui => ui is not UiNewMain && ui.Node.ActiveInScene).ToList();
        foreach (var text in shown.SelectMany(ui => ui.Node.All<Text>()).Where(text => text.Node.ActiveInScene && text.Value.Length > 0))
        {
            Assert.True(text.Fits, $"{screen} ({name}): '{text.Value}' does not fit {text.Node.Path}.");
        }

        shown.ForEach(ui => AssertClearOfBanner(ui.Node));
        host.SavePicture(Path.Join(Pictures, $"{screen}-{name}.png"));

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
