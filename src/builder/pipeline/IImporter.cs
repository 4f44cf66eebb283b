namespace Pomelune.Builder.Pipeline;

/// <summary>Turns one kind of source into jobs. Planning runs on every build that sees a change, so keep it light.</summary>
public interface IImporter
{
    IEnumerable<BuildJob> Plan(ContentFolder content);
}
