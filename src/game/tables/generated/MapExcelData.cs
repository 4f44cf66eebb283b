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
/// Holds map rows and looks them up by id after Init has indexed the items array. Columns that pack
/// several values into one string are returned whole, so splitting them is left to the caller.
/// Unknown ids give 0 or null from the column getters.
/// </summary>
[Serializable]
public class MapExcelItem : ExcelItemBase
{
    /// <summary>chapter</summary>
    public int id;

    /// <summary>
    /// An ordinary column, not the lookup key: the dictionary is built on id, and nothing here
    /// requires the two to match.
    /// </summary>
    public int ChapterID;

    /// <summary>text term</summary>
    public int ChapterNameID;

    public string? ChapterImgName;

    public string? MapImgName;

    /// <summary>levels joined by _</summary>
    public string? LevelID;

    public string? IconID;

    public string? IconNameID;

    public string? UnlockTypeID;

    /// <summary>x_y</summary>
    public string? Position;

    /// <summary>x_y</summary>
    public string? PlanePosition;
}

public class MapExcelData : ExcelDataBase<MapExcelItem>
{
    public MapExcelItem[]? items;

    public Dictionary<int, MapExcelItem> itemDic = [];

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
            // The key is copied at this moment; changing a row's id afterwards does not move it in
            // the index until Init runs again.
            itemDic.Add(item.id, item);
        }
    }

    public MapExcelItem? GetMapExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    /// <summary>
    /// Takes the row's id and returns its ChapterID; it can't be used to search by chapter.
    /// </summary>
    public int GetChapterID(int id) => GetMapExcelItem(id) is { } item ? item.ChapterID : default;

    public int GetChapterNameID(int id) => GetMapExcelItem(id) is { } item ? item.ChapterNameID : default;

    public string? GetChapterImgName(int id) => GetMapExcelItem(id) is { } item ? item.ChapterImgName : default;

    public string? GetMapImgName(int id) => GetMapExcelItem(id) is { } item ? item.MapImgName : default;

    /// <summary>
    /// The joined text comes back as stored: a cell of 3_4_5 is returned as that one string, not as
    /// three ids. Check for null before splitting.
    /// </summary>
    public string? GetLevelID(int id) => GetMapExcelItem(id) is { } item ? item.LevelID : default;

    public string? GetIconID(int id) => GetMapExcelItem(id) is { } item ? item.IconID : default;

    public string? GetIconNameID(int id) => GetMapExcelItem(id) is { } item ? item.IconNameID : default;

    public string? GetUnlockTypeID(int id) => GetMapExcelItem(id) is { } item ? item.UnlockTypeID : default;

    /// <summary>
    /// A cell of 10_20 is returned as text, with x before the underscore and y after it; an unknown
    /// id gives null, not a zero position.
    /// </summary>
    public string? GetPosition(int id) => GetMapExcelItem(id) is { } item ? item.Position : default;

    public string? GetPlanePosition(int id) => GetMapExcelItem(id) is { } item ? item.PlanePosition : default;

    #endregion
}
