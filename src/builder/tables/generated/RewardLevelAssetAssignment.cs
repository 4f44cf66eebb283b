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
public class RewardLevelAssetAssignment
{
    /// <summary>Makes the asset under the folder from the sheet's kept rows; false when there are none.</summary>
    public static bool CreateAsset(ExcelMediumData excelMediumData, string excelAssetPath)
    {
        var allItemValueRowList = excelMediumData.GetAllRowItemDicList();
        if (allItemValueRowList is null || allItemValueRowList.Count == 0)
        {
            return false;
        }

        var excelDataAsset = new RewardLevelExcelData { items = new RewardLevelExcelItem[allItemValueRowList.Count] };
        for (var i = 0; i < allItemValueRowList.Count; i++)
        {
            var itemRowDic = allItemValueRowList[i];
            excelDataAsset.items[i] = new RewardLevelExcelItem
            {
                id = StringUtility.StringToInt(itemRowDic["id"]),
                Gift = itemRowDic["Gift"],
                AutoSpeed = StringUtility.StringToInt(itemRowDic["AutoSpeed"]),
                ClickSpeed = StringUtility.StringToInt(itemRowDic["ClickSpeed"]),
            };
        }

        if (!AssetDatabase.IsValidFolder(excelAssetPath))
        {
            AssetDatabase.CreateFolder(excelAssetPath);
        }

        var assetPath = Path.Combine(excelAssetPath, excelMediumData.excelName + ".asset");
        AssetDatabase.DeleteAsset(assetPath);
        AssetDatabase.CreateAsset(excelDataAsset, assetPath);
        AssetDatabase.Refresh();
        return true;
    }
}
