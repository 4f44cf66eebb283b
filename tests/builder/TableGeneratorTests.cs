/*
 * Covers the generator that turns a table sheet into C# classes, from the text it emits to whether
 * the committed classes are up to date. The first test generates code from Sheet, has Compile
 * build and load it in memory, and then fills and reads a table through the new types. Others call
 * the type mapping and the refusals directly, and the last two compare class files with sheets
 * through TableCode.Stale.
 */
using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Tables;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Foundation;
using Pomelune.Tables.Generator;

namespace Pomelune.Tests.Builder;

public class TableGeneratorTests
{
    /// <summary>
    /// The generated code refers to this enumeration by name, so it is compiled alongside as a
    /// second source. Calm comes first and so has the value 0, which is what an empty cell reads
    /// as.
    /// </summary>
    private const string Moods = "namespace Pomelune.Tables.Generated; public enum Mood { Calm, Happy, Proud }";

    [Fact]
    public void Generated_classes_compile_fill_a_table_asset_and_answer_by_id()
    {
        using var folder = new TempFolder();
        var assembly = Compile(ExcelCodeCreater.CreateCodeStrByExcelData(Sheet())!, Moods);
        var context = new JobContext(new ContentFolder(folder.Path), folder.Path);

        var filled = assembly.GetType("Pomelune.Tables.Generated.LookAssetAssignment")!.GetMethod("CreateAsset")!;
        // While this scope is open, what CreateAsset writes goes to the context, where it is
        // picked up below as an entry.
        using (AssetDatabase.Into(context))
        {
            Assert.True((bool)filled.Invoke(null, [Sheet(), AssetDatabase.ResourcesFolder])!);
        }

        var empty = Sheet();
        // A sheet without rows must give false and add nothing, so the context still holds a
        // single entry below.
        empty.allRowItemList.Clear();
        using (AssetDatabase.Into(context))
        {
            Assert.False((bool)filled.Invoke(null, [empty, AssetDatabase.ResourcesFolder])!);
        }

        var entry = Assert.Single(context.Entries);
        Assert.Equal("Look", entry.Path);
        dynamic table = Activator.CreateInstance(assembly.GetType("Pomelune.Tables.Generated.LookExcelData")!)!;
        ((Asset)table).Read(new AssetReader(entry.Bytes, (_, _) => throw new InvalidOperationException()));
        // The callback given to the reader throws, so the table has to be readable without calling
        // it. Init follows Read and comes before the lookups by id.
        table.Init();

        Assert.Equal(2, table.items.Length);
        Assert.Null(table.GetLookExcelItem(3));
        Assert.Equal("b", table.GetTags(1, 1));
        Assert.Null(table.GetTags(1, 2));
        // The cell 1|2&&3 splits at & into three groups: 1|2, an empty one and 3. The empty group
        // has a null array, and an index past the end of either level reads as 0 instead of
        // throwing.
        Assert.Equal(3, table.GetGrid(1).Length);
        Assert.Null(((IntArr)table.GetGrid(1, 1)).array);
        Assert.Equal(2, table.GetGrid(1, 0, 1));
        Assert.Equal(0, table.GetGrid(1, 0, 2));
        Assert.Equal(0, table.GetGrid(1, 9, 0));
        Assert.Equal(new Vector2(1.5f, 2), table.GetSpot(1));
        Assert.Equal(new Color(1, 0, 0), table.GetTint(1));
        Assert.Equal("Happy", table.GetMood(1).ToString());
        Assert.Equal("Proud", table.GetMoods(1, 1).ToString());
        Assert.Equal("Calm", table.GetMoodGrid(1, 1, 1).ToString());
        Assert.Equal("Calm", table.GetMood(4).ToString());

        // A short row reads its missing cells as empty ones; a skipped column is no field at all.
        Assert.Null(table.GetTags(4));
        Assert.Null(table.GetGrid(4));
        Assert.Null(assembly.GetType("Pomelune.Tables.Generated.LookExcelItem")!.GetField("secret"));
    }

    /// <summary>
    /// Int and vector3INT are accepted in any case, but enum is not: Enum|Mood becomes text, as the
    /// unknown type date does. A list of lists becomes an array of wrapper objects.
    /// </summary>
    [Theory]
    [InlineData("Int[]", "int[]")]
    [InlineData("vector3INT[][]", "Vector3IntArr[]")]
    [InlineData("Color32", "Color32")]
    [InlineData("enum|Mood", "Mood")]
    [InlineData("enum[][]|Mood", "EnumArr<Mood>[]")]
    [InlineData("Enum|Mood", "string")]
    [InlineData("enum", "enum")]
    [InlineData("date", "string")]
    public void Sheet_types_become_field_types(string typeText, string field) => Assert.Equal(field, ExcelCodeCreater.GetPropertyType(typeText));

    [Theory]
    [InlineData("#id,tags", "int,string", "", "skips its key column 'id'")]
    [InlineData("id,my tags", "int,string", "", "names its column 2 'my tags' (cell B1), which cannot name a field")]
    [InlineData("id,event", "int,string", "", "names its column 2 'event' (cell B1), which is a word of C#")]
    [InlineData("id,tags,tags", "int,string,int", "", "keeps two columns named 'tags'")]
    [InlineData("id,name,Name", "int,string,string", "", "keeps columns 'name' (cell B1) and 'Name' (cell C1), whose getters would both be GetName")]
    [InlineData("id,mood", "int,enum[]", "", "types its column 'mood' as 'enum[]', which names no enumeration")]
    [InlineData("id,tags", "int,string", "key,\"two\nlines\"", "breaks the note of its column 'tags' (cell B3) over lines")]
    public void A_sheet_whose_classes_could_not_compile_is_refused(string names, string types, string notes, string reason)
    {
        var sheet = SheetReader.Read("tables/Bad.csv", $"{names}\n{types}\n{notes}\n1,2,3\n").Data;

        var refusal = Assert.Throws<InvalidDataException>(() => ExcelCodeCreater.CreateCodeStrByExcelData(sheet));

        // The 12 is the length of "Sheet 'Bad' " with its closing space. Only the start of the
        // message is compared, so more may follow the reason.
        Assert.Equal($"Sheet 'Bad' {reason}", refusal.Message[..(reason.Length + 12)]);
    }

    [Fact]
    public void Brackets_on_a_type_that_is_not_a_list_give_a_plain_text_column() =>
        Assert.DoesNotContain("index", ExcelCodeCreater.CreateCodePropertyMethod("LookExcelItem", "int", "when", "date[]"));

    /// <summary>
    /// Reads the repository's own sheets and classes, so it fails when a column is edited and the
    /// classes are not generated again.
    /// </summary>
    [Fact]
    public void The_committed_table_classes_match_the_sheets()
    {
        var repository = Workspace.OfThisBuild().Repository;

        var stale = TableCode.Stale(repository, new ContentFolder(Path.Join(repository, "content")));

        Assert.True(stale.Count == 0, $"Stale table classes; run 'dotnet run --project src/builder -c Release -- tables': {string.Join(", ", stale)}");
    }

    [Fact]
    public void A_changed_column_makes_the_classes_stale()
    {
        using var folder = new TempFolder();
        folder.Write("content/tables/Rank.csv", "id,Rank\nint,int\n,\n1,2\n");
        var content = new ContentFolder(Path.Join(folder.Path, "content"));
        foreach (var (path, text) in TableCode.Generate(content))
        {
            folder.Write(path, text);
        }

        Assert.Empty(TableCode.Stale(folder.Path, content));
        folder.Write("content/tables/Rank.csv", "id,Rank\nint,string\n,\n1,2\n");
        folder.Write("src/game/tables/generated/OldExcelData.cs", "");

        // Changing Rank from int to string makes both of its classes stale, and a class file that
        // belongs to no sheet is listed too.
        Assert.Equal(
            ["src/builder/tables/generated/RankAssetAssignment.cs", "src/game/tables/generated/OldExcelData.cs", "src/game/tables/generated/RankExcelData.cs"],
            TableCode.Stale(folder.Path, new ContentFolder(Path.Join(folder.Path, "content"))));
    }

    /// <summary>
    /// Parses the text anew on each call, so a test may empty one copy. The first three rows are
    /// names, types and notes; the last row has a single cell, for the checks on missing cells.
    /// </summary>
    private static ExcelMediumData Sheet() => SheetReader.Read("tables/Look.csv", """
        id,tags,grid,spot,tint,mood,moods,moodGrid,#secret
        int,string[],int[][],Vector2,color,enum|Mood,enum[]|Mood,enum[][]|Mood,int
        key,,,,,,,,hidden
        1,a|b,1|2&&3,"1.5,2","1,0,0",Happy,Calm|Proud,Proud&Happy|Calm,7
        # a row kept out of the table
        4
        """).Data;

    private static Assembly Compile(params string[] sources)
    {
        // References come from the assemblies loaded so far, and naming this type makes sure that
        // its assembly is among them.
        _ = typeof(AssetDatabase);
        // Dynamic assemblies are dropped first because reading their Location throws; the length
        // test drops those loaded from memory, such as an earlier result of this method.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        // A new name each time keeps two results from clashing in the default load context.
        var compilation = CSharpCompilation.Create(
            "Look" + Guid.NewGuid().ToString("N"),
            sources.Select(source => CSharpSyntaxTree.ParseText(source)),
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        using var image = new MemoryStream();
        var result = compilation.Emit(image);
        Assert.True(result.Success, string.Join("\n", result.Diagnostics.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)));
        Assert.DoesNotContain(result.Diagnostics, diagnostic => diagnostic.Severity == DiagnosticSeverity.Warning);
        // Emit leaves the stream at its end, and loading reads from the current position.
        image.Position = 0;
        return AssemblyLoadContext.Default.LoadFromStream(image);
    }
}
