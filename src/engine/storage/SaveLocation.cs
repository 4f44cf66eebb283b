namespace Pomelune.Engine.Storage;

/// <summary>Where a save operation goes.</summary>
public enum SaveLocation
{
    /// <summary>Straight to the file on storage: read it, or change it and write it back.</summary>
    File,

    /// <summary>To the file's copy in the <see cref="SaveCache"/>, in memory.</summary>
    Cache,
}
