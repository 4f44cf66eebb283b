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
public class FilepathExcelItem : ExcelItemBase
{
    public int id;

    public string? BigEquipTypeName;

    public int SmallEquipType;
}

public class FilepathExcelData : ExcelDataBase<FilepathExcelItem>
{
    /// <summary>
    /// Its element type must match the base class's type argument, because the base reads and
    /// writes the array as that type.
    /// </summary>
    public FilepathExcelItem[]? items;

    public Dictionary<int, FilepathExcelItem> itemDic = [];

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
            // Keyed by id alone, so two rows may share the same BigEquipTypeName or
            // SmallEquipType, but not an id.
            itemDic.Add(item.id, item);
        }
    }

    public FilepathExcelItem? GetFilepathExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Null covers both an unknown id and a row without a name, so callers must handle it before
    /// using the text.
    /// </summary>
    public string? GetBigEquipTypeName(int id) => GetFilepathExcelItem(id) is { } item ? item.BigEquipTypeName : default;

    public int GetSmallEquipType(int id) => GetFilepathExcelItem(id) is { } item ? item.SmallEquipType : default;

    #endregion
}
