/*Auto Create, Don't Edit !!!*/

using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Pomelune.Builder.Tables;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Tables;
using Pomelune.Tables.Generated;
using Pomelune.Tables.Generator;

namespace Pomelune.Builder.Tables.Generated;

/// <summary>Fills the table asset of the sheet; part of the build, never of the game.</summary>
public class CaseAssetAssignment
{
    /// <summary>Makes the asset under the folder from the sheet's kept rows; false when there are none.</summary>
    public static bool CreateAsset(ExcelMediumData excelMediumData, string excelAssetPath)
    {
        var allItemValueRowList = excelMediumData.GetAllRowItemDicList();
        // Leaves before the folder or an asset already there is touched.
        if (allItemValueRowList is null || allItemValueRowList.Count == 0)
        {
            return false;
        }

        // The array has exactly one place for each kept row, and the loop fills them in the list's
        // order.
        var excelDataAsset = new CaseExcelData { items = new CaseExcelItem[allItemValueRowList.Count] };
        for (var i = 0; i < allItemValueRowList.Count; i++)
        {
            var itemRowDic = allItemValueRowList[i];
            // Cells are found by column name, so the order of the sheet's columns does not matter
            // but their spelling does. Type, LayerOrder and the two offsets stay text as written,
            // while the other columns go through StringToInt.
            excelDataAsset.items[i] = new CaseExcelItem
            {
                id = StringUtility.StringToInt(itemRowDic["id"]),
                NPC = StringUtility.StringToInt(itemRowDic["NPC"]),
                Time = StringUtility.StringToInt(itemRowDic["Time"]),
                Amount = StringUtility.StringToInt(itemRowDic["Amount"]),
                Type = itemRowDic["Type"],
                MaxLayer = StringUtility.StringToInt(itemRowDic["MaxLayer"]),
                LayerOrder = itemRowDic["LayerOrder"],
                offset_constant_x = itemRowDic["offset_constant_x"],
                offset_constant_y = itemRowDic["offset_constant_y"],
                Ratio = StringUtility.StringToInt(itemRowDic["Ratio"]),
            };
        }

        if (!AssetDatabase.IsValidFolder(excelAssetPath))
        {
            AssetDatabase.CreateFolder(excelAssetPath);
        }

        // The file takes its name from the sheet's data: an excelName of "Case" gives "Case.asset"
        // under the folder.
        var assetPath = Path.Combine(excelAssetPath, excelMediumData.excelName + ".asset");
        // Whatever asset an earlier run left at this path is removed first, so the new one
        // replaces it rather than meeting it.
        AssetDatabase.DeleteAsset(assetPath);
        AssetDatabase.CreateAsset(excelDataAsset, assetPath);
        AssetDatabase.Refresh();
        return true;
    }
}
