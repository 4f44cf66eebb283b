namespace ResourceFramework;

/// <summary>
/// A bundle asked for its contents while it is closed. Only a fault in the bundles' reference counts leads here, so it
/// is of a type of its own: no caller that turns a missing or unreadable asset into null may take it for one.
/// </summary>
public sealed class BundleClosedException : Exception
{
    public BundleClosedException()
    {
    }

    public BundleClosedException(string message)
        : base(message)
    {
    }

    public BundleClosedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
