using System.Diagnostics;

namespace Pomelune.Tests.Harness;

/// <summary>
/// Watches that the game contexts of finished tests go. One that something outside its game still holds, such as an
/// event of the process or a cache of the framework, keeps that whole game in memory. A few may linger until the next
/// collection; past <see cref="Lingering"/> the suite collects, and a context still loaded then, well after its test
/// ended, fails the test that is starting.
/// </summary>
internal static class Unloading
{
    /// <summary>About the games of two tests a core: each holds its content, its pictures and its code.</summary>
    private static readonly int Lingering = 2 * Environment.ProcessorCount;

    /// <summary>
    /// Long enough for whatever a game left running to end, for the framework's short-lived caches to let go, and for
    /// the pool's threads that ran its work to let it go: a finished game was seen held for up to half a minute, about as
    /// long as such a thread idles before it ends.
    /// </summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(60);

    private static readonly List<Finished> Contexts = [];

    /// <summary>Those still loaded after the last collection, and as many more again, may linger before the next.</summary>
    private static int collectAbove = Lingering;

    /// <summary>Unloads the context of a test that has ended.</summary>
    public static void Unload(GameContext context, string test)
    {
        context.Unload();
        lock (Contexts)
        {
            Contexts.Add(new Finished(new WeakReference(context), test, Stopwatch.GetTimestamp()));
        }
    }

    /// <summary>The context of the last run of a test that has ended; <paramref name="test"/> is its type's full name, a dot and its method.</summary>
    public static WeakReference ContextOf(string test)
    {
        lock (Contexts)
        {
            return Contexts.Last(context => context.Test == test).Context;
        }
    }

    /// <summary>Collects when many contexts linger, and fails if any is held for good.</summary>
    public static void AssertNoneHeld()
    {
        lock (Contexts)
        {
            if (Loaded() <= collectAbove)
            {
                return;
            }

            for (var round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            if (Loaded() > 0 && Contexts[0] is var (_, test, ended) && Stopwatch.GetElapsedTime(ended) > Grace)
            {
                Contexts.Clear();
                Assert.Fail(
                    $"The game of the test {test} is still loaded {Stopwatch.GetElapsedTime(ended).TotalSeconds:F0} s after it "
                    + "ended: something outside it holds one of its objects, such as a handler on an event of the process, a "
                    + "thread or a timer that the game left running, or a cache of the framework.");
            }

            collectAbove = Loaded() + Lingering;
        }
    }

    private static int Loaded()
    {
        Contexts.RemoveAll(context => !context.Context.IsAlive);
        return Contexts.Count;
    }

    private sealed record Finished(WeakReference Context, string Test, long Ended);
}
