using System.Globalization;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Tables;

/// <summary>
/// Refuses a table row that names what the rest of the content lacks: a body, garment skeleton or icon, music, speech
/// sound or head icon that no source makes, an animation that a character's body cannot play, a text term or language that the texts
/// lack. A kind of asset is checked once the build makes any of that kind, so that tables can be written ahead of it.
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
        CheckAssets(tables, built);
        CheckAnimations(tables, built);
        if (built.Has(Localiser.ResourceName))
        {
            CheckTexts(tables, built.Load<TermTable>(Localiser.ResourceName));
        }
    }

    private static void CheckAssets(TableSet tables, BuiltAssets built)
    {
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

        // A speech line's text key also names the sound that plays with it.
        foreach (var row in tables.Rows("Chat"))
        {
            Need(row, "Language", AssetPaths.Sound(row["Language"].Split(Cells.Values)[1]), SoundFolder);
        }

        var player = tables.Row(GameDataRules.Constant, 2)!;
        var icon = int.Parse(player[GameDataRules.Param].Split(Cells.Values)[1], CultureInfo.InvariantCulture);
        Need(player, GameDataRules.Param, HeadFolder + icon + ".png", HeadFolder);
    }

    /// <summary>Every animation that a character is given by number must be one of its body's, once the body has any.</summary>
    private static void CheckAnimations(TableSet tables, BuiltAssets built)
    {
        foreach (var played in GameDataRules.AnimationsByBody(tables).Where(body => built.Has(AssetPaths.Skeleton(body.Key))))
        {
            var body = AssetPaths.Skeleton(played.Key);
            var skeleton = built.Load<SkeletonData>(body);
            var missing = played.Select(id => tables.Row(GameDataRules.MoveAnime, id)).OfType<SheetRow>()
                .FirstOrDefault(row => skeleton.Animations.Count > 0 && skeleton.FindAnimation(row["MoveAnimeID"]) is null);
            if (missing is not null)
            {
                throw missing.Fault("MoveAnimeID", $"the body '{body}' has no animation '{missing["MoveAnimeID"]}'");
            }
        }
    }

    private static void CheckTexts(TableSet tables, TermTable texts)
    {
        void Need(SheetRow row, string column, string term)
        {
            if (!texts.Has(term))
            {
                throw row.Fault(column, $"the texts have no term '{term}'");
            }
        }

        foreach (var row in tables.Rows(GameDataRules.People))
        {
            Need(row, "Name", row["Name"]);
        }

        foreach (var row in tables.Rows("Comment"))
        {
            Array.ForEach(row["LanguageList"].Split(Cells.Values), term => Need(row, "LanguageList", term));
        }

        foreach (var row in tables.Rows("Chat"))
        {
            Need(row, "Language", row["Language"].Split(Cells.Values)[1]);
        }

        foreach (var row in tables.Rows("default_language").Where(row => texts.IndexOf(row["jsonName"]) < 0))
        {
            throw row.Fault("jsonName", $"'{row["jsonName"]}' is none of the languages of the texts: {string.Join(", ", texts.Languages)}");
        }
    }
}
