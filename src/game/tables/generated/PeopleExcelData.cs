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
public class PeopleExcelItem : ExcelItemBase
{
    /// <summary>character id</summary>
    public int id;

    /// <summary>text term of the name</summary>
    public int Name;

    /// <summary>animation it plays when dressed</summary>
    public int DefaultMoveAnine;

    /// <summary>outfit: slot_garment pairs joined by &amp;, skin first, -1 for an empty slot</summary>
    public string? InitialDressUp;

    /// <summary>its body skeleton</summary>
    public int Body;
}

public class PeopleExcelData : ExcelDataBase<PeopleExcelItem>
{
    public PeopleExcelItem[]? items;

    public Dictionary<int, PeopleExcelItem> itemDic = [];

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

    public PeopleExcelItem? GetPeopleExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetName(int id) => GetPeopleExcelItem(id) is { } item ? item.Name : default;

    public int GetDefaultMoveAnine(int id) => GetPeopleExcelItem(id) is { } item ? item.DefaultMoveAnine : default;

    public string? GetInitialDressUp(int id) => GetPeopleExcelItem(id) is { } item ? item.InitialDressUp : default;

    public int GetBody(int id) => GetPeopleExcelItem(id) is { } item ? item.Body : default;

    #endregion
}
