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
/// One row, stored as JSON under these field names. Renaming a field leaves it at its default when
/// an existing asset is read.
/// </summary>
[Serializable]
public class BackgroundExcelItem : ExcelItemBase
{
    public int id;

    public int Part;

    public int Level;

    public int Method;

    public int Number;
}

public class BackgroundExcelData : ExcelDataBase<BackgroundExcelItem>
{
    /// <summary>
    /// The base class finds this field by its name through reflection, so it must stay public and
    /// be called items, or loading and saving throw.
    /// </summary>
    public BackgroundExcelItem[]? items;

    /// <summary>
    /// Empty until Init runs, so lookups made earlier find nothing. It holds the same row objects
    /// as items, not copies.
    /// </summary>
    public Dictionary<int, BackgroundExcelItem> itemDic = [];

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

    public BackgroundExcelItem? GetBackgroundExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Gives 0 for an unknown id, which looks the same as a stored 0.
    /// </summary>
    public int GetPart(int id) => GetBackgroundExcelItem(id) is { } item ? item.Part : default;

    public int GetLevel(int id) => GetBackgroundExcelItem(id) is { } item ? item.Level : default;

    public int GetMethod(int id) => GetBackgroundExcelItem(id) is { } item ? item.Method : default;

    public int GetNumber(int id) => GetBackgroundExcelItem(id) is { } item ? item.Number : default;

    #endregion
}
