using Pomelune.Engine;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;

namespace Pomelune.Model;

public sealed partial class SpinePeoPleItem
{
    /// <summary>The skin colours, which tint the body instead of adding attachments. The first is also the base body.</summary>
    public const int FirstSkinColour = 1690101;

    public const int LastSkinColour = 1690105;

    /// <summary>The lock over the left offered garment, and over the right.</summary>
    public const int LeftLock = 101;

    public const int RightLock = 102;

    /// <summary>A garment's hand item is the skeleton of ten times its id.</summary>
    public const int HandItemFactor = 10;

    private static readonly string[] HandSlots =
        ["handL", "handL1", "handL2", "handL3", "handL4", "handL21", "handR", "handR1", "handR2", "handR3", "handR4", "handR21"];

    /// <summary>Slots that taking a garment off a slot also clears, as cuts that span them are drawn in several.</summary>
    private static readonly Dictionary<string, string[]> ExtraClears = new()
    {
        ["lsts_armL_up"] = ["lsts_armL_down", "lsts_armR_down"],
        ["pantsR"] = ["skirt"],
        ["skirt"] = ["pantsR", "pantsL"],
        ["headwear"] = ["headwearback"],
    };

    /// <summary>Every slot but the body slots shows nothing; the map is not changed.</summary>
    public void ClearAllSlot()
    {
        var body = BodySlots.ToHashSet();
        foreach (var slot in _Skeleton.Slots.Where(slot => !body.Contains(slot)))
        {
            slot.Attachment = null;
        }
    }

    /// <summary>Takes off every garment and puts the character row's own outfit back into the map, without dressing it.</summary>
    public void ClearAllSlotData()
    {
        if (spineData is not null)
        {
            ClearAllSlot();
            spineData.InitBodyData();
        }
    }

    /// <summary>Wears a garment, and with <paramref name="isSave"/> records it in its slot of the map.</summary>
    public void TakeOn(int id, bool isSave)
    {
        if (!Wear(id))
        {
            return;
        }

        CoatSpecialCallBack(id);
        if (isSave)
        {
            GetSpineDressData();
            spineData!.PutDressItemID(id, id);
        }
    }

    public void TakeOff(int id) => TakeOffForDress(id);

    /// <summary>Clears the slots a garment shows, and those that go with them, and marks its slot empty in the map.</summary>
    public void TakeOffForDress(int skeletonPth)
    {
        if (Garment(skeletonPth) is { } garment)
        {
            foreach (var name in ShownSlots(garment).Select(shown => shown.Slot.Name))
            {
                Clear(name);
                foreach (var extra in ExtraClears.GetValueOrDefault(name, []))
                {
                    Clear(extra);
                }
            }
        }

        GetSpineDressData();
        spineData!.PutDressItemID(skeletonPth, OutfitString.Empty);
    }

    /// <summary>Wears a garment or skin colour without touching the map.</summary>
    public void WearOnForDress(int skeletonPth, bool isClash = false) => Wear(skeletonPth);

    /// <summary>Records a skin colour in the map without tinting.</summary>
    public void SetColorData(int colorID)
    {
        GetSpineDressData();
        spineData!.PutDressIDForType(OutfitString.SkinSlot, colorID);
    }

    /// <summary>Shows a garment's hand item in one slot, such as a garment bubble held out to one side.</summary>
    public void TakeOnHands(int id, string slotname)
    {
        if (Garment(id * HandItemFactor) is not { } item || GetSlot(slotname) is not { } slot)
        {
            return;
        }

        foreach (var (_, attachment) in ShownSlots(item))
        {
            slot.Attachment = attachment;
        }
    }

    /// <summary>Shows (<paramref name="use"/> 1) or hides the lock over the left (<paramref name="type"/> 0) or right offered garment.</summary>
    public void ShowSuo(int type, int use)
    {
        var lockId = type == 0 ? LeftLock : RightLock;
        if (use == 1)
        {
            TakeOn(lockId, true);
        }
        else
        {
            TakeOffForDress(lockId);
        }
    }

    /// <summary>The character's slot of a name, or null when its skeleton has none.</summary>
    public Slot? GetSlot(string slotName)
    {
        if (!m_Slot.TryGetValue(slotName, out var slot) && _Skeleton.FindSlot(slotName) is { } found)
        {
            m_Slot[slotName] = slot = found;
        }

        return slot;
    }

    public static bool IsSkinColour(int id) => id is >= FirstSkinColour and <= LastSkinColour;

    /// <summary>Whether the garment could be worn: a garment whose skeleton the content lacks is skipped, so the screen goes on.</summary>
    private bool Wear(int id)
    {
        ClashTable ??= GlobalExcelData.clashExcelData.itemDic;
        if (IsSkinColour(id))
        {
            SetColor(GlobalExcelData.constantExcelData.GetParam1(id) ?? "");
            return true;
        }

        if (Garment(id) is not { } garment)
        {
            return false;
        }

        foreach (var (shown, attachment) in ShownSlots(garment))
        {
            GetSlot(shown.Name)?.Attachment = attachment;
        }

        return true;
    }

    /// <summary>The slots whose setup pose names an attachment, with that attachment, or null where the skin has none.</summary>
    private static IEnumerable<(SlotData Slot, Attachment? Attachment)> ShownSlots(SkeletonData garment) =>
        garment.Slots.Select((slot, index) => (slot, index))
            .Where(pair => pair.slot.AttachmentName is not null)
            .Select(pair => (pair.slot, garment.DefaultSkin.GetAttachment(pair.index, pair.slot.AttachmentName!)));

    private static SkeletonData? Garment(int id)
    {
        try
        {
            return UiManager._instance.LoadSpine(id);
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            Log.Warning($"Garment {id} has no skeleton in the content and is skipped: {failure.Message}");
            return null;
        }
    }

    private void Clear(string slotName) => GetSlot(slotName)?.Attachment = null;
}
