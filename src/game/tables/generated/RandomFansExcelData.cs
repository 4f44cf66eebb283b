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
/// Keeps fan rows and returns their columns by id. Init indexes the array first; the getters then
/// work on the dictionary alone and answer 0 or null for ids it lacks.
/// </summary>
[Serializable]
public class RandomFansExcelItem : ExcelItemBase
{
    public int id;

    /// <summary>fans</summary>
    public int Fans;

    public string? Values;
}

public class RandomFansExcelData : ExcelDataBase<RandomFansExcelItem>
{
    public RandomFansExcelItem[]? items;

    public Dictionary<int, RandomFansExcelItem> itemDic = [];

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

    /// <summary>
    /// Matches the id exactly: with rows 1 and 5, asking for 3 gives null, not the nearest row.
    /// </summary>
    public RandomFansExcelItem? GetRandomFansExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// A result of 0 does not prove that the row exists.
    /// </summary>
    public int GetFans(int id) => GetRandomFansExcelItem(id) is { } item ? item.Fans : default;

    public string? GetValues(int id) => GetRandomFansExcelItem(id) is { } item ? item.Values : default;

    #endregion
}
