/*
 * Climbs from the running program's own folder to the checkout's root, and joins from it the paths
 * of the built game and builder.
 */
namespace Pomelune.Bench;

/// <summary>The checkout that the benchmark was built in, and the programs built beside it.</summary>
public static class Checkout
{
    private const string Pivot = "release";

    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            // Parent is null above the topmost folder, so a climb that never meets Pomelune.slnx
            // ends in the exception.
            while (!File.Exists(Path.Join(folder.FullName, "Pomelune.slnx")))
            {
                folder = folder.Parent ?? throw new InvalidOperationException("The benchmark runs only inside its checkout.");
            }

            return folder.FullName;
        }
    }

    public static string Game => Path.Join(Root, "artifacts", "bin", "Pomelune.Desktop", Pivot, "pomelune");

    public static string BuilderFolder => Path.Join(Root, "artifacts", "bin", "Pomelune.Builder", Pivot);
}
