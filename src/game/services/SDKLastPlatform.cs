namespace Pomelune.Services;

/// <summary>Names the identifier set that this build copies.</summary>
public static class SDKLastPlatform
{
    public static string platform = "SDKID_Android_Overseas";
}
