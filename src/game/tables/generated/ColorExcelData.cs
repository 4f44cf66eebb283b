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
public class ColorExcelItem : ExcelItemBase
{
    public int id;

    public string? Color;
}

public class ColorExcelData : ExcelDataBase<ColorExcelItem>
{
    /// <summary>
    /// Filled by the base class, which looks the field up by this exact name. It stays null until
    /// an asset is read.
    /// </summary>
    public ColorExcelItem[]? items;

    public Dictionary<int, ColorExcelItem> itemDic = [];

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
            // Add, unlike the indexer, refuses a repeated id. The exception stops the loop,
            // leaving the earlier rows indexed.
            itemDic.Add(item.id, item);
        }
    }

    public ColorExcelItem? GetColorExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Returns the stored text unparsed; null means either no such row or a row without a color.
    /// </summary>
    public string? GetColor(int id) => GetColorExcelItem(id) is { } item ? item.Color : default;

    #endregion
}
