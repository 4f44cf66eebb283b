namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of 2-component vectors, as a sheet cell packs it.</summary>
[Serializable]
public struct Vector2Arr
{
    /// <summary>Absent for an empty group.</summary>
    public Vector2[]? array;
}
