namespace Pomelune.Builder;

/// <summary>Where an element was written; every loaded element carries one as an annotation.</summary>
internal sealed record MarkupOrigin(string File, int Line);
