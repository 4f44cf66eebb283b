namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of texts, as a sheet cell packs it.</summary>
[Serializable]
public struct StringArr
{
    /// <summary>Absent for an empty group.</summary>
    public string[]? array;
}
