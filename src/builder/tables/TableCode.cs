using Pomelune.Builder.Pipeline;
using Pomelune.Tables.Generator;

namespace Pomelune.Builder.Tables;

/// <summary>
/// The committed classes of every sheet under content/tables: the game's row and table classes, and the build's classes
/// that fill the table assets. The tables command writes them; a build with stale ones would fill the wrong fields.
/// </summary>
public static class TableCode
{
    public const string GameFolder = "src/game/tables/generated";
    public const string BuilderFolder = "src/builder/tables/generated";
    private const string BuilderNamespace = "Pomelune.Builder.Tables.Generated";

    /// <summary>The text of each generated file by its path in the repository.</summary>
    /// <exception cref="ContentException">A sheet cannot become a table.</exception>
    public static SortedDictionary<string, string> Generate(ContentFolder content)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var source in content.Files(SheetReader.Folder, "*.csv"))
        {
            var sheet = SheetReader.Read(source, content.ReadText(source));
            files[$"{GameFolder}/{sheet.Name}ExcelData.cs"] = Write(source, sheet.Data, code: true);
            files[$"{BuilderFolder}/{sheet.Name}AssetAssignment.cs"] = Write(source, sheet.Data, code: false);
        }

        return files;
    }

    /// <summary>The generated files that are missing, differ or are left over, by path.</summary>
    public static List<string> Stale(string repository, ContentFolder content)
    {
        var wanted = Generate(content);
        var present = new[] { GameFolder, BuilderFolder }
            .SelectMany(folder => Directory.Exists(Path.Join(repository, folder)) ? Directory.GetFiles(Path.Join(repository, folder), "*.cs") : [])
            .Select(file => Path.GetRelativePath(repository, file).Replace('\\', '/'));
        return
        [
            .. wanted.Where(file => !File.Exists(Path.Join(repository, file.Key)) || File.ReadAllText(Path.Join(repository, file.Key)) != file.Value)
                .Select(file => file.Key)
                .Concat(present.Where(file => !wanted.ContainsKey(file)))
                .Order(StringComparer.Ordinal),
        ];
    }

    private static string Write(string source, ExcelMediumData data, bool code)
    {
        data.isCreateCode = code;
        data.isCreateAssignment = !code;
        data.codeNamespace = code ? new ExcelMediumData().codeNamespace : BuilderNamespace;
        try
        {
            return ExcelCodeCreater.CreateCodeStrByExcelData(data)!;
        }
        catch (InvalidDataException refused)
        {
            throw new ContentException(source, refused.Message);
        }
    }
}
