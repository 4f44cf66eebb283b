using Pomelune.Engine;
using Pomelune.Engine.Hosting;

namespace Pomelune.Bench;

/// <summary>The game started on the headless host, over the content beside the benchmark and a data folder of its own.</summary>
public sealed class Session : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("pomelune-bench-").FullName;

    public Session()
    {
        // As the game's own start does, before its workers begin.
        NativeHeap.Limit();
        TypeCatalog.Add([.. GameStart.Assemblies]);
        Host = new HeadlessHost(Path.Join(AppContext.BaseDirectory, "data"), data);
        Runtime.Start(Host);
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs the body as the game's main thread, so that what it awaits comes back to it.</summary>
    public static void Run(Action body) => Runtime.Run(body);

    public void Dispose()
    {
        Runtime.SetFocus(false);
        Runtime.Stop();
        Directory.Delete(data, recursive: true);
    }
}
