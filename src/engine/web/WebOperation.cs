using System.Runtime.CompilerServices;

namespace Pomelune.Engine.Web;

/// <summary>The awaitable side of a sent <see cref="WebRequest"/>. Its continuation runs on the main thread, inside the frame.</summary>
public sealed class WebOperation(WebRequest request) : INotifyCompletion
{
    private Action? continuation;

    public WebRequest Request { get; } = request;

    public bool IsCompleted { get; private set; }

    public WebOperation GetAwaiter() => this;

    public WebRequest GetResult() => Request;

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
        {
            continuation();
        }
        else
        {
            this.continuation += continuation;
        }
    }

    internal void Complete()
    {
        IsCompleted = true;
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }
}
