using System.Collections;
using Pomelune.Engine;
using Pomelune.Tables;

namespace Pomelune.Model;

public sealed partial class SpinePeoPleItem
{
    private const string NoSlot = "null";
    private const char SlotListSeparator = '#';

    /// <summary>Puts on the garments of a character row over what the character shows, without the map, and plays its animation once.</summary>
    public void SetSpine(int id)
    {
        roleid = id;
        var row = People(id);
        var outfit = new Dictionary<int, int>();
        OutfitString.Parse(row.InitialDressUp, outfit);
        foreach (var garment in outfit.Values.Where(garment => garment != OutfitString.Empty))
        {
            CopyShown(Garment(garment));
        }

        SetAnimation(row.DefaultMoveAnine, false);
    }

    /// <summary>Shows what another character's skeleton shows in its setup pose.</summary>
    public void CopyPoeple(SpinePeoPleItem copypeople)
    {
        var data = copypeople.playerData;
        foreach (var (shown, attachment) in ShownSlots(data).Where(pair => pair.Attachment is not null))
        {
            Log.Error($"{shown.Name} {GetSlot(shown.Name)}");
            GetSlot(shown.Name)?.Attachment = attachment;
        }
    }

    /// <summary>Takes off what the slots that garment <paramref name="id"/> empties hold.</summary>
    public void TakeOffClash(int id)
    {
        GetSpineDressData();
        foreach (var worn in spineData!.GetClashID(SpineItemData.SlotOf(id)).Where(worn => worn != OutfitString.Empty))
        {
            TakeOffForDress(worn);
            spineData.PutDressItemID(worn, OutfitString.Empty);
        }
    }

    /// <summary>A frame after a slot was dressed, empties the slots that its clash row names, keeping what they showed.</summary>
    public IEnumerator WaitWear(string slotName)
    {
        yield return null;
        if ((ClashTable ??= GlobalExcelData.clashExcelData.itemDic).GetValueOrDefault(slotName) is not { } row)
        {
            yield break;
        }

        if (row.equipped == NoSlot || (row.equipped is { } other && GetSlot(other)?.Attachment is not null))
        {
            foreach (var name in (row.unload ?? "").Split(SlotListSeparator, StringSplitOptions.RemoveEmptyEntries))
            {
                if (GetSlot(name) is { } slot)
                {
                    slotUnload[name] = slot.Attachment;
                    slot.Attachment = null;
                }
            }
        }
    }

    public void InitDefaultDress(int slotID)
    {
    }

    /// <summary>Where a garment would need more than its own slots once it is on; none does.</summary>
    public void CoatSpecialCallBack(int id)
    {
    }

    private void CopyShown(Engine.Skeletons.SkeletonData? garment)
    {
        foreach (var (shown, attachment) in garment is null ? [] : ShownSlots(garment).Where(pair => pair.Attachment is not null))
        {
            GetSlot(shown.Name)?.Attachment = attachment;
        }
    }
}
