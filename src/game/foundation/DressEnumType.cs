namespace Pomelune.Foundation;

/// <summary>The event ids of dressing and of the live stream.</summary>
public enum DressEnumType
{
    /// <summary>Another garment category was opened; carries that category.</summary>
    UpdateDressGroup = 100,

    /// <summary>The live chat showed a line.</summary>
    AddFans = 101,

    OneLiveShowDressBtn = 102,
}
