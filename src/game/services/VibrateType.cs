namespace Pomelune.Services;

/// <summary>The lengths of vibration.</summary>
public enum VibrateType
{
    Short = 0,
    Medium = 1,
    Long = 2,
}
