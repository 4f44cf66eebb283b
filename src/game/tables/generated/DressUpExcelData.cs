/*Auto Create, Don't Edit !!!*/

using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Tables;

namespace Pomelune.Tables.Generated;

[Serializable]
public class DressUpExcelItem : ExcelItemBase
{
    /// <summary>garment id; garments of the wardrobe sheets are added by the build</summary>
    public int id;

    /// <summary>suit it belongs to, 0 for none</summary>
    public int SuitID;

    /// <summary>slot it fills</summary>
    public int SlotID;

    /// <summary>its score in a PK duel</summary>
    public int Score;

    /// <summary>0 free, 1 unlocked by an ad</summary>
    public int UnlockType;

    /// <summary>1 always listed, 0 listed once unlocked</summary>
    public int Show;

    public string? DressupIcon;

    public int IconScale;

    public int IPDressup;

    public int ShowAD;
}

public class DressUpExcelData : ExcelDataBase<DressUpExcelItem>
{
    public DressUpExcelItem[]? items;

    public Dictionary<int, DressUpExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        itemDic.Clear();
        if (items is null || items.Length == 0)
        {
            return;
        }

        foreach (var item in items)
        {
            itemDic.Add(item.id, item);
        }
    }

    public DressUpExcelItem? GetDressUpExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetSuitID(int id) => GetDressUpExcelItem(id) is { } item ? item.SuitID : default;

    public int GetSlotID(int id) => GetDressUpExcelItem(id) is { } item ? item.SlotID : default;

    public int GetScore(int id) => GetDressUpExcelItem(id) is { } item ? item.Score : default;

    public int GetUnlockType(int id) => GetDressUpExcelItem(id) is { } item ? item.UnlockType : default;

    public int GetShow(int id) => GetDressUpExcelItem(id) is { } item ? item.Show : default;

    public string? GetDressupIcon(int id) => GetDressUpExcelItem(id) is { } item ? item.DressupIcon : default;

    public int GetIconScale(int id) => GetDressUpExcelItem(id) is { } item ? item.IconScale : default;

    public int GetIPDressup(int id) => GetDressUpExcelItem(id) is { } item ? item.IPDressup : default;

    public int GetShowAD(int id) => GetDressUpExcelItem(id) is { } item ? item.ShowAD : default;

    #endregion
}
