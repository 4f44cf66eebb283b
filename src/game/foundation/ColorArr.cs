using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of colours, as a sheet cell packs it.</summary>
[Serializable]
public struct ColorArr
{
    /// <summary>Absent for an empty group.</summary>
    public Color[]? array;
}
