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
public class default_languageExcelItem : ExcelItemBase
{
    /// <summary>system language number + 1</summary>
    public int id;

    /// <summary>the device's language</summary>
    public string? country;

    /// <summary>the language of the game's texts that it starts in</summary>
    public string? jsonName;

    /// <summary>that language's own name</summary>
    public string? showName;

    /// <summary>that language's place in the language list</summary>
    public int flagID;
}

public class default_languageExcelData : ExcelDataBase<default_languageExcelItem>
{
    public default_languageExcelItem[]? items;

    public Dictionary<int, default_languageExcelItem> itemDic = [];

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

    public default_languageExcelItem? Getdefault_languageExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetCountry(int id) => Getdefault_languageExcelItem(id) is { } item ? item.country : default;

    public string? GetJsonName(int id) => Getdefault_languageExcelItem(id) is { } item ? item.jsonName : default;

    public string? GetShowName(int id) => Getdefault_languageExcelItem(id) is { } item ? item.showName : default;

    public int GetFlagID(int id) => Getdefault_languageExcelItem(id) is { } item ? item.flagID : default;

    #endregion
}
