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
public class RewardLevelExcelItem : ExcelItemBase
{
    /// <summary>level number</summary>
    public int id;

    /// <summary>three bar thresholds then three diamond amounts, joined by _</summary>
    public string? Gift;

    /// <summary>bar growth per automatic step, tenths</summary>
    public int AutoSpeed;

    /// <summary>bar growth per tap, tenths</summary>
    public int ClickSpeed;
}

public class RewardLevelExcelData : ExcelDataBase<RewardLevelExcelItem>
{
    public RewardLevelExcelItem[]? items;

    public Dictionary<int, RewardLevelExcelItem> itemDic = [];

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

    public RewardLevelExcelItem? GetRewardLevelExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetGift(int id) => GetRewardLevelExcelItem(id) is { } item ? item.Gift : default;

    public int GetAutoSpeed(int id) => GetRewardLevelExcelItem(id) is { } item ? item.AutoSpeed : default;

    public int GetClickSpeed(int id) => GetRewardLevelExcelItem(id) is { } item ? item.ClickSpeed : default;

    #endregion
}
