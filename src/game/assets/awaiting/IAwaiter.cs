using System.Runtime.CompilerServices;

namespace ResourceFramework;

/// <summary>What <c>await</c> needs of an operation without a result.</summary>
public interface IAwaiter : INotifyCompletion
{
    bool IsCompleted { get; }

    void GetResult();
}

/// <summary>What <c>await</c> needs of an operation with a result.</summary>
public interface IAwaiter<out TResult> : INotifyCompletion
{
    bool IsCompleted { get; }

    TResult GetResult();
}
