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
/// Serves live quest rows by id, from an index that Init builds out of the items array. Each column
/// getter does its own lookup through GetLiveQuestExcelItem and falls back to 0 or null when the id
/// is unknown. Code that needs several columns of one row can fetch the row once and read its
/// fields.
/// </summary>
[Serializable]
public class LiveQuestExcelItem : ExcelItemBase
{
    public int id;

    public int BackImg;

    public int LanguageID;

    public string? DressupID;

    public int Quantity;

    public int Reward;

    public int Comment;

    public string? Animation;

    public int Bubble;
}

public class LiveQuestExcelData : ExcelDataBase<LiveQuestExcelItem>
{
    public LiveQuestExcelItem[]? items;

    /// <summary>
    /// Starts empty rather than null, so a lookup made before Init misses instead of throwing.
    /// </summary>
    public Dictionary<int, LiveQuestExcelItem> itemDic = [];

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
            // Add, unlike the indexer, refuses a second row with the same id; rows before the
            // repeat stay indexed and those after it are not reached.
            itemDic.Add(item.id, item);
        }
    }

    public LiveQuestExcelItem? GetLiveQuestExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetBackImg(int id) => GetLiveQuestExcelItem(id) is { } item ? item.BackImg : default;

    public int GetLanguageID(int id) => GetLiveQuestExcelItem(id) is { } item ? item.LanguageID : default;

    public string? GetDressupID(int id) => GetLiveQuestExcelItem(id) is { } item ? item.DressupID : default;

    public int GetQuantity(int id) => GetLiveQuestExcelItem(id) is { } item ? item.Quantity : default;

    /// <summary>
    /// An unknown id reads as a Reward of 0, with no error to show that the row is absent.
    /// </summary>
    public int GetReward(int id) => GetLiveQuestExcelItem(id) is { } item ? item.Reward : default;

    public int GetComment(int id) => GetLiveQuestExcelItem(id) is { } item ? item.Comment : default;

    public string? GetAnimation(int id) => GetLiveQuestExcelItem(id) is { } item ? item.Animation : default;

    public int GetBubble(int id) => GetLiveQuestExcelItem(id) is { } item ? item.Bubble : default;

    #endregion
}
