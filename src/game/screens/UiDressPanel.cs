using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Screens;

/// <summary>
/// The free dress-up panel over the home screen's stage. Six tabs choose a slot, a grid lists its garments, and a tap
/// wears one, first behind a rewarded ad when the garment is ad-locked. Save keeps the outfit as the main character's;
/// Home, once confirmed, throws the visit's changes away. Ad unlocks stay either way.
/// </summary>
public sealed partial class UiDressPanel : UiScreen<UiDressPanel>, IUiScreen
{
    public const int CellCount = 36;
    public const int TabCount = 6;

    /// <summary>The slot of the first tab; the others follow in order.</summary>
    public const int FirstTabSlot = 2;

    public const int CellsPerRow = 5;
    public const float ContentWidth = 986;
    public const float RowHeight = 216.66667f;
    public const string TabPlacement = "页签暴力插屏";
    public const string UnlockPlacement = "换装解锁";
    public const string SavePlacement = "换装保存插屏";
    public const string BackPlacement = "换装返回插屏";
    public const string GameName = "换装";
    public const string PieceSource = "散件";
    public const string SaveClick = "保存装扮";
    public const string BackClick = "游戏中确认返回主页";
    public const string TermLeave = "1026";

    /// <summary>Picks of the free panel carry this type in their reports.</summary>
    private const int PickType = 2;

    /// <summary>Slots whose worn garment comes off when tapped again; the others always wear something.</summary>
    private static readonly int[] TakeOffSlots = [5, 6];

    public List<DressItem> dressItems = [];
    public List<TypeItem> typeItems = [];
    public Node ContentSizeFitter = null!;
    public Button Bt_Home = null!;
    public Button Bt_Save = null!;
    public ScrollArea Scroller = null!;

    public static string LoadPath => AssetsPath.UiDressPanel;

    private static SpinePeoPleItem People => DressData.GetSpine() ?? throw new InvalidOperationException("The home screen has no character to dress.");

    public override void Init(Node obj)
    {
        base.Init(obj);
        ContentSizeFitter = obj.Child("DressRoot/Viewport/Content");
        Scroller = obj.Get<ScrollArea>("DressRoot/Viewport");
        for (var i = 0; i < CellCount; i++)
        {
            var cell = new DressItem(this);
            cell.Init(ContentSizeFitter.Child($"Item{i}"));
            dressItems.Add(cell);
        }

        for (var i = 0; i < TabCount; i++)
        {
            var tab = new TypeItem(this) { listindex = i };
            tab.Init(obj.Child($"TypeRoot/Type{i}"));
            typeItems.Add(tab);
        }

        Bt_Home = obj.Wire("Bt_Home", ClickHome);
        Bt_Save = obj.Wire("Bt_Save", ClickSave);
    }

    /// <summary>Opens the panel on the first tab, filled but not yet marked, so that opening asks for no interstitial.</summary>
    public void SetShow()
    {
        SetPanelFirst();
        for (var i = 0; i < TabCount; i++)
        {
            typeItems[i].Typeid = FirstTabSlot + i;
        }

        Show();
        ChangeTypeIndex(0);
    }

    /// <summary>Fills the grid with the listed garments of one tab's slot, marking the one the character wears.</summary>
    public void ChangeTypeIndex(int index)
    {
        for (var i = 0; i < TabCount; i++)
        {
            if (i != index)
            {
                typeItems[i].SetClick(false);
            }
        }

        dressItems.ForEach(cell => cell.Hide());
        var slot = typeItems[index].Typeid;
        var worn = People.GetSpineDressData().GetValueOrDefault(slot, OutfitString.Empty);
        var listed = Listed(slot).Take(CellCount).ToList();
        for (var k = 0; k < listed.Count; k++)
        {
            dressItems[k].SetItem(listed[k].id, slot);
            dressItems[k].SetClick(listed[k].id == worn);
        }

        ContentSizeFitter.Size = new(ContentWidth, ContentHeight(listed.Count));

        // The grid is one scrolled list for every tab: a tab shows its own list from the top, not from wherever the
        // last one was left, which would show the end of a shorter list as if it were all.
        Scroller.ToTop();
    }

    /// <summary>The grid's height: a row for every five garments, and one more.</summary>
    public static float ContentHeight(int count) => (count / CellsPerRow + 1) * RowHeight;

    /// <summary>Deselects every shown cell that holds another garment.</summary>
    public void ChangeDressIndex(int dressid)
    {
        foreach (var cell in dressItems.Where(cell => cell._obj.Active && cell.m_dressid != dressid))
        {
            cell.SetClick(false);
        }
    }

    /// <summary>A tap on a cell: take off, unlock behind an ad, or wear.</summary>
    public void ClickDress(DressItem cell)
    {
        if (cell.isuse)
        {
            if (TakeOffSlots.Contains(cell.m_slotid))
            {
                People.TakeOff(cell.m_dressid);
                cell.SetClick(false);
            }

            return;
        }

        if (cell.IsLocked)
        {
            AdsController.PlayRewardAd(() => Unlocked(cell), UnlockPlacement);
            return;
        }

        AnalyticsControllerClient.AnalyticsBodyDress(PlayerData.DressNub, GameName, cell.m_slotid, PickType, cell.m_dressid);
        Wear(cell);
    }

    public void ClickSave()
    {
        FitmentADData.Instance.PlayRandomInterAD(SavePlacement);
        AnalyticsControllerClient.AnalyticsPkEnd(GameName, 1, PlayerData.DressNub);
        AnalyticsControllerClient.AnalyticsUiClick(SaveClick);
        ClickPar.Ins.ShowBigYun(() =>
        {
            Hide();
            DressData.Instance.SaveDressBody(People);
            UiNewMain.Ins.SetOhterType(true);
        }, null);
    }

    public void ClickHome()
    {
        AnalyticsControllerClient.AnalyticsPkEnd(GameName, 0, PlayerData.DressNub);
        UiTip.Ins.SetShow(TermLeave, UiTip.ConfirmLayout, null, LeaveConfirmed, null);
    }

    private static IEnumerable<DressUpExcelItem> Listed(int slot) =>
        (GlobalExcelData.dressUpExcelData.items ?? []).Where(row => row.SlotID == slot && (row.Show == 1 || DressData.Instance.GetUnlockID(row.id)));

    /// <summary>Throws the visit's changes away: the character wears the saved outfit again.</summary>
    private void LeaveConfirmed()
    {
        AnalyticsControllerClient.AnalyticsUiClick(BackClick);
        FitmentADData.Instance.PlayRandomInterAD(BackPlacement);
        ClickPar.Ins.ShowBigYun(() =>
        {
            Hide();
            var people = People;
            people.spineData!.InitBodyData(DressData.Instance.MainBodyDataDic!);
            people.DressBody();
            UiNewMain.Ins.SetOhterType(true);
        }, null);
    }

    /// <summary>The reward of the unlock ad; it may come after the panel has gone, and then only keeps the unlock.</summary>
    private void Unlocked(DressItem cell)
    {
        AnalyticsControllerClient.AnalyticsGet(PieceSource, cell.m_dressid, PlayerData.DressNub, 1);
        AnalyticsControllerClient.AnalyticsBodyDress(PlayerData.DressNub, GameName, cell.m_slotid, PickType, cell.m_dressid);
        PlayerData.getdress.TryAdd(cell.m_dressid, true);
        if (_ins != this)
        {
            return;
        }

        Wear(cell);
        cell.adicon.Active = false;
    }

    /// <summary>Puts a garment on in place of the saved one and the worn one of its slot.</summary>
    private void Wear(DressItem cell)
    {
        var people = People;
        var saved = DressData.Instance.MainBodyDataDic?.GetValueOrDefault(cell.m_slotid, OutfitString.Empty) ?? OutfitString.Empty;
        if (saved != OutfitString.Empty)
        {
            people.TakeOff(saved);
        }

        var worn = people.GetSpineDressData().GetValueOrDefault(cell.m_slotid, OutfitString.Empty);
        if (worn != OutfitString.Empty)
        {
            people.TakeOff(worn);
        }

        people.TakeOn(cell.m_dressid, true);
        cell.SetClick(true);
        ChangeDressIndex(cell.m_dressid);
    }
}
