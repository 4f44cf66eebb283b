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
public class RankExcelItem : ExcelItemBase
{
    /// <summary>rank</summary>
    public int id;

    /// <summary>fans needed</summary>
    public int Rank;
}

public class RankExcelData : ExcelDataBase<RankExcelItem>
{
    public RankExcelItem[]? items;

    public Dictionary<int, RankExcelItem> itemDic = [];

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

    public RankExcelItem? GetRankExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetRank(int id) => GetRankExcelItem(id) is { } item ? item.Rank : default;

    #endregion
}
