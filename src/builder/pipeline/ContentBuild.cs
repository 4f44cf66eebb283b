/*
 * Runs an incremental build in two layers. A stamp over sources, tools and output lets Run return
 * at once when nothing has changed; otherwise the importers plan jobs, and RunJobs runs only those
 * whose record from the last build no longer holds. BuiltAssets then checks the records together,
 * Link writes the catalogue and the resources, and the content checks follow. The stamp is written
 * only when all of that has succeeded, so a refused build is tried again.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Pomelune.Engine.Assets;

namespace Pomelune.Builder.Pipeline;

/// <summary>One build: runs the jobs that are out of date, checks the whole, and writes the catalogue and the built-in resources.</summary>
public sealed class ContentBuild(Workspace workspace, IReadOnlyList<IImporter> importers, IReadOnlyList<IContentCheck> checks)
{
    private const string Platform = "Android";

    /// <summary>
    /// Recompiling changed builder or engine code gives new ids, which makes the stamp and all
    /// fingerprints differ, so every job runs again.
    /// </summary>
    private static readonly string ToolVersion =
        $"{typeof(ContentBuild).Module.ModuleVersionId}{typeof(Asset).Module.ModuleVersionId}";

    private readonly ContentFolder content = new(workspace.Sources);

    /// <summary>The bytes that stand before each bundle.</summary>
    public long Offset { get; init; } = 8;

    public Action<string> Report { get; init; } = _ => { };

    private string BundleFolder => Path.Join(workspace.Output, "AssetBundle", Platform);

    private string ResourcesFile => Path.Join(workspace.Output, BuiltIn.FileName);

    private string RecordsFile => Path.Join(workspace.Work, "jobs.json");

    private string StampFile => Path.Join(workspace.Work, "stamp");

    /// <summary>Returns the number of jobs that ran.</summary>
    /// <exception cref="ContentException">A source is faulty; several come in an <see cref="AggregateException"/>.</exception>
    public int Run()
    {
        if (File.Exists(StampFile) && File.ReadAllText(StampFile) == Stamp(SourceStamp()))
        {
            Report("Content is up to date.");
            return 0;
        }

        // The sources are stamped before the jobs read them: an edit made during the build then
        // differs from the stamp, and the next run picks it up.
        var (watch, sources) = (Stopwatch.StartNew(), SourceStamp());
        Directory.CreateDirectory(BundleFolder);
        Directory.CreateDirectory(workspace.Work);
        File.Delete(StampFile);
        var (records, ran) = RunJobs(Plan());
        var built = new BuiltAssets(records, Offset);
        Link(built);
        foreach (var check in checks)
        {
            check.Check(content, built);
        }

        // The output's part of the stamp is taken here, after Link, as it must cover the files
        // that Link deletes and writes.
        File.WriteAllText(StampFile, Stamp(sources));
        Report($"Built {ran} of {records.Count} bundles in {watch.Elapsed.TotalSeconds:F1} s.");
        return ran;
    }

    private static string StateOf(string folder) => !Directory.Exists(folder) ? "" : string.Concat(
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName}{file.Length}{file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal));

    private string SourceStamp() => ToolVersion + GameAssemblies.Version + StateOf(workspace.Sources);

    private string Stamp(string sources) => JobContext.Hash(sources + StateOf(BundleFolder) + File.Exists(ResourcesFile));

    /// <summary>
    /// Different job names can give one bundle name: "sound/a-b" and "sound/a_b" both become
    /// "sound_a_b.ab", and one would overwrite the other.
    /// </summary>
    private List<BuildJob> Plan()
    {
        var jobs = importers.SelectMany(importer => importer.Plan(content)).ToList();
        return jobs.GroupBy(job => job.BundleName).FirstOrDefault(same => same.Count() > 1) is { } clash
            ? throw new ContentException(clash.Last().Source, $"its bundle '{clash.Key}' is also made by {clash.First().Source}")
            : jobs;
    }

    private (List<JobRecord> Records, int Ran) RunJobs(List<BuildJob> jobs)
    {
        var records = new ConcurrentDictionary<string, JobRecord>(ReadRecords().ToDictionary(record => record.Bundle));
        var stale = jobs.AsParallel().AsOrdered().Where(job => !records.TryGetValue(job.BundleName, out var last) || !IsFresh(job, last)).ToList();
        var faults = new ConcurrentQueue<ContentException>();
        var done = 0;

        // A build that is cut off leaves no records, rather than ones that the half-written bundles do not match.
        File.Delete(RecordsFile);
        // Without buffering a thread takes one job at a time, so no short jobs wait in a batch
        // behind a long one.
        var oneAtATime = Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            try
            {
                // The old record goes first, so a job that fails leaves none and is stale in the
                // next build.
                records.TryRemove(job.BundleName, out _);
                records[job.BundleName] = RunJob(job);
            }
            catch (Exception fault)
            {
                faults.Enqueue(fault as ContentException ?? new ContentException(job.Source, fault is FormatException ? fault.Message : fault.ToString()));
            }

            if (System.Threading.Interlocked.Increment(ref done) is var count && count % 100 == 0)
            {
                Report($"Building content: {count} of {stale.Count}");
            }
        });

        // Follows the order of the plan, not of completion, and drops failed jobs and those no
        // longer planned. Saving it before throwing spares the successful jobs a second run.
        var current = jobs.Select(job => records.GetValueOrDefault(job.BundleName)).OfType<JobRecord>().ToList();
        File.WriteAllText(RecordsFile, JsonSerializer.Serialize(current));
        return faults.IsEmpty ? (current, stale.Count) : throw (faults.Count == 1 ? faults.First() : new AggregateException(faults));
    }

    private List<JobRecord> ReadRecords()
    {
        try
        {
            return JsonSerializer.Deserialize<List<JobRecord>>(File.ReadAllText(RecordsFile)) ?? [];
        }
        catch (Exception unreadable) when (unreadable is IOException or JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// Compares the noted inputs by content, so a touched but equal file runs nothing. A noted
    /// listing differs when a matching file comes or goes, and a noted missing file when it
    /// appears.
    /// </summary>
    private bool IsFresh(BuildJob job, JobRecord last) =>
        last.Fingerprint == FingerprintOf(job) && last.File == FileOf(job) && File.Exists(last.File)
        && last.Inputs.All(input => JobContext.StateOf(content, input.Key) == input.Value);

    private string FingerprintOf(BuildJob job) => JobContext.Hash(ToolVersion + Offset + job.Fingerprint);

    private string FileOf(BuildJob job) => Path.Join(job.BuiltIn ? workspace.Work : BundleFolder, job.BundleName);

    private JobRecord RunJob(BuildJob job)
    {
        var context = new JobContext(content, workspace.Cache);
        job.Run(context);
        BundleFile.Write(FileOf(job), Offset, context.Entries);
        return new JobRecord(job.BundleName, job.Source, FileOf(job), job.BuiltIn, FingerprintOf(job), context.Inputs, context.Assets);
    }

    private void Link(BuiltAssets built)
    {
        // This also deletes the previous catalogue and manifest, which belong to no job, so they
        // have to be written after it.
        foreach (var leftOver in Directory.GetFiles(BundleFolder).Except(built.Jobs.Select(job => job.File)))
        {
            File.Delete(leftOver);
        }

        Catalogue.Write(built, BundleFolder, Platform, Offset);
        // A built-in asset brings along all that it needs, even from ordinary bundles, and
        // Distinct keeps shared dependencies from being stored twice.
        var resources = built.Jobs.Where(job => job.BuiltIn).SelectMany(job => job.Assets).SelectMany(asset => built.Closure(asset.Path));
        BundleFile.Write(ResourcesFile, 0, [.. resources.Distinct().Select(built.Entry)]);
    }
}
