namespace Pomelune.Builder;

/// <summary>The folders of one content build.</summary>
/// <param name="Repository">The checkout.</param>
/// <param name="Sources">The content folder.</param>
/// <param name="Output">What ships with the game: the host's content folder.</param>
/// <param name="Work">What the next build needs to know about this one.</param>
/// <param name="Cache">Rendered art and sound by the hash of their source; checkouts may share it.</param>
public sealed record Workspace(string Repository, string Sources, string Output, string Work, string Cache)
{
    public static Workspace OfThisBuild()
    {
        var binaries = new DirectoryInfo(AppContext.BaseDirectory);
        var repository = binaries;
        while (!File.Exists(Path.Join(repository.FullName, "Pomelune.slnx")))
        {
            repository = repository.Parent ?? throw new InvalidOperationException("The builder runs only inside its checkout.");
        }

        var built = Path.Join(repository.FullName, "artifacts", "content");
        return new Workspace(
            repository.FullName,
            Path.Join(repository.FullName, "content"),
            Path.Join(built, binaries.Name, "data"),
            Path.Join(built, binaries.Name, "work"),
            Environment.GetEnvironmentVariable("POMELUNE_BUILD_CACHE") ?? Path.Join(built, "cache"));
    }
}
