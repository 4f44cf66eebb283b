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
/// Serves story step rows by id: Init loads itemDic from items, and the getters read through it.
/// Unknown ids don't throw, they give 0 or null.
/// </summary>
[Serializable]
public class StoryStepExcelItem : ExcelItemBase
{
    public int id;

    public int TypeID;

    public string? Parms;

    public int Sec;
}

public class StoryStepExcelData : ExcelDataBase<StoryStepExcelItem>
{
    public StoryStepExcelItem[]? items;

    public Dictionary<int, StoryStepExcelItem> itemDic = [];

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
            // Ids must be unique across the whole table, because a repeat stops Init partway with
            // the earlier rows already indexed.
            itemDic.Add(item.id, item);
        }
    }

    public StoryStepExcelItem? GetStoryStepExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Code that branches on this value sees 0 for a missing step, just as for a step of type 0.
    /// </summary>
    public int GetTypeID(int id) => GetStoryStepExcelItem(id) is { } item ? item.TypeID : default;

    public string? GetParms(int id) => GetStoryStepExcelItem(id) is { } item ? item.Parms : default;

    public int GetSec(int id) => GetStoryStepExcelItem(id) is { } item ? item.Sec : default;

    #endregion
}
