using System.Globalization;
using Pomelune.Builder.Pipeline;

namespace Pomelune.Builder.Tables;

/// <summary>
/// Refuses a table row that names an asset the build does not make: a character's body, a garment's skeleton and icon,
/// an animation's music, the new player's head icon. A kind of asset is checked once the build makes any of that kind,
/// so that tables can be written ahead of the art they name.
/// </summary>
public sealed class TableAssetCheck : IContentCheck
{
    private const string IconFolder = "Assets/Vestaro/DynamicAssets/Ui/dresssuolve/";
    private const string HeadFolder = "Assets/Vestaro/DynamicAssets/Ui/headicon/head";
    private const string SkeletonFolder = "Assets/Vestaro/DynamicAssets/spine/";
    private const string SoundFolder = "Assets/Vestaro/Sound/";

    public void Check(ContentFolder content, BuiltAssets built)
    {
        if (content.Files(SheetReader.Folder, "*.csv").Count == 0)
        {
            return;
        }

        var tables = TableImporter.Read(content.Exists, content.ReadText);
        void Need(SheetRow row, string column, string path, string kindFolder)
        {
            if (!built.Has(path) && built.Paths.Any(made => made.StartsWith(kindFolder, StringComparison.Ordinal)))
            {
                throw row.Fault(column, $"it names '{path}', which no source makes");
            }
        }

        foreach (var row in tables.Rows(GameDataRules.People))
        {
            Need(row, "Body", AssetPaths.Skeleton(row["Body"]), SkeletonFolder);
        }

        foreach (var row in tables.Rows(GameDataRules.DressUp).Where(row => row["SlotID"] != "1"))
        {
            Need(row, "id", AssetPaths.Skeleton(row.Key), SkeletonFolder);
            Need(row, "id", IconFolder + row.Key + ".png", IconFolder);
        }

        foreach (var row in tables.Rows(GameDataRules.MoveAnime).Where(row => row["Music"] != "-1"))
        {
            Need(row, "Music", AssetPaths.Sound(row["Music"]), SoundFolder);
        }

        var player = tables.Row(GameDataRules.Constant, 2)!;
        var icon = int.Parse(player[GameDataRules.Param].Split(Cells.Values)[1], CultureInfo.InvariantCulture);
        Need(player, GameDataRules.Param, HeadFolder + icon + ".png", HeadFolder);
    }
}
