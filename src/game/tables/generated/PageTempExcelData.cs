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
/// Finds page template rows by id through a dictionary that Init rebuilds from items. Both column
/// getters share the one lookup and turn a miss into 0 or null.
/// </summary>
[Serializable]
public class PageTempExcelItem : ExcelItemBase
{
    public int id;

    public int DesID;

    public string? PageItem;
}

public class PageTempExcelData : ExcelDataBase<PageTempExcelItem>
{
    public PageTempExcelItem[]? items;

    public Dictionary<int, PageTempExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        // Clearing comes before the empty check so that a reload with no rows leaves no stale
        // entries.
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

    public PageTempExcelItem? GetPageTempExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetDesID(int id) => GetPageTempExcelItem(id) is { } item ? item.DesID : default;

    /// <summary>
    /// PageItem is passed on unparsed, and null covers both a missing row and an unset cell.
    /// </summary>
    public string? GetPageItem(int id) => GetPageTempExcelItem(id) is { } item ? item.PageItem : default;

    #endregion
}
