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
public class DressShopExcelItem : ExcelItemBase
{
    public int id;

    public int ImageID;

    public int NameID;

    public int PeopleID;

    public int Price;

    public string? Unlock;
}

/// <summary>
/// Rows live twice by reference, in items for sheet order and in itemDic for lookup by id. Changing
/// a row through either one changes it for both.
/// </summary>
public class DressShopExcelData : ExcelDataBase<DressShopExcelItem>
{
    public DressShopExcelItem[]? items;

    public Dictionary<int, DressShopExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        itemDic.Clear();
        // Returns after the clear, so a null or empty array also empties an index built earlier.
        if (items is null || items.Length == 0)
        {
            return;
        }

        foreach (var item in items)
        {
            itemDic.Add(item.id, item);
        }
    }

    public DressShopExcelItem? GetDressShopExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetImageID(int id) => GetDressShopExcelItem(id) is { } item ? item.ImageID : default;

    public int GetNameID(int id) => GetDressShopExcelItem(id) is { } item ? item.NameID : default;

    public int GetPeopleID(int id) => GetDressShopExcelItem(id) is { } item ? item.PeopleID : default;

    /// <summary>
    /// An id without a row gives 0, the same as a row priced at 0. A caller that must tell them
    /// apart should test GetDressShopExcelItem for null.
    /// </summary>
    public int GetPrice(int id) => GetDressShopExcelItem(id) is { } item ? item.Price : default;

    public string? GetUnlock(int id) => GetDressShopExcelItem(id) is { } item ? item.Unlock : default;

    #endregion
}
