namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of flags, as a sheet cell packs it.</summary>
[Serializable]
public struct BoolArr
{
    /// <summary>Absent for an empty group.</summary>
    public bool[]? array;
}
