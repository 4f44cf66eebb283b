namespace Pomelune.Builder.Pipeline;

/// <summary>What a job read and made when it last ran.</summary>
public sealed record JobRecord(
    string Bundle, string Source, string File, bool BuiltIn, string Fingerprint, Dictionary<string, string> Inputs, List<AssetRecord> Assets);
