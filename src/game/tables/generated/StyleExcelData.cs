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
/// Looks up style rows by id in a dictionary that Init builds from the items array. The row lookup
/// returns null on a miss, which the column getters turn into null or 0.
/// </summary>
[Serializable]
public class StyleExcelItem : ExcelItemBase
{
    public int id;

    public string? Position;

    public int Number;
}

public class StyleExcelData : ExcelDataBase<StyleExcelItem>
{
    public StyleExcelItem[]? items;

    public Dictionary<int, StyleExcelItem> itemDic = [];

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

    public StyleExcelItem? GetStyleExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Position is returned as stored text with no parsing or format check here.
    /// </summary>
    public string? GetPosition(int id) => GetStyleExcelItem(id) is { } item ? item.Position : default;

    /// <summary>
    /// Test GetStyleExcelItem for null where a Number of 0 has to be told from a missing row.
    /// </summary>
    public int GetNumber(int id) => GetStyleExcelItem(id) is { } item ? item.Number : default;

    #endregion
}
