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
public class CommentExcelItem : ExcelItemBase
{
    /// <summary>comment set</summary>
    public int id;

    /// <summary>text keys joined by _</summary>
    public string? LanguageList;

    /// <summary>per cent of comments that bring a gift</summary>
    public int Chance;

    /// <summary>prize _ weight groups joined by &amp;</summary>
    public string? GiftPool;
}

public class CommentExcelData : ExcelDataBase<CommentExcelItem>
{
    public CommentExcelItem[]? items;

    public Dictionary<int, CommentExcelItem> itemDic = [];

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

    public CommentExcelItem? GetCommentExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetLanguageList(int id) => GetCommentExcelItem(id) is { } item ? item.LanguageList : default;

    public int GetChance(int id) => GetCommentExcelItem(id) is { } item ? item.Chance : default;

    public string? GetGiftPool(int id) => GetCommentExcelItem(id) is { } item ? item.GiftPool : default;

    #endregion
}
