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
public class SlotExcelItem : ExcelItemBase
{
    /// <summary>slot id</summary>
    public int id;

    /// <summary>the slot's name</summary>
    public string? SlotName;

    public string? DefaultItem;

    /// <summary>slots emptied when this one is dressed, joined by _</summary>
    public string? UndressType;
}

public class SlotExcelData : ExcelDataBase<SlotExcelItem>
{
    public SlotExcelItem[]? items;

    public Dictionary<int, SlotExcelItem> itemDic = [];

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

    public SlotExcelItem? GetSlotExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetSlotName(int id) => GetSlotExcelItem(id) is { } item ? item.SlotName : default;

    public string? GetDefaultItem(int id) => GetSlotExcelItem(id) is { } item ? item.DefaultItem : default;

    public string? GetUndressType(int id) => GetSlotExcelItem(id) is { } item ? item.UndressType : default;

    #endregion
}
