using Pomelune.Engine.Assets;
using Pomelune.Tables.Generated;

namespace Pomelune.Tables;

/// <summary>
/// The configuration tables that the game reads, loaded once at start-up from the built-in resources and read-only from
/// then on. Every reader takes its table from these fields, after <see cref="LoadConfigDataTable"/>.
/// </summary>
public static class GlobalExcelData
{
    public static default_languageExcelData DeflanData = null!;
    public static MapExcelData mapExcelData = null!;
    public static RankExcelData rankExcelData = null!;
    public static ConstantExcelData constantExcelData = null!;
    public static DressUpExcelData dressUpExcelData = null!;
    public static MoveAnimeExcelData moveAnimeExcelData = null!;
    public static PeopleExcelData peopleExcelData = null!;
    public static SlotExcelData slotExcelData = null!;
    public static PKLevelExcelData pKLevelExcelData = null!;
    public static ChatExcelData chatExcelData = null!;
    public static CommentExcelData commentExcelData = null!;
    public static RandomNameExcelData randomNameExcelData = null!;
    public static RandomFansExcelData randomFansExcelData = null!;
    public static ClashEquipExcelData clashExcelData = null!;
    public static RewardLevelExcelData RewardLevelExcelData = null!;

    /// <summary>The asset names of the loaded tables, in load order.</summary>
    public static IReadOnlyList<string> TableNames { get; } =
    [
        "default_language", "Map", "Rank", "Constant", "DressUp", "MoveAnime", "People", "Slot", "PKLevel", "Chat", "Comment",
        "RandomName", "RandomFans", "ClashEquip", "RewardLevel",
    ];

    /// <summary>
    /// Loads and indexes the tables in order. A missing or faulty table throws and leaves it and those after it
    /// unloaded; the build refuses such content, so a player never meets it.
    /// </summary>
    /// <exception cref="BundleException">A table asset is missing.</exception>
    public static void LoadConfigDataTable()
    {
        (DeflanData = Load<default_languageExcelData>(0)).Init();
        (mapExcelData = Load<MapExcelData>(1)).Init();
        (rankExcelData = Load<RankExcelData>(2)).Init();
        (constantExcelData = Load<ConstantExcelData>(3)).Init();
        (dressUpExcelData = Load<DressUpExcelData>(4)).Init();
        (moveAnimeExcelData = Load<MoveAnimeExcelData>(5)).Init();
        (peopleExcelData = Load<PeopleExcelData>(6)).Init();
        (slotExcelData = Load<SlotExcelData>(7)).Init();
        (pKLevelExcelData = Load<PKLevelExcelData>(8)).Init();
        (chatExcelData = Load<ChatExcelData>(9)).Init();
        (commentExcelData = Load<CommentExcelData>(10)).Init();
        (randomNameExcelData = Load<RandomNameExcelData>(11)).Init();
        (randomFansExcelData = Load<RandomFansExcelData>(12)).Init();
        (clashExcelData = Load<ClashEquipExcelData>(13)).Init();
        (RewardLevelExcelData = Load<RewardLevelExcelData>(14)).Init();
    }

    private static T Load<T>(int order) where T : Asset => BuiltIn.Require<T>(TableNames[order]);
}
