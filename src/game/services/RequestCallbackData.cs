namespace Pomelune.Services;

/// <summary>The reply record of the maker's services; a <see cref="code"/> of 200 means success.</summary>
public record struct RequestCallbackData(string? data, int code, string? message);
