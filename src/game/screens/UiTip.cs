using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>
/// The tip dialog: a message and up to three buttons in one of six layouts. The game asks with it whether to leave a
/// level or the free dress-up panel. Each opening is a fresh instance.
/// </summary>
public sealed class UiTip : UiScreen<UiTip>, IUiScreen
{
    /// <summary>The placement of the rewarded ad behind the ad button.</summary>
    public const string AdPlacement = "提示界面广告";

    /// <summary>The layout of a yes-or-stay question: leave on the left, stay on the right.</summary>
    public const int ConfirmLayout = 4;

    public Button bt_ad = null!;
    public Button bt_next = null!;
    public Button bt_ok = null!;
    public Text text_head = null!;
    public Text text_value = null!;
    public Action? adcallback;
    public Action? nextcallback;
    public Action? okcallback;
    public Text[] bttext = [];

    /// <summary>Counts the openings of this instance from the template's value; every second one asks for the back ad.</summary>
    [Authored] public int WatchAdNub { get; set; }

    public static string LoadPath => AssetsPath.UiTipPanel;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bt_ad = obj.Wire("bt_ad", ClickGoBuy);
        bt_next = obj.Wire("bt_next", ClickHome);
        bt_ok = obj.Wire("bt_ok", ClickOk);
        text_head = obj.Get<Text>("head/text_head");
        text_value = obj.Get<Text>("txt_value");
        bttext = [obj.Get<Text>("bt_ad/value"), obj.Get<Text>("bt_next/value"), obj.Get<Text>("bt_ok/value")];
    }

    /// <summary>Opens the tip with the message term <paramref name="valuekey"/> in layout <paramref name="type"/>.</summary>
    public void SetShow(string valuekey, int type, Action? m_adcallback, Action? m_nextcallback, Action? m_okcallback)
    {
        Show();
        WatchAdNub++;
        text_value.Value = Localiser.Translate(valuekey);
        (adcallback, nextcallback, okcallback) = (m_adcallback, m_nextcallback, m_okcallback);
        if (TipLayout.Of(type) is { } layout)
        {
            Place(bt_ad, bttext[0], layout.Ad);
            Place(bt_next, bttext[1], layout.Next);
            Place(bt_ok, bttext[2], layout.Ok);
        }

        SetPanelFirst();
    }

    public void ClickHome()
    {
        if (!Standing)
        {
            return;
        }

        if (WatchAdNub % 2 == 0)
        {
            FitmentADData.Instance.PlayBackMainAD();
        }

        nextcallback?.Invoke();
        Hide();
    }

    public void ClickOk()
    {
        if (!Standing)
        {
            return;
        }

        okcallback?.Invoke();
        Hide();
    }

    /// <summary>The ad's reward acts only while this tip still stands: one that has closed, or whose screen went, asks nothing more.</summary>
    public void ClickGoBuy()
    {
        if (!Standing)
        {
            return;
        }

        AdsController.PlayRewardAd(() =>
        {
            if (Standing)
            {
                adcallback?.Invoke();
                Hide();
            }
        }, AdPlacement);
    }

    private static void Place(Button button, Text label, TipLayout.Slot? slot)
    {
        button.Node.Active = slot is not null;
        if (slot is { } shown)
        {
            button.Node.LocalPosition = shown.At;
            label.Value = Localiser.Translate(shown.Term);
        }
    }
}
