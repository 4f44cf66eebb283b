namespace Pomelune.Services;

/// <summary>One entry of the remote configuration: the version code, "_" and the setting's name; its values joined by ",".</summary>
public record struct CommonConfigData(string? configKey, string? configValue);
