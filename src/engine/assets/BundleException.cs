namespace Pomelune.Engine.Assets;

/// <summary>A bundle file is missing or damaged. The message names the file.</summary>
public sealed class BundleException(string file, string reason, Exception? cause = null)
    : IOException($"The content file '{file}' {reason}.", cause)
{
    public string File { get; } = file;
}
