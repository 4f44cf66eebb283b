/*Auto Create, Don't Edit !!!*/

using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Tables;

namespace Pomelune.Tables.Generated;

/// <summary>
/// Holds gift rows and finds them by id. Init turns the items array into itemDic, and the getters
/// read single columns through GetGiftExcelItem. Until Init has run on filled items, lookups miss
/// and the getters give 0 or null.
/// </summary>
[Serializable]
public class GiftExcelItem : ExcelItemBase
{
    public int id;

    public int Mask;

    public int Value;

    public int ShowType;

    public string? ShowTypeParam;

    public int ShowTime;

    public string? Sound;
}

public class GiftExcelData : ExcelDataBase<GiftExcelItem>
{
    public GiftExcelItem[]? items;

    public Dictionary<int, GiftExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        // Without this, a second Init would throw on the first id it had already added.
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

    /// <summary>
    /// Gives the same object that items holds, so a change made to it shows in both places.
    /// </summary>
    public GiftExcelItem? GetGiftExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// A missing row gives 0, the same as a row whose Mask is 0; call GetGiftExcelItem to tell them
    /// apart.
    /// </summary>
    public int GetMask(int id) => GetGiftExcelItem(id) is { } item ? item.Mask : default;

    public int GetValue(int id) => GetGiftExcelItem(id) is { } item ? item.Value : default;

    public int GetShowType(int id) => GetGiftExcelItem(id) is { } item ? item.ShowType : default;

    public string? GetShowTypeParam(int id) => GetGiftExcelItem(id) is { } item ? item.ShowTypeParam : default;

    public int GetShowTime(int id) => GetGiftExcelItem(id) is { } item ? item.ShowTime : default;

    public string? GetSound(int id) => GetGiftExcelItem(id) is { } item ? item.Sound : default;

    #endregion
}
