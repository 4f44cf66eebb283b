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
/// One row. NPC is text here, while the field of that name in CaseExcelItem is a number, so the two
/// can't be compared directly.
/// </summary>
[Serializable]
public class DialogueExcelItem : ExcelItemBase
{
    public int id;

    public string? NPC;

    public int CharacterPos;

    public string? DialogueSeq;
}

public class DialogueExcelData : ExcelDataBase<DialogueExcelItem>
{
    public DialogueExcelItem[]? items;

    public Dictionary<int, DialogueExcelItem> itemDic = [];

    /// <summary>Indexes the rows by key; a repeated or absent key throws, as a faulty asset should.</summary>
    public void Init()
    {
        // Drops the rows of an earlier Init, so ids removed from items don't linger in the index.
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

    /// <summary>
    /// An unknown id gives null, not an exception, and the getters below turn that null into a
    /// default value.
    /// </summary>
    public DialogueExcelItem? GetDialogueExcelItem(int id) => itemDic.TryGetValue(id, out var item) ? item : null;

    #region --- Get Method ---

    public string? GetNPC(int id) => GetDialogueExcelItem(id) is { } item ? item.NPC : default;

    public int GetCharacterPos(int id) => GetDialogueExcelItem(id) is { } item ? item.CharacterPos : default;

    public string? GetDialogueSeq(int id) => GetDialogueExcelItem(id) is { } item ? item.DialogueSeq : default;

    #endregion
}
