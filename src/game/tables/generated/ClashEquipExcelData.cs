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
public class ClashEquipExcelItem : ExcelItemBase
{
    /// <summary>a skeleton slot</summary>
    public string? id;

    /// <summary>another slot, or null</summary>
    public string? equipped;

    /// <summary>slots emptied, joined by #</summary>
    public string? unload;
}

public class ClashEquipExcelData : ExcelDataBase<ClashEquipExcelItem>
{
    public ClashEquipExcelItem[]? items;

    public Dictionary<string, ClashEquipExcelItem> itemDic = [];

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
            itemDic.Add(item.id!, item);
        }
    }

    public ClashEquipExcelItem? GetClashEquipExcelItem(string id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetEquipped(string id) => GetClashEquipExcelItem(id) is { } item ? item.equipped : default;

    public string? GetUnload(string id) => GetClashEquipExcelItem(id) is { } item ? item.unload : default;

    #endregion
}
