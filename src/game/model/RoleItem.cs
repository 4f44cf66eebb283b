using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Model;

/// <summary>A name badge: a head icon on a background, and a name. Tapping the head of the player's badge opens the profile.</summary>
public sealed class RoleItem : UiItemBase
{
    private const string HeadClickName = "头像栏";
    private const int IconCount = 9;

    /// <summary>The grey of a loser's badge.</summary>
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    public Image head;
    public Image bg;
    public Text txt_name;
    public string name = "";
    public int iconindex;
    public Button? Bt_Head;

    public RoleItem(Node ts)
    {
        Init(ts);
        head = ts.Get<Image>("head");
        bg = ts.Get<Image>("bg");
        txt_name = ts.Get<Text>("textname");
        Bt_Head = ts.Child("head").TryGet<Button>();
        Bt_Head?.Clicked += ClickHead;
    }

    public void SetItem(string m_name, int m_iconid)
    {
        (name, iconindex) = (m_name, m_iconid);
        txt_name.Value = m_name;
        head.Sprite = UiManager._instance.LoadSprite(AssetsPath.UiNewMainPanel, AssetsPath.HeadSmItemPath + m_iconid);
    }

    /// <summary>A random opponent, never with the player's own icon.</summary>
    public void SetItem()
    {
        var names = GlobalExcelData.randomNameExcelData.items ?? [];
        var icon = Rng.Range(1, IconCount + 1);
        if (icon == PlayerData.iconindex)
        {
            icon = icon == 1 ? 2 : icon - 1;
        }

        SetItem(names.Length > 0 ? Rng.Pick(names).Name ?? "" : "", icon);
    }

    /// <summary>Opens the profile dialog, where the player picks her name and icon.</summary>
    public void ClickHead()
    {
        UiHead.Ins.SetShow();
        AnalyticsControllerClient.AnalyticsUiClick(HeadClickName);
    }

    /// <summary>Greys the head and the background, for the loser of a duel.</summary>
    public void SetGray()
    {
        head.Color = Gray;
        bg.Color = Gray;
    }
}
