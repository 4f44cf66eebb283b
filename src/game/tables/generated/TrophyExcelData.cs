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
/// Stores trophy rows and finds them by id. Init indexes items into itemDic, after which the
/// getters, all of them numeric, return a column or 0 when the id is unknown. Run Init again after
/// changing the array.
/// </summary>
[Serializable]
public class TrophyExcelItem : ExcelItemBase
{
    public int id;

    public int ImageID;

    public int PeopleID;

    public int FanRec;

    public int Stage;
}

public class TrophyExcelData : ExcelDataBase<TrophyExcelItem>
{
    public TrophyExcelItem[]? items;

    /// <summary>
    /// Shares its row objects with items, so editing a field is seen through both without a new
    /// Init, except for id, which is fixed as the key.
    /// </summary>
    public Dictionary<int, TrophyExcelItem> itemDic = [];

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

    public TrophyExcelItem? GetTrophyExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public int GetImageID(int id) => GetTrophyExcelItem(id) is { } item ? item.ImageID : default;

    /// <summary>
    /// Returns the PeopleID column as it stands; whether such a person exists is not checked here.
    /// </summary>
    public int GetPeopleID(int id) => GetTrophyExcelItem(id) is { } item ? item.PeopleID : default;

    public int GetFanRec(int id) => GetTrophyExcelItem(id) is { } item ? item.FanRec : default;

    public int GetStage(int id) => GetTrophyExcelItem(id) is { } item ? item.Stage : default;

    #endregion
}
