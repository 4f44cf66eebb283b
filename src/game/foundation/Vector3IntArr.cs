using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of whole-number triples, as a sheet cell packs it.</summary>
[Serializable]
public struct Vector3IntArr
{
    /// <summary>Absent for an empty group.</summary>
    public Vector3Int[]? array;
}
