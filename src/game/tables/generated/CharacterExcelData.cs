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
public class CharacterExcelItem : ExcelItemBase
{
    public int id;

    public int Name;

    public string? InitialDressUp;
}

/// <summary>
/// Load the asset first and call Init second: loading fills items alone, and the lookups read
/// itemDic.
/// </summary>
public class CharacterExcelData : ExcelDataBase<CharacterExcelItem>
{
    public CharacterExcelItem[]? items;

    public Dictionary<int, CharacterExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        itemDic.Clear();
        // A table without rows is accepted and leaves the index empty, so lookups then return null
        // or defaults instead of throwing.
        if (items is null || items.Length == 0)
        {
            return;
        }

        foreach (var item in items)
        {
            itemDic.Add(item.id, item);
        }
    }

    public CharacterExcelItem? GetCharacterExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Returns a number, not a text, and 0 when the id has no row.
    /// </summary>
    public int GetName(int id) => GetCharacterExcelItem(id) is { } item ? item.Name : default;

    public string? GetInitialDressUp(int id) => GetCharacterExcelItem(id) is { } item ? item.InitialDressUp : default;

    #endregion
}
