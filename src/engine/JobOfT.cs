using System.Threading;

namespace Pomelune.Engine;

/// <summary>
/// Work handed to a worker at once, whose result is ready by the time it is wanted as a rule. Whoever wants the result
/// first does the work if no worker has begun it, so a wait never hangs on a thread pool that is busy elsewhere.
/// </summary>
public sealed class Job<T>
{
    private readonly Func<T> work;
    private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int claimed;

    internal Job(Func<T> work) => this.work = work;

    /// <summary>A job whose result is already there.</summary>
    internal Job(T result)
        : this(() => result)
    {
        claimed = 1;
        outcome.SetResult(result);
    }

    public bool IsDone => outcome.Task.IsCompleted;

    /// <summary>Waits for the work, or does it here; throws what the work threw, each time.</summary>
    public T Result
    {
        get
        {
            Run();
            return outcome.Task.GetAwaiter().GetResult();
        }
    }

    /// <summary>Runs <paramref name="then"/> on the result once it is there, on whichever thread finishes the work.</summary>
    public void Then(Action<T> then) => outcome.Task.ContinueWith(done => then(done.Result), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    internal void Run()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0)
        {
            return;
        }

        try
        {
            outcome.SetResult(work());
        }
        catch (Exception failure)
        {
            outcome.SetException(failure);
        }
    }
}
