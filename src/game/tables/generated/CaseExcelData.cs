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
/// One row, with its two offsets and layer order kept as text. Nothing here parses or checks them,
/// so a malformed value shows up only where a caller interprets it.
/// </summary>
[Serializable]
public class CaseExcelItem : ExcelItemBase
{
    public int id;

    public int NPC;

    public int Time;

    public int Amount;

    public string? Type;

    public int MaxLayer;

    public string? LayerOrder;

    public string? offset_constant_x;

    public string? offset_constant_y;

    public int Ratio;
}

public class CaseExcelData : ExcelDataBase<CaseExcelItem>
{
    public CaseExcelItem[]? items;

    /// <summary>
    /// Built from items by Init. Assigning a new array to items leaves this index on the old rows
    /// until Init runs again.
    /// </summary>
    public Dictionary<int, CaseExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        // Clearing first lets Init run again on the same rows; otherwise the first Add would throw
        // on a key already present.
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

    public CaseExcelItem? GetCaseExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetNPC(int id) => GetCaseExcelItem(id) is { } item ? item.NPC : default;

    public int GetTime(int id) => GetCaseExcelItem(id) is { } item ? item.Time : default;

    public int GetAmount(int id) => GetCaseExcelItem(id) is { } item ? item.Amount : default;

    /// <summary>
    /// Overloads the parameterless GetType of every object, which the base class calls to find the
    /// items field. The int argument keeps the two apart, so don't drop it.
    /// </summary>
    public string? GetType(int id) => GetCaseExcelItem(id) is { } item ? item.Type : default;

    public int GetMaxLayer(int id) => GetCaseExcelItem(id) is { } item ? item.MaxLayer : default;

    public string? GetLayerOrder(int id) => GetCaseExcelItem(id) is { } item ? item.LayerOrder : default;

    public string? GetOffset_constant_x(int id) => GetCaseExcelItem(id) is { } item ? item.offset_constant_x : default;

    public string? GetOffset_constant_y(int id) => GetCaseExcelItem(id) is { } item ? item.offset_constant_y : default;

    /// <summary>
    /// A missing row gives 0, so check the row through GetCaseExcelItem before dividing by this
    /// value.
    /// </summary>
    public int GetRatio(int id) => GetCaseExcelItem(id) is { } item ? item.Ratio : default;

    #endregion
}
