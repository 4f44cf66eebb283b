using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Assets;

/// <summary>A read on another thread whose result is made on the main one. Taking the result finishes it at once.</summary>
public sealed class Request<T> : IWaitCondition
{
    private readonly Task reading;
    private readonly Lazy<T> result;
    private readonly long startFrame = Clock.RealFrame;

    private Request(Task reading, Func<T> finish)
    {
        this.reading = reading;
        result = new Lazy<T>(finish);
    }

    /// <summary>Reads are small, so one counts as done a frame later at most; play does not depend on the disk's speed.</summary>
    public bool IsDone => reading.IsCompleted || Clock.RealFrame > startFrame;

    /// <summary>Throws what the read threw, each time.</summary>
    public T Result => result.Value;

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal static Request<T> Start<TRead>(Func<TRead> read, Func<TRead, T> finish)
    {
        var reading = Task.Run(read);
        return new Request<T>(reading, () => finish(reading.GetAwaiter().GetResult()));
    }
}
