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
public class ChatExcelItem : ExcelItemBase
{
    /// <summary>speech id</summary>
    public int id;

    /// <summary>mode _ text key _ tenths of a second _ then x _ y _ pointer _ extra for mode 0, or pointer otherwise</summary>
    public string? Language;
}

public class ChatExcelData : ExcelDataBase<ChatExcelItem>
{
    public ChatExcelItem[]? items;

    public Dictionary<int, ChatExcelItem> itemDic = [];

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

    public ChatExcelItem? GetChatExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetLanguage(int id) => GetChatExcelItem(id) is { } item ? item.Language : default;

    #endregion
}
