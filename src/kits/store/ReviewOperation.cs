namespace Pomelune.Kits.Store;

/// <summary>A step of the in-app review that finishes in a later frame; <see cref="Error"/> is null when it went well.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }

    public string? Error { get; private set; }

    public T? Result { get; private set; }

    internal void Finish(T? result, string? error = null) => (Result, Error, IsDone) = (result, error, true);
}
