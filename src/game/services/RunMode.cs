namespace Pomelune.Services;

/// <summary>How much the build logs and whether it carries the debug console.</summary>
public enum RunMode
{
    Debug = 0,
    Release = 1,
}
