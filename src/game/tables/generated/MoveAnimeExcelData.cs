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
public class MoveAnimeExcelItem : ExcelItemBase
{
    /// <summary>animation id</summary>
    public int id;

    public int ImgID;

    /// <summary>the animation's name in the skeleton</summary>
    public string? MoveAnimeID;

    /// <summary>whether it loops</summary>
    public bool IsLoop;

    /// <summary>music started with it, -1 for none</summary>
    public string? Music;

    /// <summary>seconds before each stage of the PK score count-up, joined by _</summary>
    public string? Time;
}

public class MoveAnimeExcelData : ExcelDataBase<MoveAnimeExcelItem>
{
    public MoveAnimeExcelItem[]? items;

    public Dictionary<int, MoveAnimeExcelItem> itemDic = [];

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

    public MoveAnimeExcelItem? GetMoveAnimeExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetImgID(int id) => GetMoveAnimeExcelItem(id) is { } item ? item.ImgID : default;

    public string? GetMoveAnimeID(int id) => GetMoveAnimeExcelItem(id) is { } item ? item.MoveAnimeID : default;

    public bool GetIsLoop(int id) => GetMoveAnimeExcelItem(id) is { } item ? item.IsLoop : default;

    public string? GetMusic(int id) => GetMoveAnimeExcelItem(id) is { } item ? item.Music : default;

    public string? GetTime(int id) => GetMoveAnimeExcelItem(id) is { } item ? item.Time : default;

    #endregion
}
