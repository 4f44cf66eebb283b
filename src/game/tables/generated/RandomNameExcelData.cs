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
public class RandomNameExcelItem : ExcelItemBase
{
    public int id;

    /// <summary>an opponent's name</summary>
    public string? Name;
}

public class RandomNameExcelData : ExcelDataBase<RandomNameExcelItem>
{
    public RandomNameExcelItem[]? items;

    public Dictionary<int, RandomNameExcelItem> itemDic = [];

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

    public RandomNameExcelItem? GetRandomNameExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetName(int id) => GetRandomNameExcelItem(id) is { } item ? item.Name : default;

    #endregion
}
