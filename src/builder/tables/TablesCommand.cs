/*
 * Generates the text of the table classes in memory, then goes through the paths that
 * TableCode.Stale reports and touches no others. Paths are relative to the repository, and serve
 * both as keys of the generated texts and as places on disk.
 */
namespace Pomelune.Builder.Tables;

/// <summary>Writes the classes of every table from its sheet. Run it after changing a sheet's columns.</summary>
public sealed class TablesCommand : ICommand
{
    public string Name => "tables";

    public string Usage => "- writes the table classes from the sheets under content/tables";

    public void Run(string[] args, Workspace workspace)
    {
        var content = new Pipeline.ContentFolder(workspace.Sources);
        var files = TableCode.Generate(content);
        foreach (var stale in TableCode.Stale(workspace.Repository, content))
        {
            var file = Path.Join(workspace.Repository, stale);
            // A stale path without generated text has no class to hold any more, so its file is
            // deleted.
            if (files.TryGetValue(stale, out var text))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, text);
                Console.WriteLine($"Wrote {stale}");
            }
            else
            {
                File.Delete(file);
                Console.WriteLine($"Removed {stale}");
            }
        }
    }
}
