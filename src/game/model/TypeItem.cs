/*
 * Represents one category tab, whose index is also the numeric BigEquipType value compared with
 * DressData.currentOpenGroup. A click on a tab that is not open stores its group there and then
 * announces the change, while OnSelete reads the group back to show or hide the check mark.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Services;

namespace Pomelune.Model;

/// <summary>A category tab of a garment list; opening another category asks for an interstitial and tells the list.</summary>
public sealed class TypeItem : UiItemBase
{
    public Node trans;
    public CanvasGroup check;
    public Button clickBtn;
    public int index;

    public TypeItem(Node ts, int PosIndex)
    {
        Init(ts);
        (index, trans) = (PosIndex, ts);
        check = ts.Get<CanvasGroup>("check");
        clickBtn = ts.Wire(ClickCallBack);
    }

    public void SetShow(bool isShow) => _obj.Active = isShow;

    public void InitUI()
    {
    }

    public void OnSelete() => check.Alpha = (int)SingleTon<DressData>.Instance.currentOpenGroup == index ? 1 : 0;

    public void ClickCallBack()
    {
        var dress = SingleTon<DressData>.Instance;
        if ((int)dress.currentOpenGroup == index)
        {
            return;
        }

        SingleTon<FitmentADData>.Instance.PlayDressInterAD();
        // Stored before the two calls below, so an OnSelete run from either compares against the
        // new group.
        dress.currentOpenGroup = (BigEquipType)index;
        dress.UpdateTypeItem();
        EventCenter.Broadcast(DressEnumType.UpdateDressGroup, (BigEquipType)index);
    }
}
