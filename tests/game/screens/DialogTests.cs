/*
 * Plays through the settings, profile, rating, feedback and tip dialogs as a player would, and
 * checks what they change elsewhere: PlayerData, the mixer, the language, the home screen's badge
 * and the unlocked garments. Tests usually reach the home screen with Veteran, open a dialog by a
 * tap, wait its PopSeconds, and fetch it with Shown, which gives null once it has closed. The
 * language theories share TapInSettings, and the privacy one compares pages through Paragraphs.
 * The restart test runs two engines one after the other over the same data folder.
 */
using Pomelune.Engine;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Kits.Store;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

public class DialogTests
{
    /// <summary>The least share of its size that a kind of feedback may shrink to, so that a longer word stays as readable as its neighbours.</summary>
    private const float KindShare = 0.8f;

    [Fact]
    public void Settings_switch_music_and_sound_at_once_and_open_the_form_and_the_privacy_page() => WithEngine(host =>
    {
        var home = Veteran(host);
        host.Tap(home.Bt_Setting.Node);
        host.Wait(UiSetting.PopSeconds);
        var settings = Shown<UiSetting>()!;
        // LocalText keeps the title at index 2, behind Feedback at 0 and Privacy at 1.
        Assert.Equal(["Settings", "Feedback", "Privacy", "English"],
            [settings.LocalText[2].Value, settings.LocalText[0].Value, settings.LocalText[1].Value, settings.LaText.Value]);

        // The buttons are named for the state they show: BtMusicOn stands there while music is on,
        // and tapping it turns the music off. The sound buttons work alike.
        host.Tap(settings.BtMusicOn.Node);
        Assert.False(PlayerData.MusicSwitch);
        Assert.False(SoundHelper.Ins.backSoundEnable);
        // Background music is the source that loops, so none may be left looping once music is
        // off.
        Assert.DoesNotContain(Mixer.Playing, source => source.Loop);
        host.Tap(settings.BtMusicOff.Node);
        Assert.True(PlayerData.MusicSwitch);
        Assert.Contains(Mixer.Playing, source => source.Loop && source.Clip!.Name == UiNewMain.MainMusic);

        host.Tap(settings.BtSoundOn.Node);
        Assert.Equal((false, false, true), (PlayerData.SoundSwitch, SoundHelper.Ins.otherSoundEnable, settings.BtSoundOff.Node.Active));
        host.Tap(settings.BtSoundOff.Node);
        Assert.Equal((true, true, true), (PlayerData.SoundSwitch, SoundHelper.Ins.otherSoundEnable, settings.BtSoundOn.Node.Active));

        host.Tap(settings.Bt_Privacy.Node);
        Assert.EndsWith("pages/privacy.html", Assert.Single(host.OpenedUrls), StringComparison.Ordinal);
        host.Tap(settings.Bt_Feedback.Node);
        host.Step();
        Assert.Single(Scene.All<FeedBackPanel>());
        host.AssertNoExceptions();
    });

    [Theory]
    [MemberData(nameof(HomeLanguages))]
    public void The_privacy_page_opens_in_the_players_language_with_every_paragraph_of_the_english_one(string language) => WithEngine(host =>
    {
        TapInSettings(host, language, settings => settings.Bt_Privacy);
        var opened = new Uri(Assert.Single(host.OpenedUrls)).LocalPath;
        var english = Path.Join(host.ContentFolder, "pages", "privacy.html");
        // The fallback language's page lies directly in the pages folder, the others in a
        // subfolder named after the language, such as pages/German.
        Assert.Equal(Path.GetFullPath(language == Localiser.Fallback ? english : Path.Join(host.ContentFolder, "pages", language, "privacy.html")), opened);

        var page = File.ReadAllText(opened);
        var paragraphs = Paragraphs(page);
        Assert.Equal(Paragraphs(File.ReadAllText(english)).Count, paragraphs.Count);
        // The page must declare the two-letter code of the language's locale; a locale of de-DE,
        // for instance, gives de.
        Assert.Contains($"<html lang=\"{System.Globalization.CultureInfo.GetCultureInfo(Home.Languages.Single(pair => pair.Language == language).Locale).TwoLetterISOLanguageName}\">", page, StringComparison.Ordinal);
        if (language != Localiser.Fallback)
        {
            // Equal counts alone would let a page through that was copied in English, so no
            // paragraph, heading or title may match an English one word for word.
            Assert.DoesNotContain(paragraphs, paragraph => Paragraphs(File.ReadAllText(english)).Contains(paragraph));
        }
    });

    [Theory]
    [MemberData(nameof(HomeLanguages))]
    public void The_feedback_forms_four_kinds_read_at_nearly_their_full_size_in_every_language(string language) => WithEngine(host =>
    {
        TapInSettings(host, language, settings => settings.Bt_Feedback);
        host.Step();
        host.SavePicture(Path.Join(AppContext.BaseDirectory, "pictures", "dialogs", $"feedback-{language}.png"));
        // The kinds are found by node name, an active Label under a parent ending in Toggle, so
        // renaming those nodes breaks the count below.
        var kinds = Scene.All<FeedBackPanel>().Single().Node.All<Text>()
            .Where(text => text.Node.ActiveInScene && text.Node.Name == "Label" && text.Node.Parent!.Name.EndsWith("Toggle", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(4, kinds.Count);
        // Layout.FontSize is the size after shrinking to fit, Size the one asked for: a text of
        // size 40 may shrink to 32 but no further.
        Assert.All(kinds, kind => Assert.True(
            kind.Layout.FontSize >= KindShare * kind.Size,
            $"'{kind.Value}' shrinks to {kind.Layout.FontSize / kind.Size:0%} of its size to fit its button."));
    });

    [Fact]
    public void A_privacy_address_that_is_set_opens_as_it_is_in_every_language() => WithEngine(host =>
    {
        host.Settings["Links:PrivacyUrl"] = "https://example.com/privacy";
        // German has a page of its own in the content folder, so this shows that the configured
        // address wins over it.
        Home.Speak(host, "German");
        var home = Veteran(host);
        host.Tap(home.Bt_Setting.Node);
        host.Wait(UiSetting.PopSeconds);
        host.Tap(Shown<UiSetting>()!.Bt_Privacy.Node);
        Assert.Equal(["https://example.com/privacy"], host.OpenedUrls);
    });

    public static TheoryData<string> HomeLanguages() => [.. Home.Languages.Select(pair => pair.Language)];

    /// <summary>Opens the settings from the home screen of a veteran player who speaks a language, and taps one of its buttons.</summary>
    private static void TapInSettings(TestHost host, string language, Func<UiSetting, Button> button)
    {
        // The language is set before the home screen is reached, so the game starts in it.
        Home.Speak(host, language);
        var home = Veteran(host);
        host.Tap(home.Bt_Setting.Node);
        host.Wait(UiSetting.PopSeconds);
        host.Tap(button(Shown<UiSetting>()!).Node);
    }

    /// <summary>
    /// Takes the text from a bare p, h1 or title tag up to the next closing tag of any kind, across
    /// line breaks. Tags with attributes are not matched, and a paragraph with an inline element
    /// ends at that element's closing tag.
    /// </summary>
    private static List<string> Paragraphs(string page) =>
        [.. System.Text.RegularExpressions.Regex.Matches(page, "<(?:p|h1|title)>(.*?)</", System.Text.RegularExpressions.RegexOptions.Singleline).Select(match => match.Groups[1].Value)];

    [Fact]
    public void The_language_goes_round_the_list_both_ways_and_tells_the_home_screen() => WithEngine(host =>
    {
        var home = Veteran(host);
        host.Tap(home.Bt_Setting.Node);
        host.Wait(UiSetting.PopSeconds);
        var settings = Shown<UiSetting>()!;
        var last = Localiser.Languages.Count - 1;
        // Taps right from the player's current language to the last: from index 2 with the last at
        // 7, that is five taps.
        for (var i = PlayerData.LanguageIndex; i < last; i++)
        {
            host.Tap(settings.Bt_LaRight.Node);
        }

        Assert.Equal(("Russian", "Русский"), (Localiser.Current, settings.LaText.Value));
        host.Tap(settings.Bt_LaRight.Node);
        // One more tap wraps to index 0, and the home screen's text behind the dialog changes at
        // once, without being reopened.
        Assert.Equal((0, "German", "Deutsch", "Anziehen"), (PlayerData.LanguageIndex, Localiser.Current, settings.LaText.Value, home.texts[0].Value));
        host.Tap(settings.Bt_LaLeft.Node);
        Assert.Equal((last, "Настройки"), (PlayerData.LanguageIndex, settings.LocalText[2].Value));
        // Opening the settings records a click of its own, which is left out; the rest must come
        // from the arrows.
        Assert.All(Clicks().Where(name => name != UiNewMain.SettingName), name => Assert.Equal(UiSetting.LanguageClick, name));

        host.Tap(settings.Bt_Close.Node);
        host.Wait(UiSetting.PopSeconds + 0.1f);
        Assert.Null(Shown<UiSetting>());
    });

    [Fact]
    public void The_profile_keeps_ten_units_of_a_name_never_half_an_emoji_and_never_an_empty_one() => WithEngine(host =>
    {
        var home = Veteran(host);
        host.Tap(home.roleItem.Bt_Head!.Node);
        var profile = Shown<UiHead>()!;
        host.Wait(UiHead.PopSeconds);
        Assert.Equal(PlayerData.name, profile.NameInput.Value);

        host.Tap(profile.NameInput.Node);
        // Fourteen characters are typed, more than a name may keep. Only the stored length is
        // compared, then that the field and the badge show the same cut name.
        Input.Type("Rosalind Pearl");
        host.Step();
        Assert.Equal(UiHead.NameLength, PlayerData.name.Length);
        Assert.Equal((PlayerData.name, PlayerData.name), (profile.NameInput.Value, home.roleItem.txt_name.Value));

        // Nine letters and an emoji of two UTF-16 units make eleven. A cut at ten would leave half
        // a surrogate pair, so the emoji has to go whole, leaving nine.
        profile.NameInput.Value = "Ninetynin\U0001F380";
        Assert.Equal(("Ninetynin", "Ninetynin"), (PlayerData.name, home.roleItem.txt_name.Value));

        profile.NameInput.Value = "";
        Assert.Equal((UiHead.DefaultName, UiHead.DefaultName, UiHead.DefaultName), (PlayerData.name, profile.NameInput.Value, home.roleItem.txt_name.Value));
        host.AssertNoExceptions();
    });

    [Fact]
    public void A_head_icon_changes_the_badge_once_and_the_dialog_is_the_same_at_the_next_opening() => WithEngine(host =>
    {
        var home = Veteran(host);
        host.Tap(home.roleItem.Bt_Head!.Node);
        host.Wait(UiHead.PopSeconds);
        var profile = Shown<UiHead>()!;
        // iconindex counts from 1 and the lists from 0, so the tap on button 4 below picks icon 5.
        Assert.True(profile.geticonlist[PlayerData.iconindex - 1].Active);

        host.Tap(profile.IconBtList[4].Node);
        Assert.Equal((5, 5), (PlayerData.iconindex, home.roleItem.iconindex));
        Assert.Equal([4], Enumerable.Range(0, UiHead.IconCount).Where(i => profile.geticonlist[i].Active));
        Assert.Same(home.roleItem.head.Sprite, profile.IconPoeple.Sprite);

        host.Tap(profile.Bt_Close.Node);
        host.Wait(UiHead.PopSeconds + 0.1f);
        Assert.False(profile.Node.ActiveInScene);
        host.Tap(home.roleItem.Bt_Head!.Node);
        // Closing only hides the profile: the next opening brings back the same object, with its
        // state.
        Assert.Same(profile, Shown<UiHead>());
        // One click for each of the two openings; picking an icon and closing record none.
        Assert.Equal(["头像栏", "头像栏"], Clicks());
    });

    [Fact]
    public void Three_stars_close_the_rating_a_second_after_they_light_with_no_store_and_no_reward() => WithEngine(host =>
    {
        Veteran(host);
        QO.Tools.Instance.openPraise();
        // The close button appears only after the pop, the prize and a further delay have run.
        host.Wait(UiGoodDes.PopSeconds + UiGoodDes.PrizeSeconds + UiGoodDes.CloseDelay + 0.1f);
        var rating = Shown<UiGoodDes>()!;
        Assert.True(rating.Bt_Close.Node.Active);

        // Bt_Star2 is the third star, counting from 0. The first choice stands, so the taps on the
        // fifth star and on close must change nothing.
        host.Tap(rating.Bt_Star2.Node);
        host.Tap(rating.Bt_Star4.Node);
        host.Tap(rating.Bt_Close.Node);
        // The stars light one after another: two are lit by now, and the third follows within the
        // next tenth of a second.
        Assert.Equal([true, true, false, false, false], rating.Star.Select(star => star.Active));
        host.Wait(0.1f);
        Assert.Equal([true, true, true, false, false], rating.Star.Select(star => star.Active));
        // The waits add up to 0.9 seconds here, with the dialog still open, and to 1.15 at the
        // next check, when it is gone.
        host.Wait(0.8f);
        Assert.NotNull(Shown<UiGoodDes>());
        host.Wait(0.25f);
        Assert.Null(Shown<UiGoodDes>());
        Assert.Null(StoreSheet.Showing);

        // Coming back into focus is what gives the reward after five stars, so the same change of
        // focus here must leave 2090 locked.
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Assert.DoesNotContain(2090, DressData.Instance.UnlockList);
        var ratings = Tests.Services.Play.Events("activity_complete").Where(e => (string?)e["activity_name"] == "好评");
        Assert.Equal(["3"], ratings.Select(e => (string?)e["activity_param1"]));
    });

    [Fact]
    public void Five_stars_open_the_store_and_the_garments_are_given_once_on_coming_back() => WithEngine(host =>
    {
        Veteran(host);
        QO.Tools.Instance.openPraise();
        Assert.True(PlayerData.isshowgooddes);
        host.Wait(UiGoodDes.PopSeconds);
        var rating = Shown<UiGoodDes>()!;
        host.Tap(rating.Bt_Star4.Node);
        // The store is not there at 0.6 seconds after the tap but is at 0.8, which leaves the
        // stars time to light.
        host.Wait(0.6f);
        Assert.Null(StoreSheet.Showing);
        host.Wait(0.2f);
        Assert.NotNull(StoreSheet.Showing);
        Assert.False(Runtime.Focused);

        // Closing the store gives the focus back to the game, and that return unlocks the garments
        // and closes the rating.
        host.Tap(StoreSheet.Showing!.CloseButton!.Node);
        host.Step();
        Assert.Subset(DressData.Instance.UnlockList.ToHashSet(), new HashSet<int> { 2090, 5090, 6090, 7090 });
        Assert.Null(Shown<UiGoodDes>());
        // Another return to focus must not give the reward again, hence the single activity_reward
        // event.
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Assert.Single(Tests.Services.Play.Events("activity_reward"));
        host.AssertNoExceptions();
    });

    [Fact]
    public void Name_icon_music_and_language_are_still_there_after_a_restart()
    {
        // Both runs use this folder, so it has to outlive the first engine; it is disposed of when
        // the method ends.
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            var home = Veteran(host);
            host.Tap(home.roleItem.Bt_Head!.Node);
            host.Wait(UiHead.PopSeconds);
            var profile = Shown<UiHead>()!;
            profile.NameInput.Value = "Juniper";
            // Index 6 is icon 7, the number the second run expects.
            host.Tap(profile.IconBtList[6].Node);
            host.Tap(profile.Bt_Close.Node);
            host.Wait(UiHead.PopSeconds + 0.1f);

            host.Tap(home.Bt_Setting.Node);
            host.Wait(UiSetting.PopSeconds);
            var settings = Shown<UiSetting>()!;
            host.Tap(settings.BtMusicOn.Node);
            host.Tap(settings.Bt_LaRight.Node);
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var home = Home.Reach(host);
            Assert.Equal(("Juniper", 7), (home.roleItem.txt_name.Value, home.roleItem.iconindex));
            Assert.Equal("Spanish", Localiser.Current);
            Assert.DoesNotContain(Mixer.Playing, source => source.Loop);
            // With music off, the dialog must open showing BtMusicOff, so the stored switch has to
            // reach the buttons as well as the mixer.
            UiSetting.Ins.SetShow();
            Assert.Equal((false, true), (UiSetting.Ins.BtMusicOn.Node.Active, UiSetting.Ins.BtMusicOff.Node.Active));
        });
    }

    [Fact]
    public void The_tips_ad_button_acts_only_on_a_whole_ad_and_a_second_opening_asks_for_the_back_ad() => WithEngine(host =>
    {
        Veteran(host);
        var rewards = 0;
        var tip = UiTip.Ins;
        // This layout hides bt_ok and offers the ad button instead; the callback counts how often
        // the reward is given.
        tip.SetShow(UiDressPanel.TermLeave, 3, () => rewards++, null, null);
        Assert.Equal((false, new Vector2(175, -166), "Watch"), (tip.bt_ok.Node.Active, tip.bt_ad.Node.LocalPosition, tip.bttext[0].Value));

        host.Tap(tip.bt_ad.Node);
        host.Wait(1);
        // Closed after about a second, short of RewardSeconds: no reward is counted and the tip
        // stays open for another try.
        Tests.Services.Play.CloseAd(host);
        host.Wait(1);
        Assert.Equal((0, true), (rewards, tip.Node.ActiveInScene));

        host.Tap(tip.bt_ad.Node);
        host.Wait(Pomelune.Kits.Ads.AdSheet.RewardSeconds + 0.1f);
        Tests.Services.Play.CloseAd(host);
        host.Step(3);
        Assert.Equal(1, rewards);
        Assert.Null(Shown<UiTip>());

        var again = UiTip.Ins;
        again.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null);
        // Called while the first showing is still open; leaving through bt_next must then ask for
        // the interstitial under the name checked below.
        again.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null);
        host.Tap(again.bt_next.Node);
        Assert.Contains("返回弹窗插屏", Interstitials());
        host.AssertNoExceptions();
    });
}
