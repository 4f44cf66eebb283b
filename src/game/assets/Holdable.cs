namespace ResourceFramework;

/// <summary>What bundles and resources have in common: a name, a count of holders and a load that may take frames.</summary>
public abstract class Holdable
{
    /// <summary>A bundle's name or a resource's asset path.</summary>
    public string url { get; internal set; } = "";

    /// <summary>The number of holds.</summary>
    public int reference { get; internal set; }

    public bool done { get; internal set; }

    internal void AddReference() => reference++;

    internal void ReduceReference()
    {
        if (--reference < 0)
        {
            throw new InvalidOperationException($"{GetType()}.{nameof(ReduceReference)}() less than 0,{nameof(url)}:{url}.");
        }
    }

    private protected static bool AllDone(ReadOnlySpan<Holdable> loads)
    {
        foreach (var load in loads)
        {
            if (!load.done)
            {
                return false;
            }
        }

        return true;
    }
}
