namespace Pomelune.Desktop;

/// <summary>Why the game cannot start, in one line that the player can act on.</summary>
public sealed class StartupException(string reason, int exitCode = StartupException.Failed) : Exception(reason)
{
    public const int Failed = 1;

    /// <summary>The exit code of a mistake in the settings, as command-line tools use it.</summary>
    public const int BadUsage = 2;

    public int ExitCode { get; } = exitCode;
}
