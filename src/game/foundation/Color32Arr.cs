using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of byte colours, as a sheet cell packs it.</summary>
[Serializable]
public struct Color32Arr
{
    /// <summary>Absent for an empty group.</summary>
    public Color32[]? array;
}
