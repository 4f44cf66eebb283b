using System.Runtime.CompilerServices;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;

namespace Pomelune.Engine.Assets;

/// <summary>The decoded assets by path. Bundles are opened and closed all the time, and this is what spares decoding twice.</summary>
public static class LoadedAssets
{
    private static readonly Dictionary<(string Path, Type Type), Asset> Known = [];

    public static int Count => Known.Count;

    /// <summary>
    /// Frees every loaded asset that nothing else refers to: their finalizers give the pixels back, pictures in the GPU's
    /// memory are freed here, on the thread that draws, and the freed pages go back to the system.
    /// </summary>
    public static void Sweep()
    {
        var watched = LetGo();
        GC.Collect();
        Texture.FreeCollected();
        NativeHeap.Trim();
        foreach (var reference in watched)
        {
            if (reference.TryGetTarget(out var survivor))
            {
                Add(survivor);
            }
        }
    }

    internal static Asset? Find(string path, Type type) => Known.GetValueOrDefault((path, type)) is { Destroyed: false } asset ? asset : null;

    internal static void Add(Asset asset) => Known[(asset.Path, asset.GetType())] = asset;

    /// <summary>In a method of its own, so that no local of the sweep still points at an asset.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Asset>> LetGo()
    {
        var watched = Known.Values.Where(asset => !asset.Destroyed).Select(asset => new WeakReference<Asset>(asset)).ToList();
        Known.Clear();
        return watched;
    }
}
