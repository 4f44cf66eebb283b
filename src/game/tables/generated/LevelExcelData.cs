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
/// Stores level rows and serves their columns by id. The items array is the source, Init builds
/// itemDic from it, and the getters then read only the dictionary. A miss is quiet: numbers come
/// back as 0 and strings as null.
/// </summary>
[Serializable]
public class LevelExcelItem : ExcelItemBase
{
    public int id;

    public string? NPC;

    public int PageNum;

    public string? PageSeq;

    public string? PageTitleID;
}

public class LevelExcelData : ExcelDataBase<LevelExcelItem>
{
    public LevelExcelItem[]? items;

    public Dictionary<int, LevelExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        itemDic.Clear();
        // Null and empty arrays both end here with the index already cleared, so rows from an
        // earlier Init don't linger.
        if (items is null || items.Length == 0)
        {
            return;
        }

        foreach (var item in items)
        {
            itemDic.Add(item.id, item);
        }
    }

    public LevelExcelItem? GetLevelExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetNPC(int id) => GetLevelExcelItem(id) is { } item ? item.NPC : default;

    /// <summary>
    /// 0 can mean an unknown id as well as a stored 0, so check it before using it as a count or
    /// divisor.
    /// </summary>
    public int GetPageNum(int id) => GetLevelExcelItem(id) is { } item ? item.PageNum : default;

    public string? GetPageSeq(int id) => GetLevelExcelItem(id) is { } item ? item.PageSeq : default;

    public string? GetPageTitleID(int id) => GetLevelExcelItem(id) is { } item ? item.PageTitleID : default;

    #endregion
}
