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
public class ConstantExcelItem : ExcelItemBase
{
    /// <summary>parameter number</summary>
    public int id;

    /// <summary>what it is for</summary>
    public string? StringID;

    /// <summary>the value, as text</summary>
    public string? Param1;
}

public class ConstantExcelData : ExcelDataBase<ConstantExcelItem>
{
    public ConstantExcelItem[]? items;

    public Dictionary<int, ConstantExcelItem> itemDic = [];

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

    public ConstantExcelItem? GetConstantExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetStringID(int id) => GetConstantExcelItem(id) is { } item ? item.StringID : default;

    public string? GetParam1(int id) => GetConstantExcelItem(id) is { } item ? item.Param1 : default;

    #endregion
}
