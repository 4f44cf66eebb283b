/*
 * Starts the game in one language, picks another in the settings and looks for words left behind
 * in the first. The single test walks from the home screen and its guide into a level and on to
 * the offline notice, once for each screen size and language. Order matters: each view is opened
 * before the switch or after it on purpose, so that both live relabelling and later creation are
 * covered.
 */
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

/// <summary>A language picked in the settings reaches every word on screen at once, without a restart.</summary>
public class LanguageChangeTests
{
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "language");

    [Theory]
    [MemberData(nameof(Home.SizesAndLanguages), MemberType = typeof(Home))]
    public void Home_its_guide_a_level_and_the_offline_notice_speak_the_language_picked_in_the_settings(int width, int height, string language) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        host.Settings["Services:ConfigUrl"] = "http://127.0.0.1:9";
        var languages = Home.Languages.Select(pair => pair.Language).ToList();
        // The starting language is the one before the target in the list, wrapping round: for
        // index 0 of 6, (0 + 6 - 1) % 6 gives 5, so German starts from Russian. The two thus
        // always differ.
        var before = languages[(languages.IndexOf(language) + languages.Count - 1) % languages.Count];
        Home.Speak(host, before);
        var home = Start(host);
        var name = $"{width}x{height}-{language}";

        // The guide's copy of the level button lies over the home screen, and the settings over both.
        UiGuideMask.Ins.SetShow(UiGuideMask.LevelStep);
        UiSetting.Ins.SetShow();
        host.Wait(UiSetting.PopSeconds);
        Words.SwitchTo(host, UiSetting.Ins, language);
        Assert.Empty(Words.Untranslated(before));
        host.SavePicture(Path.Join(Pictures, $"settings-{name}.png"));
        host.Tap(UiSetting.Ins.Bt_Close.Node);
        host.Wait(UiSetting.PopSeconds + 0.1f);
        // The guide shows its own copy of the level button, so its text is checked separately from
        // the home screen's.
        Assert.Equal(Localiser.Translate(UiNewMain.TermLevel), UiGuideMask.Ins.MaskBtList.Single().Node.Get<Text>("value").Value);
        host.SavePicture(Path.Join(Pictures, $"guide-{name}.png"));
        PastTutorial(host);

        // In the middle of a level, and back.
        var level = Open(host, 2);
        host.Tap(level.Bt_Setting.Node);
        host.Wait(UiSetting.PopSeconds);
        // The level opened in the target language already, so it goes back to the first one and
        // forward again to make its existing labels change.
        Words.SwitchTo(host, UiSetting.Ins, before);
        Words.SwitchTo(host, UiSetting.Ins, language);
        Assert.Empty(Words.Untranslated(before));
        host.Tap(UiSetting.Ins.Bt_Close.Node);
        host.Wait(UiSetting.PopSeconds + 0.1f);
        host.SavePicture(Path.Join(Pictures, $"level-{name}.png"));

        // Offline, over the banner that a player past the first level has.
        PlayerData.isloadbanner = false;
        host.Tap(level.Bt_Home.Node);
        WaitUntil(host, () => host.CanTap(UiTip.Ins.bt_next.Node), 5);
        host.Tap(UiTip.Ins.bt_next.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy && Mediation.Showing is null);
        host.NetworkAvailable = false;
        // A full check interval must pass after the network goes off before the notice can be
        // expected.
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        Assert.True(NetWorkPanel.Ins.Node.ActiveInScene);
        Assert.Empty(Words.Untranslated(before));
        host.SavePicture(Path.Join(Pictures, $"offline-{name}.png"));
        host.AssertNoExceptions();
    });
}
