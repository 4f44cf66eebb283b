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
/// Looks up notebook rows by id. Init must run after items is set, since it copies references to
/// the rows into itemDic and the getters never look at the array. Missing rows show up as 0 or
/// null.
/// </summary>
[Serializable]
public class NotebookExcelItem : ExcelItemBase
{
    public int id;

    public int Language;

    public string? DefaultPic;

    public string? Signature;
}

public class NotebookExcelData : ExcelDataBase<NotebookExcelItem>
{
    public NotebookExcelItem[]? items;

    public Dictionary<int, NotebookExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        itemDic.Clear();
        if (items is null || items.Length == 0)
        {
            return;
        }

        // Array order has no effect on lookups, but a null element throws here when its id is
        // read.
        foreach (var item in items)
        {
            itemDic.Add(item.id, item);
        }
    }

    public NotebookExcelItem? GetNotebookExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Language is a number in this table, so a missing row gives 0 rather than null.
    /// </summary>
    public int GetLanguage(int id) => GetNotebookExcelItem(id) is { } item ? item.Language : default;

    public string? GetDefaultPic(int id) => GetNotebookExcelItem(id) is { } item ? item.DefaultPic : default;

    public string? GetSignature(int id) => GetNotebookExcelItem(id) is { } item ? item.Signature : default;

    #endregion
}
