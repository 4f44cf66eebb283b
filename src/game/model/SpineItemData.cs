using System.Globalization;
using Pomelune.Tables;

namespace Pomelune.Model;

/// <summary>The outfit of one dressable character: the text it was made from and what it wears now, slot by slot.</summary>
public sealed class SpineItemData
{
    private const char SlotSeparator = '_';

    /// <summary>The outfit string the character was made from.</summary>
    public string? dressStr;

    /// <summary>Slot id to garment id, in the order the slots were added; -1 for an empty slot.</summary>
    public Dictionary<int, int> DressBodyDataDic = [];

    /// <summary>Copies another map, entry by entry in its order.</summary>
    public void InitBodyData(Dictionary<int, int> dic)
    {
        DressBodyDataDic.Clear();
        foreach (var (slot, garment) in dic)
        {
            DressBodyDataDic.Add(slot, garment);
        }
    }

    /// <summary>Goes back to the outfit the character was made from.</summary>
    public void InitBodyData() => InitBodyData(dressStr);

    public void InitBodyData(string? dress)
    {
        DressBodyDataDic.Clear();
        OutfitString.Parse(dress, DressBodyDataDic);
    }

    public Dictionary<int, int> GetDressBodyDataDic() => DressBodyDataDic;

    /// <summary>The garment in a slot; -1 also for a slot the map lacks.</summary>
    public int GetDressItemID(int type) => DressBodyDataDic.GetValueOrDefault(type, OutfitString.Empty);

    public void PutDressIDForType(int type, int id) => DressBodyDataDic[type] = id;

    /// <summary>Puts <paramref name="id"/> in the slot of garment <paramref name="dressID"/>; a garment without a row counts as slot 0.</summary>
    public void PutDressItemID(int dressID, int id) => PutDressIDForType(SlotOf(dressID), id);

    /// <summary>The garments worn in the slots that dressing slot <paramref name="type"/> empties.</summary>
    public int[] GetClashID(int type) =>
        [.. (GlobalExcelData.slotExcelData.GetUndressType(type) ?? "").Split(SlotSeparator)
            .Select(slot => GetDressItemID(int.Parse(slot, CultureInfo.InvariantCulture)))];

    /// <summary>The slot a garment fills; 0 for a garment without a row.</summary>
    public static int SlotOf(int dressID) => GlobalExcelData.dressUpExcelData.GetSlotID(dressID);
}
