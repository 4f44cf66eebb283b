namespace ResourceFramework;

/// <summary>The one awaiter of an asynchronous load. Its continuations run inside the step that finishes the load.</summary>
public sealed class ResourceAwaiter : IAwaiter<IResource>, IAwaitable<ResourceAwaiter, IResource>
{
    private Action? m_Continuation;

    public bool IsCompleted { get; private set; }

    /// <summary>Null until the load has finished.</summary>
    public IResource? result { get; private set; }

    public ResourceAwaiter GetAwaiter() => this;

    public IResource GetResult() => result!;

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
        {
            continuation();
        }
        else
        {
            m_Continuation += continuation;
        }
    }

    internal void SetResult(IResource resource)
    {
        var continuation = m_Continuation;
        (IsCompleted, result, m_Continuation) = (true, resource, null);
        continuation?.Invoke();
    }
}
