namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of numbers, as a sheet cell packs it.</summary>
[Serializable]
public struct FloatArr
{
    /// <summary>Absent for an empty group.</summary>
    public float[]? array;
}
