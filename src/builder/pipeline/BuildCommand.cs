namespace Pomelune.Builder.Pipeline;

/// <summary>Builds the game's content. Every <c>dotnet build</c> runs it.</summary>
public sealed class BuildCommand : ICommand
{
    public string Name => "build";

    public string Usage => "- builds what has changed under content/";

    public void Run(string[] args, Workspace workspace) =>
        new ContentBuild(workspace, Discover.All<IImporter>(), Discover.All<IContentCheck>()) { Report = Console.WriteLine }.Run();
}
