namespace Pomelune.Builder;

/// <summary>A fault in a file under content/, worded for the person who edits that file.</summary>
public sealed class ContentException(string file, string reason) : Exception($"{file}: {reason}")
{
    public string File { get; } = file;

    public string Reason { get; } = reason;
}
