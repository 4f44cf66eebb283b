namespace Pomelune.Services;

/// <summary>Constants of the event plugin.</summary>
public static class Define
{
    public const string AndroidClassName = "com.jvqsdk.plug.quarn.JVQSDKPlug";
    public const string EditorDefaultString = "DefaultString";
}
