/*
 * Plans one job for the whole folder of sheets, because some rules compare rows of different
 * tables. When the job runs, Read gathers the sheets that GlobalExcelData.TableNames lists, adds
 * the wardrobe's garments and wraps them in a TableSet. Check then refuses broken rows, and Build
 * hands each table's data to its filler, which makes the asset.
 */
using Pomelune.Builder.Figures;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Tables.Generated;
using Pomelune.Tables;
using Pomelune.Tables.Generator;

namespace Pomelune.Builder.Tables;

/// <summary>
/// Builds the tables that the game loads into built-in resources, through their generated asset-filling classes, after
/// refusing any row that the game could trip on.
/// </summary>
public sealed class TableImporter : IImporter
{
    private const string Source = SheetReader.Folder;

    /// <summary>
    /// Keyed by table name. Build indexes it directly, so a name in GlobalExcelData.TableNames that
    /// has no entry here stops the build with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<ExcelMediumData, string, bool>> Fillers = new()
    {
        ["default_language"] = default_languageAssetAssignment.CreateAsset,
        ["Map"] = MapAssetAssignment.CreateAsset,
        ["Rank"] = RankAssetAssignment.CreateAsset,
        ["Constant"] = ConstantAssetAssignment.CreateAsset,
        ["DressUp"] = DressUpAssetAssignment.CreateAsset,
        ["MoveAnime"] = MoveAnimeAssetAssignment.CreateAsset,
        ["People"] = PeopleAssetAssignment.CreateAsset,
        ["Slot"] = SlotAssetAssignment.CreateAsset,
        ["PKLevel"] = PKLevelAssetAssignment.CreateAsset,
        ["Chat"] = ChatAssetAssignment.CreateAsset,
        ["Comment"] = CommentAssetAssignment.CreateAsset,
        ["RandomName"] = RandomNameAssetAssignment.CreateAsset,
        ["RandomFans"] = RandomFansAssetAssignment.CreateAsset,
        ["ClashEquip"] = ClashEquipAssetAssignment.CreateAsset,
        ["RewardLevel"] = RewardLevelAssetAssignment.CreateAsset,
    };

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        content.Files(Source, "*.csv").Count == 0 ? [] : [new BuildJob("tables", Source, Build) { BuiltIn = true, Fingerprint = GameAssemblies.Version }];

    /// <summary>The loaded tables' sheets, the garment table with the wardrobe's rows.</summary>
    /// <exception cref="ContentException">A sheet is missing or unreadable.</exception>
    public static TableSet Read(Func<string, bool> exists, Func<string, string> read)
    {
        var sheets = GlobalExcelData.TableNames.Select(name => SheetReader.Read($"{Source}/{name}.csv", read($"{Source}/{name}.csv"))).ToList();
        // The garments must be appended before the TableSet is made, since its constructor indexes
        // the rows by key just once.
        WardrobeRows.AddTo(sheets.Single(sheet => sheet.Name == GameDataRules.DressUp), exists, read);
        // Null means that there is no rig file, which the rules can tell apart from a rig without
        // slots.
        var rig = exists(Rig.Source) ? Rig.Read(read).Slots.SelectMany(slot => Rig.Expand(slot.Name)).Select(side => side.Name).ToHashSet() : null;
        return new TableSet(sheets) { RigSlots = rig };
    }

    /// <exception cref="ContentException">A row breaks what the game relies on.</exception>
    public static void Check(TableSet tables)
    {
        // Each sheet is checked alone before the rules that need the whole set.
        foreach (var name in GlobalExcelData.TableNames)
        {
            SheetRules.Check(tables[name]);
        }

        GameDataRules.Check(tables);
    }

    private static void Build(JobContext context)
    {
        var tables = Read(context.Exists, context.ReadText);
        // Checking before the database is opened means that a refused row leaves no table asset
        // half built.
        Check(tables);
        using var database = AssetDatabase.Into(context);
        foreach (var name in GlobalExcelData.TableNames)
        {
            Fillers[name](tables[name].Data, AssetDatabase.ResourcesFolder);
        }
    }
}
