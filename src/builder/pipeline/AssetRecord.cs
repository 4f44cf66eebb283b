namespace Pomelune.Builder.Pipeline;

/// <summary>What the build remembers of an asset.</summary>
public sealed record AssetRecord(string Path, string Kind, string[] Dependencies);
