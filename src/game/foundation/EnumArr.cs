namespace Pomelune.Foundation;

/// <summary>One group of a two-level list of enumeration values, as a sheet cell packs it.</summary>
[Serializable]
public struct EnumArr<E>
    where E : struct, Enum
{
    /// <summary>Absent for an empty group.</summary>
    public E[]? array;
}
