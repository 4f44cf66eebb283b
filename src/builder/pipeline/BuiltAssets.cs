/*
 * Indexes the assets of all job records by path and refuses a set that does not hang together. The
 * constructor registers the paths, then looks for missing dependencies, then for cycles between
 * jobs, so later queries can rely on those checks. Load and Entry read assets back from the bundle
 * files on disk, while the other queries use only the records.
 */
using Pomelune.Engine;
using Pomelune.Engine.Assets;

namespace Pomelune.Builder.Pipeline;

/// <summary>Every asset of a build by path, with the job that made it.</summary>
public sealed class BuiltAssets
{
    private readonly Dictionary<string, (AssetRecord Asset, JobRecord Job)> byPath = [];
    private readonly long offset;

    /// <exception cref="ContentException">A path is made twice, a dependency is missing, or dependencies form a cycle.</exception>
    public BuiltAssets(IReadOnlyList<JobRecord> jobs, long offset)
    {
        (Jobs, this.offset) = (jobs, offset);
        foreach (var job in jobs)
        {
            // TryAdd both registers and tests: Find stops at the first path that is already taken,
            // and the index still holds the earlier job for the message.
            if (job.Assets.Find(asset => !byPath.TryAdd(asset.Path, (asset, job))) is { } twice)
            {
                throw new ContentException(job.Source, $"'{twice.Path}' is also made by {JobOf(twice.Path).Source}");
            }
        }

        // This has to come before the search for cycles, where JobOf would fail on an unknown path
        // with a bare KeyNotFoundException.
        RefuseMissing();
        var cleared = new HashSet<JobRecord>();
        foreach (var job in jobs)
        {
            RefuseCycles(job, [], cleared);
        }
    }

    public IReadOnlyList<JobRecord> Jobs { get; }

    public IEnumerable<string> Paths => byPath.Keys;

    public bool Has(string path) => byPath.ContainsKey(path);

    /// <summary>A fresh copy of a built asset; it needs no running engine.</summary>
    public T Load<T>(string path) where T : Asset
    {
        var entry = Entry(path);
        var asset = (Asset)Activator.CreateInstance(TypeCatalog.Find<Asset>(entry.Kind)!)!;
        // A dependency that the reader asks for is loaded by this same method, as another fresh
        // copy.
        using var reader = new AssetReader(entry.Bytes, (other, _) => Load<Asset>(other));
        asset.Read(reader);
        return (T)asset;
    }

    public BundleEntry Entry(string path)
    {
        using var bundle = new BundleFile(JobOf(path).File, offset);
        return bundle.Read(path);
    }

    /// <summary>The other jobs whose assets this job's need.</summary>
    public IEnumerable<JobRecord> NeededBy(JobRecord job) =>
        job.Assets.SelectMany(asset => asset.Dependencies).Select(JobOf).Where(other => other != job).Distinct();

    /// <summary>An asset and all that it needs, at any depth.</summary>
    public IEnumerable<string> Closure(string path) => byPath[path].Asset.Dependencies.SelectMany(Closure).Prepend(path).Distinct();

    private JobRecord JobOf(string path) => byPath[path].Job;

    private void RefuseMissing()
    {
        var faults = byPath.Values
            .SelectMany(made => made.Asset.Dependencies
                .Where(path => !Has(path))
                .Select(path => new ContentException(made.Job.Source, $"it names '{path}', which no source makes")))
            .ToList();
        if (faults.Count > 0)
        {
            throw faults.Count == 1 ? faults[0] : new AggregateException(faults);
        }
    }

    /// <summary>
    /// The trail holds the jobs on the way here, and cleared those whose needs have been walked, so
    /// that shared ones are not walked again. With a needing b and b needing a, the trail is [a, b]
    /// on reaching a again, and the message reads "a -&gt; b -&gt; a".
    /// </summary>
    private void RefuseCycles(JobRecord job, List<JobRecord> trail, HashSet<JobRecord> cleared)
    {
        if (trail.Contains(job) || job.Assets.Any(asset => asset.Dependencies.Contains(asset.Path)))
        {
            var cycle = trail.SkipWhile(step => step != job).Append(job).Select(step => step.Source);
            throw new ContentException(job.Source, $"dependency cycle: {string.Join(" -> ", cycle)}");
        }

        foreach (var needed in cleared.Contains(job) ? [] : NeededBy(job))
        {
            RefuseCycles(needed, [.. trail, job], cleared);
        }

        cleared.Add(job);
    }
}
