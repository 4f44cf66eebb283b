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
/// Keeps guide rows in an array and, once Init has run, in a dictionary keyed by id. Both column
/// getters go through GetGuideExcelItem, so an unknown id yields null instead of an exception.
/// </summary>
[Serializable]
public class GuideExcelItem : ExcelItemBase
{
    public int id;

    public string? TypeID;

    public string? Language;
}

public class GuideExcelData : ExcelDataBase<GuideExcelItem>
{
    public GuideExcelItem[]? items;

    /// <summary>
    /// Filled from items by Init only; replacing items later leaves the old index in place until
    /// Init runs again.
    /// </summary>
    public Dictionary<int, GuideExcelItem> itemDic = [];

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

    public GuideExcelItem? GetGuideExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Null means either no such row or a row whose TypeID is null.
    /// </summary>
    public string? GetTypeID(int id) => GetGuideExcelItem(id) is { } item ? item.TypeID : default;

    public string? GetLanguage(int id) => GetGuideExcelItem(id) is { } item ? item.Language : default;

    #endregion
}
