namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of whole numbers, as a sheet cell packs it.</summary>
[Serializable]
public struct IntArr
{
    /// <summary>Absent for an empty group.</summary>
    public int[]? array;
}
