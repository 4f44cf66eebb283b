/*
 * Keeps the player's choices in PlayerData and passes each one on to the sound helper or the
 * localiser as soon as its button is pressed, so there is no confirm step. Init binds the buttons
 * and texts; SetShow then brings the switches and the language list in line with the stored
 * values, and has to run before the language arrows can do anything, because they walk the list it
 * loads. Both arrows end in StepLanguage, which stores the new index, selects the language,
 * broadcasts the change and redraws the captions through UpdateText.
 */
using Pomelune.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Store;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>
/// The settings dialog: music, sound, language, the feedback form and the privacy page. Each switch is a pair of
/// buttons of which one shows: the one ending in _On while the switch is on. Every change applies at once.
/// </summary>
public sealed class UiSetting : UiScreen<UiSetting>, IUiScreen
{
    public const string TermHead = "1101";
    public const string TermLanguage = "1104";
    public const string TermPrivacy = "1105";
    public const string TermFeedback = "1109";
    public const string LanguageClick = "切换语言";
    public const float PopSeconds = 0.3f;

    public Button BtSoundOn = null!;
    public Button BtSoundOff = null!;
    public Button BtMusicOn = null!;
    public Button BtMusicOff = null!;
    public Button Bt_Feedback = null!;
    public Button Bt_LaLeft = null!;
    public Button Bt_LaRight = null!;
    public Button Bt_Privacy = null!;
    public Button Bt_Close = null!;
    public Text LaText = null!;
    public Button BtGM = null!;
    public int LaCount;
    public List<string> curlalist = [];
    public Node aniroot = null!;
    /// <summary>
    /// Holds the captions in a fixed order, feedback, privacy, heading, which UpdateText relies on
    /// by index.
    /// </summary>
    public Text[] LocalText = [];
    public int GmNub;

    public static string LoadPath => AssetsPath.UiSetting;

    public override void Init(Node obj)
    {
        base.Init(obj);
        aniroot = obj.Child("AniRoot");
        BtSoundOn = aniroot.Wire("Tog_Sound_On", ClickSoundOn);
        BtSoundOff = aniroot.Wire("Tog_Sound_Close", ClickSoundOff);
        BtMusicOn = aniroot.Wire("Tog_Music_On", ClickMusicOn);
        BtMusicOff = aniroot.Wire("Tog_Music_Close", ClickMusicOff);
        // The handler names are crossed with the buttons: the feedback button runs ClickPrivacy,
        // which opens the feedback form, and the privacy button runs ClickFreedback, which opens
        // the privacy page. Go by the handler bodies when changing either.
        Bt_Feedback = aniroot.Wire("Bt_Feedback", ClickPrivacy);
        Bt_Privacy = aniroot.Wire("Bt_Privacy", ClickFreedback);
        Bt_LaLeft = aniroot.Wire("Bt_Lau/Bt_Left", ClickLaLeft);
        Bt_LaRight = aniroot.Wire("Bt_Lau/Bt_Right", ClickLaRight);
        Bt_Close = aniroot.Wire("Bt_Close", ClickClose);
        BtGM = aniroot.Get<Button>("Head");
        LaText = aniroot.Get<Text>("Bt_Lau/alue");
        LocalText = [aniroot.Get<Text>("Bt_Feedback/alue"), aniroot.Get<Text>("Bt_Privacy/alue"), aniroot.Get<Text>("Head/HeadText")];
    }

    public void SetShow()
    {
        SetPanelFirst();
        // The scale must drop to zero before the tween starts, or the dialog would not grow from
        // nothing; ClickClose also leaves it at zero.
        aniroot.SetScale(0);
        aniroot.ScaleTo(1, PopSeconds);
        ShowPair(BtSoundOn, BtSoundOff, PlayerData.SoundSwitch);
        ShowPair(BtMusicOn, BtMusicOff, PlayerData.MusicSwitch);
        curlalist = [.. Localiser.Languages];
        LaCount = curlalist.Count;
        if (LaCount > 0)
        {
            // The clamp keeps a stored index that lies outside the list from throwing: with 5
            // languages, an index of 7 reads entry 4. An empty list is skipped, since it has no
            // entry to read.
            LaText.Value = curlalist[Math.Clamp(PlayerData.LanguageIndex, 0, LaCount - 1)];
        }

        Show();
        // Runs after the assignment above and writes LaText again, so the translated term is the
        // text that stays.
        UpdateText();
    }

    public int GetLanguageID() => PlayerData.LanguageIndex;

    /// <summary>
    /// Looks the terms up afresh at each call, so it has to run after Localiser.Select for the
    /// captions to follow a language change.
    /// </summary>
    public void UpdateText()
    {
        LocalText[0].Value = Localiser.Translate(TermFeedback);
        LocalText[1].Value = Localiser.Translate(TermPrivacy);
        LocalText[2].Value = Localiser.Translate(TermHead);
        LaText.Value = Localiser.Translate(TermLanguage);
    }

    /// <summary>
    /// Runs from the button that shows while music is on, so pressing it turns music off;
    /// ClickMusicOff is the reverse. The stored switch, the helper's flag and the visible button
    /// are changed together to stay in step.
    /// </summary>
    public void ClickMusicOn()
    {
        PlayerData.MusicSwitch = false;
        SoundHelper.Ins.backSoundEnable = false;
        SoundHelper.Ins.StopBackSound();
        ShowPair(BtMusicOn, BtMusicOff, false);
    }

    public void ClickMusicOff()
    {
        PlayerData.MusicSwitch = true;
        SoundHelper.Ins.backSoundEnable = true;
        SoundHelper.Ins.PlayBackSound();
        ShowPair(BtMusicOn, BtMusicOff, true);
    }

    /// <summary>
    /// Turns sound effects off, by the same rule as the music pair, but changes only the flag and
    /// makes no call to stop or start a sound.
    /// </summary>
    public void ClickSoundOn()
    {
        PlayerData.SoundSwitch = false;
        SoundHelper.Ins.otherSoundEnable = false;
        ShowPair(BtSoundOn, BtSoundOff, false);
    }

    public void ClickSoundOff()
    {
        PlayerData.SoundSwitch = true;
        SoundHelper.Ins.otherSoundEnable = true;
        ShowPair(BtSoundOn, BtSoundOff, true);
    }

    public void ClickLaRight() => StepLanguage(1);

    public void ClickLaLeft() => StepLanguage(-1);

    /// <summary>Opens a new feedback form at each press.</summary>
    public void ClickPrivacy() => UiManager._instance.LoadUi(FeedBackPanel.TemplateName, isresouce: true);

    /// <summary>
    /// Opens the privacy page, whose address is a setting of the build, in the player's language when the game ships
    /// the page in it.
    /// </summary>
    public void ClickFreedback() => QO.Tools.Instance.OpenURL(Links.InLanguage(ServiceSettings.PrivacyUrl.Value, Localiser.Current));

    /// <summary>
    /// Hide waits for the shrinking tween to complete, so the dialog stays up for PopSeconds after
    /// the press.
    /// </summary>
    public void ClickClose() => aniroot.ScaleTo(0, PopSeconds).OnComplete(Hide);

    private static void ShowPair(Button on, Button off, bool isOn)
    {
        on.Node.Active = isOn;
        off.Node.Active = !isOn;
    }

    /// <summary>Moves round the language list, so that the last language is followed by the first.</summary>
    private void StepLanguage(int step)
    {
        AnalyticsControllerClient.AnalyticsUiClick(LanguageClick);
        // LaCount is zero until SetShow has run, and also when there are no languages; leaving
        // here avoids a remainder by zero below.
        if (LaCount == 0)
        {
            return;
        }

        // Adding LaCount keeps the sum from going negative, as the C# remainder takes the sign of
        // its left side. With 5 languages, left from 0 gives (0 - 1 + 5) % 5 = 4, and right from 4
        // gives (4 + 1 + 5) % 5 = 0.
        PlayerData.LanguageIndex = (PlayerData.LanguageIndex + step + LaCount) % LaCount;
        Localiser.Select(curlalist[PlayerData.LanguageIndex]);
        EventCenter.Broadcast(CommonEventName.UpdateLa, PlayerData.LanguageIndex);
        UpdateText();
    }
}
