/*
 * Lets the player change the name and head icon, writing edits straight to PlayerData, so closing
 * has nothing to save or undo. Init has to run first: it finds the widgets, fills the two parallel
 * icon lists and hooks up the handlers. SetShow then copies PlayerData into the widgets at every
 * opening. ChangeEnd and ClickIcon carry edits the other way, and UpdateBadge redraws the home
 * screen's badge from the stored values.
 */
using Pomelune.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;

namespace Pomelune.Screens;

/// <summary>The profile dialog: the player's name and head icon. It is made once and only deactivated when closed.</summary>
public sealed class UiHead : UiScreen<UiHead>, IUiScreen
{
    public const string TermHead = "1004";
    public const string DefaultName = "Player";

    /// <summary>The longest name, in 16-bit units.</summary>
    public const int NameLength = 10;

    public const int IconCount = 9;
    public const float PopSeconds = 0.3f;

    public Button Bt_Close = null!;
    public TextInput NameInput = null!;
    public Image IconPoeple = null!;
    public List<FlipButton> IconBtList = [];
    public List<Node> geticonlist = [];
    public Node aniroot = null!;
    public Text headtext = null!;

    public static string LoadPath => AssetsPath.UiHead;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        aniroot = obj.Child("AniRoot");
        Bt_Close = aniroot.Wire("Bt_Close", ClickClose);
        NameInput = aniroot.Get<TextInput>("InputName");
        IconPoeple = aniroot.Get<Image>("Icon");
        headtext = aniroot.Get<Text>("Head/HeadText");
        // Position i in both lists belongs to the button named i, which shows icon i + 1. The
        // lists are only added to, so a second Init on the same instance would double them.
        for (var i = 0; i < IconCount; i++)
        {
            var button = aniroot.Get<FlipButton>($"IconList/{i}");
            button.OnPointUp = ClickIcon;
            button.Node.Get<Image>().Sprite = HeadSprite(i + 1);
            IconBtList.Add(button);
            geticonlist.Add(button.Node.Child("get"));
        }

        NameInput.Changed += ChangeEnd;
    }

    public void SetShow()
    {
        SetPanelFirst();
        // Set to 0 so that the tween grows from nothing on the first opening too, not only after
        // ClickClose has shrunk the root.
        aniroot.SetScale(0);
        headtext.Value = Localiser.Translate(TermHead);
        aniroot.ScaleTo(1, PopSeconds);
        IconPoeple.Sprite = HeadSprite(PlayerData.iconindex);
        for (var i = 0; i < IconCount; i++)
        {
            // The stored icon counts from 1 and the list from 0: icon 4 marks entry 3.
            geticonlist[i].Active = PlayerData.iconindex == i + 1;
        }

        NameInput.Value = PlayerData.name;
        Show();
    }

    /// <summary>Keeps the name that the player types: at most ten units, never half a pair of surrogates, never empty.</summary>
    public void ChangeEnd(string text)
    {
        if (text.Length > NameLength)
        {
            // A high surrogate in the last kept place would lose its partner, so the cut moves
            // back by one: with a pair at indexes 9 and 10, nine units stay instead of ten.
            var cut = char.IsHighSurrogate(text[NameLength - 1]) ? NameLength - 1 : NameLength;
            PlayerData.name = text[..cut];
            NameInput.Value = PlayerData.name;
            return;
        }

        if (text.Length == 0)
        {
            PlayerData.name = DefaultName;
            NameInput.Value = DefaultName;
        }
        else
        {
            PlayerData.name = text;
        }

        UpdateBadge();
    }

    /// <summary>Hears the released icon button, whose node is named by its index.</summary>
    public void ClickIcon(Node button)
    {
        // Button "3" gives index 3 and so icon 4; a node name that is not a whole number throws
        // here.
        var index = int.Parse(button.Name, System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < IconCount; i++)
        {
            geticonlist[i].Active = i == index;
        }

        // Picking the current icon again changes nothing stored, so the badge and the large
        // picture need no redraw.
        if (PlayerData.iconindex == index + 1)
        {
            return;
        }

        PlayerData.iconindex = index + 1;
        UpdateBadge();
        IconPoeple.Sprite = HeadSprite(PlayerData.iconindex);
    }

    /// <summary>
    /// Hide waits for the shrink to end, since hiding at once would cut the animation off.
    /// </summary>
    public void ClickClose() => aniroot.ScaleTo(0, PopSeconds).OnComplete(Hide);

    private static Sprite? HeadSprite(int icon) => UiManager._instance.LoadSprite(LoadPath, AssetsPath.HeadSmItemPath + icon);

    private static void UpdateBadge() => UiNewMain.Ins.roleItem.SetItem(PlayerData.name, PlayerData.iconindex);
}
