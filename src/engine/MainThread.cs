using System.Collections.Concurrent;
using System.Threading;

namespace Pomelune.Engine;

/// <summary>Hands work from any thread to the start of the next unpaused frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>The posting handle. It is current during every frame, so an <c>await</c> comes back to the main thread.</summary>
    public static SynchronizationContext Context { get; } = new PostingContext();

    public static void Post(Action work) => Posted.Enqueue(work);

    /// <summary>Work that posts more work does not hold the frame: the new work waits for the next one.</summary>
    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var work); count--)
        {
            Log.Guard(work);
        }
    }

    private sealed class PostingContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
