using System.Runtime.InteropServices;

namespace Pomelune.Engine.Hosting;

/// <summary>
/// The C heap that holds every picture's pixels. Pictures are unpacked on many workers at once, and by default the
/// C library gives each such thread a heap of its own; what one frees there stays with that thread's heap, so a
/// long game's memory only grew. Two heaps keep the unpacking fast and the freed pixels reusable. Only the GNU C
/// library is tuned; elsewhere both calls do nothing.
/// </summary>
public static unsafe class NativeHeap
{
    private const int ArenaMaximum = -8;
    private const int Arenas = 2;

    private static readonly delegate* unmanaged<int, int, int> Option = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> TrimTop = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    private static bool limited;

    /// <summary>
    /// Caps the number of heaps. Called first thing by a process that runs one game, before its workers start; a
    /// process that runs many games side by side, as the tests do, would wait on the two heaps' locks instead.
    /// </summary>
    public static void Limit()
    {
        if (Option != null)
        {
            _ = Option(ArenaMaximum, Arenas);
            limited = true;
        }
    }

    /// <summary>
    /// Hands the heap's free pages back to the system, after many pictures have been let go at once. Only in a process
    /// that has <see cref="Limit"/>ed its heaps: the trim holds every heap's lock while it runs, and it first waits for
    /// the finalizers of the whole process.
    /// </summary>
    public static void Trim()
    {
        if (limited && TrimTop != null)
        {
            // The finalizers free the pixels of the pictures just collected; the trim can only hand back what is free.
            GC.WaitForPendingFinalizers();
            _ = TrimTop(0);
        }
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
