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
public class PKLevelExcelItem : ExcelItemBase
{
    /// <summary>level number</summary>
    public int id;

    public string? BGM;

    public string? DressBG;

    /// <summary>case icon</summary>
    public int Img;

    /// <summary>the player's People id _ the other character's</summary>
    public string? CharacterID;

    public int PlayerBonus;

    /// <summary>1 live stream, other PK</summary>
    public int GameType;

    /// <summary>steps joined by &amp;, each six garment ids joined by _</summary>
    public string? DressupID;

    /// <summary>the lock flag of each offered garment, shaped like DressupID</summary>
    public string? LockType;

    /// <summary>character of the gift pack</summary>
    public int UnlockPeopleID;

    /// <summary>animation of the ending</summary>
    public int UseAni;

    /// <summary>the player's win chance in per cent</summary>
    public int Winrate;

    /// <summary>winner's start score _ lowest gain _ highest gain</summary>
    public string? WinnerParam;

    /// <summary>the same for the loser</summary>
    public string? LoserParam;
}

public class PKLevelExcelData : ExcelDataBase<PKLevelExcelItem>
{
    public PKLevelExcelItem[]? items;

    public Dictionary<int, PKLevelExcelItem> itemDic = [];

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

    public PKLevelExcelItem? GetPKLevelExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetBGM(int id) => GetPKLevelExcelItem(id) is { } item ? item.BGM : default;

    public string? GetDressBG(int id) => GetPKLevelExcelItem(id) is { } item ? item.DressBG : default;

    public int GetImg(int id) => GetPKLevelExcelItem(id) is { } item ? item.Img : default;

    public string? GetCharacterID(int id) => GetPKLevelExcelItem(id) is { } item ? item.CharacterID : default;

    public int GetPlayerBonus(int id) => GetPKLevelExcelItem(id) is { } item ? item.PlayerBonus : default;

    public int GetGameType(int id) => GetPKLevelExcelItem(id) is { } item ? item.GameType : default;

    public string? GetDressupID(int id) => GetPKLevelExcelItem(id) is { } item ? item.DressupID : default;

    public string? GetLockType(int id) => GetPKLevelExcelItem(id) is { } item ? item.LockType : default;

    public int GetUnlockPeopleID(int id) => GetPKLevelExcelItem(id) is { } item ? item.UnlockPeopleID : default;

    public int GetUseAni(int id) => GetPKLevelExcelItem(id) is { } item ? item.UseAni : default;

    public int GetWinrate(int id) => GetPKLevelExcelItem(id) is { } item ? item.Winrate : default;

    public string? GetWinnerParam(int id) => GetPKLevelExcelItem(id) is { } item ? item.WinnerParam : default;

    public string? GetLoserParam(int id) => GetPKLevelExcelItem(id) is { } item ? item.LoserParam : default;

    #endregion
}
