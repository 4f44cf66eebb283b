using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Assets;

namespace Pomelune.Builder.Tables;

/// <summary>
/// The asset store that the generated asset-filling classes write to: a build job's bundle, opened with <see cref="Into"/>
/// on the job's thread. An asset under the resources folder becomes the built-in resource named by the rest of its path,
/// as the game finds its tables by plain name.
/// </summary>
public static class AssetDatabase
{
    public const string ResourcesFolder = "Assets/Resources";

    [ThreadStatic]
    private static Scope? current;

    /// <summary>Collects what is created until disposed, then adds it to the job's bundle.</summary>
    public static IDisposable Into(JobContext context) => current = new Scope(context);

    public static bool IsValidFolder(string path) => Open.Folders.Contains(path);

    public static void CreateFolder(string path) => Open.Folders.Add(path);

    public static bool DeleteAsset(string path) => Open.Assets.Remove(Normal(path));

    public static void CreateAsset(Asset asset, string path) => Open.Assets[Normal(path)] = asset;

    /// <summary>Nothing to do: created assets reach the bundle when the scope closes.</summary>
    public static void Refresh()
    {
    }

    private static Scope Open => current ?? throw new InvalidOperationException("The asset database is used only inside a build job.");

    private static string Normal(string path) => path.Replace('\\', '/');

    private sealed class Scope(JobContext context) : IDisposable
    {
        public HashSet<string> Folders { get; } = [ResourcesFolder];

        public Dictionary<string, Asset> Assets { get; } = [];

        public void Dispose()
        {
            current = null;
            foreach (var (path, asset) in Assets)
            {
                var resource = path.StartsWith(ResourcesFolder + "/", StringComparison.Ordinal);
                context.Add(resource ? Path.ChangeExtension(path[(ResourcesFolder.Length + 1)..], null) : path, asset);
            }
        }
    }
}
