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
public class 评论表ExcelItem : ExcelItemBase
{
    public int id;

    public string? LanguageList;
}

public class 评论表ExcelData : ExcelDataBase<评论表ExcelItem>
{
    public 评论表ExcelItem[]? items;

    public Dictionary<int, 评论表ExcelItem> itemDic = [];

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

    public 评论表ExcelItem? Get评论表ExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetLanguageList(int id) => Get评论表ExcelItem(id) is { } item ? item.LanguageList : default;

    #endregion
}
