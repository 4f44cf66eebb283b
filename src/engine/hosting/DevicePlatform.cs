namespace Pomelune.Engine.Hosting;

/// <summary>The platforms that game code tells apart.</summary>
public enum DevicePlatform
{
    AndroidPlayer,
    IPhonePlayer,
    WindowsPlayer,
    WindowsEditor,
    LinuxPlayer,
}
