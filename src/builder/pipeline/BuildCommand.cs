using Pomelune.Builder.Art;
using Pomelune.Builder.Templates;

namespace Pomelune.Builder.Pipeline;

/// <summary>Builds the game's content, then the loader demonstrations' own bundles. Every <c>dotnet build</c> runs it.</summary>
public sealed class BuildCommand : ICommand
{
    /// <summary>The demonstrations' sources under content/, and their output under the game's content output.</summary>
    public const string DemoFolder = "demos";

    /// <summary>Where, inside the content output, the demonstrations look for their bundles.</summary>
    public const string DemoOutput = "Demos";

    public string Name => "build";

    public string Usage => "- builds what has changed under content/";

    /// <summary>The demonstrations' bundles have no leading bytes and nothing built in, so they stand apart from the game's.</summary>
    public static ContentBuild Demos(Workspace workspace) => new(
        workspace with
        {
            Sources = Path.Join(workspace.Sources, DemoFolder),
            Output = Path.Join(workspace.Output, DemoOutput),
            Work = Path.Join(workspace.Work, DemoFolder),
        },
        [new SpriteImporter(), new TemplateImporter()],
        [])
    {
        Offset = 0,
        Report = Console.WriteLine,
    };

    public void Run(string[] args, Workspace workspace)
    {
        new ContentBuild(workspace, Discover.All<IImporter>(), Discover.All<IContentCheck>()) { Report = Console.WriteLine }.Run();
        Demos(workspace).Run();
    }
}
