namespace Pomelune.Builder.Pipeline;

/// <summary>The work that makes one bundle. Jobs run in parallel, and again only when something they read has changed.</summary>
/// <param name="Name">Unique among all jobs; the bundle is named after it.</param>
/// <param name="Source">The file to blame for a fault, relative to the content folder.</param>
public sealed record BuildJob(string Name, string Source, Action<JobContext> Run)
{
    /// <summary>Whether its assets go among the built-in resources instead of into the bundle folder.</summary>
    public bool BuiltIn { get; init; }

    /// <summary>Whatever the result depends on that the job does not read through its context, such as its row of a sheet.</summary>
    public string Fingerprint { get; init; } = "";

    public string BundleName => string.Concat(Name.Select(letter => char.IsLetterOrDigit(letter) ? char.ToLowerInvariant(letter) : '_')) + ".ab";
}
