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
/// Holds story rows, indexed by id when Init runs over the items array. The getters each fetch the
/// row through GetStoryExcelItem and return one column, with text columns handed over exactly as
/// stored. An id that isn't indexed gives null for text and 0 for numbers.
/// </summary>
[Serializable]
public class StoryExcelItem : ExcelItemBase
{
    public int id;

    public string? StepID;

    public string? NPC;

    public string? ItemID;

    public string? Background;

    public int Reward;

    public int Time;

    public string? OriginalPos;
}

public class StoryExcelData : ExcelDataBase<StoryExcelItem>
{
    /// <summary>
    /// Must be set before Init; assigning it alone does not change what the getters return.
    /// </summary>
    public StoryExcelItem[]? items;

    public Dictionary<int, StoryExcelItem> itemDic = [];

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

    public StoryExcelItem? GetStoryExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Returns the raw text, so a caller that parses it must first handle null.
    /// </summary>
    public string? GetStepID(int id) => GetStoryExcelItem(id) is { } item ? item.StepID : default;

    public string? GetNPC(int id) => GetStoryExcelItem(id) is { } item ? item.NPC : default;

    public string? GetItemID(int id) => GetStoryExcelItem(id) is { } item ? item.ItemID : default;

    public string? GetBackground(int id) => GetStoryExcelItem(id) is { } item ? item.Background : default;

    public int GetReward(int id) => GetStoryExcelItem(id) is { } item ? item.Reward : default;

    /// <summary>
    /// 0 is returned both for a stored 0 and for an unknown story.
    /// </summary>
    public int GetTime(int id) => GetStoryExcelItem(id) is { } item ? item.Time : default;

    public string? GetOriginalPos(int id) => GetStoryExcelItem(id) is { } item ? item.OriginalPos : default;

    #endregion
}
