/*
 * Runs the built content builder twice in a scratch folder laid out like a checkout, and turns the
 * two times into figures. The first run is given a cache folder that does not exist yet and the
 * second the one the first left behind, so their order decides what each figure means. A run that
 * exits with an error throws, and then neither figure is returned; the scratch folder is deleted
 * either way.
 */
using System.Diagnostics;

namespace Pomelune.Bench;

/// <summary>
/// The content build, timed from nothing and again with nothing changed. It runs in a scratch checkout that shares
/// the sources and the built builder, with a cache of its own, so the real checkout's content is left alone.
/// </summary>
public static class ContentPhase
{
    private const double FreshTarget = 60;
    private const double UnchangedTarget = 2;

    public static IEnumerable<Figure> Run()
    {
        var scratch = Directory.CreateTempSubdirectory("pomelune-content-").FullName;
        try
        {
            var builder = Path.Join(scratch, "bin", "release");
            CopyFolder(Checkout.BuilderFolder, builder);
            // A file of this name marks a checkout's root, as the search in Checkout.Root shows.
            File.WriteAllText(Path.Join(scratch, "Pomelune.slnx"), "<Solution />");
            Directory.CreateSymbolicLink(Path.Join(scratch, "content"), Path.Join(Checkout.Root, "content"));
            var cache = Path.Join(scratch, "cache");
            var fresh = Build(builder, cache);
            var unchanged = Build(builder, cache);
            return
            [
                new Figure("content build from nothing", $"≤ {FreshTarget} s", $"{fresh:F1} s", fresh <= FreshTarget),
                new Figure("content build, nothing changed", $"≤ {UnchangedTarget} s", $"{unchanged:F2} s", unchanged <= UnchangedTarget),
            ];
        }
        finally
        {
            // The recursive delete removes the content link itself and does not follow it into the
            // real sources.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static double Build(string builder, string cache)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Join(builder, "Pomelune.Builder.dll"));
        info.ArgumentList.Add("build");
        info.Environment["POMELUNE_BUILD_CACHE"] = cache;
        var clock = Stopwatch.StartNew();
        using var build = Process.Start(info) ?? throw new InvalidOperationException("The content build did not start.");
        // Both pipes are read while the builder runs: it would stall on a full pipe, and
        // WaitForExit would then never return. The clock stops at the exit, so the time includes
        // starting dotnet.
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"The content build failed: {output.Result}{errors.Result}");
        }

        return seconds;
    }

    private static void CopyFolder(string from, string to)
    {
        // Only files are walked, so empty folders are not copied; a/b.dll under the source lands
        // as a/b.dll under the target.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
