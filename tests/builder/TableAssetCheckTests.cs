/*
 * Runs whole builds on a copy of the fixture sheets to see that a table naming an absent sound,
 * picture, term or language is refused. CopyTablesAndTexts fills the temporary folder, a case
 * changes some text there, and Build runs the importers with TableAssetCheck as the check. Maker
 * provides the art and sound, so the list of paths given to it decides which of those names can be
 * found.
 */
using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Tables;
using Pomelune.Builder.Texts;
using Pomelune.Engine.Assets;

namespace Pomelune.Tests.Builder;

public class TableAssetCheckTests
{
    private static readonly string[] SheetFolders = ["tables", "texts", "wardrobe"];

    private static readonly string Content = Path.Join(Workspace.OfThisBuild().Repository, "tests/builder/fixtures");

    /// <summary>
    /// The file blamed is the one that holds the name, which need not be the one edited: taking
    /// term 5003 out of texts/terms.csv is reported against tables/Comment.csv.
    /// </summary>
    [Theory]
    [InlineData("tables/MoveAnime.csv", "dance_pop,", "dance_pip,", "tables/MoveAnime.csv: line 16, column Music: it names 'Assets/Vestaro/Sound/dance_pip.mp3', which no source makes")]
    [InlineData("tables/Chat.csv", "1_4003_25_1", "1_4003_25_1\n4,1_4004_25_1", "tables/Chat.csv: line 7, column Language: it names 'Assets/Vestaro/Sound/4004.mp3', which no source makes")]
    [InlineData("tables/Constant.csv", "Player_1", "Player_77", "tables/Constant.csv: line 5, column Param1: it names 'Assets/Vestaro/DynamicAssets/Ui/headicon/head77.png'")]
    [InlineData("texts/terms.csv", "5003,", "5033,", "tables/Comment.csv: line 4, column LanguageList: the texts have no term '5003'")]
    [InlineData("texts/terms.csv", "2002,", "2202,", "tables/People.csv: line 5, column Name: the texts have no term '2002'")]
    [InlineData("tables/default_language.csv", "8,Italian,English", "8,Italian,Italian", "tables/default_language.csv: line 11, column jsonName: 'Italian' is none of the languages of the texts")]
    public void A_table_that_names_what_the_content_lacks_is_refused(string file, string text, string replacement, string reason) => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        CopyTablesAndTexts(folder);
        var edited = Path.Join(folder.Path, "content", file);
        File.WriteAllText(edited, File.ReadAllText(edited).Replace(text, replacement, StringComparison.Ordinal));

        var fault = Assert.Throws<ContentException>(() => Build(folder));

        // The reason is split at its first colon: the file name must open the message, and the
        // text after the colon and space may stand anywhere in it.
        Assert.StartsWith(reason.Split(':')[0], fault.Message);
        Assert.Contains(reason[(reason.IndexOf(':') + 2)..], fault.Message);
    });

    [Fact]
    public void Kinds_of_asset_that_nothing_makes_yet_are_not_checked() => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        CopyTablesAndTexts(folder);

        // With no sounds or icons made, the names of them in the tables must not fail the build,
        // and the DressUp table is still bundled.
        Assert.Equal(3, Build(folder, made: []));
        Assert.NotNull(new BundleFile(Path.Join(folder.Path, "out", BuiltIn.FileName), 0).KindOf("DressUp"));
    });

    private static void CopyTablesAndTexts(TempFolder folder)
    {
        foreach (var sheet in SheetFolders.SelectMany(sub => Directory.GetFiles(Path.Join(Content, sub), "*.csv", SearchOption.TopDirectoryOnly)))
        {
            // The path below the fixtures is kept, so tables/Chat.csv lands in
            // content/tables/Chat.csv. Edits touch this copy and not the fixtures.
            folder.Write(Path.Join("content", Path.GetRelativePath(Content, sheet)), File.ReadAllText(sheet));
        }
    }

    private static int Build(TempFolder folder, string[]? made = null)
    {
        string Under(string name) => Path.Join(folder.Path, name);
        var workspace = new Workspace(folder.Path, Under("content"), Under("out"), Under("work"), Under("cache"));
        // Null selects this default list, while an empty array means that nothing is made. The
        // list has head1.png but no head77.png, which the Player_77 case relies on.
        IImporter[] importers = [new TableImporter(), new TermsImporter(), new Maker(made ?? ["Assets/Vestaro/Sound/dance_pop.mp3", "Assets/Vestaro/Sound/dance_disco.mp3",
            "Assets/Vestaro/Sound/dance_latin.mp3", "Assets/Vestaro/Sound/dance_waltz.mp3", "Assets/Vestaro/Sound/4001.mp3", "Assets/Vestaro/Sound/4002.mp3",
            "Assets/Vestaro/Sound/4003.mp3", "Assets/Vestaro/DynamicAssets/Ui/headicon/head1.png"])];
        return new ContentBuild(workspace, importers, [new TableAssetCheck()]).Run();
    }

    /// <summary>Stands for the importers of art and sound: it makes assets at the given paths.</summary>
    private sealed class Maker(string[] paths) : IImporter
    {
        public IEnumerable<BuildJob> Plan(ContentFolder content) => [new BuildJob("made", "made", context =>
        {
            foreach (var path in paths)
            {
                context.Add(path, new TextAsset());
            }
        })];
    }
}
