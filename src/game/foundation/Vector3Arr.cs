namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of 3-component vectors, as a sheet cell packs it.</summary>
[Serializable]
public struct Vector3Arr
{
    /// <summary>Absent for an empty group.</summary>
    public Vector3[]? array;
}
