using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of whole-number pairs, as a sheet cell packs it.</summary>
[Serializable]
public struct Vector2IntArr
{
    /// <summary>Absent for an empty group.</summary>
    public Vector2Int[]? array;
}
