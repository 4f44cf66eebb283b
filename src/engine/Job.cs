using System.Threading;

namespace Pomelune.Engine;

/// <summary>Starts <see cref="Job{T}"/>s.</summary>
public static class Job
{
    /// <summary>Hands the work to a worker at once.</summary>
    public static Job<T> Start<T>(Func<T> work)
    {
        var job = new Job<T>(work);
        ThreadPool.UnsafeQueueUserWorkItem(static job => job.Run(), job, preferLocal: false);
        return job;
    }

    /// <summary>A job whose result is already there.</summary>
    public static Job<T> Done<T>(T result) => new(result);
}
