using Pomelune.Engine;
using Pomelune.Engine.Bridge;

namespace QO;

// The calls that reach the app's native side through the bridge.
public sealed partial class Tools
{
    private const string ToolsClass = "com.brimfold.tools.quarntools.ToolManager";
    private const string PlayerClass = "com.quarn3d.player.QuarnPlayer";
    private const string ScannerClass = "android.media.MediaScannerConnection";
    private const string CallAndroidClass = ".QuarnCallAndroid";

    private JavaObject? androidJavaObject;

    /// <summary>Asks the phone's media index to take in the files, so that photos show in the gallery; failures pass unnoticed.</summary>
    public static void ScanFile(string[] path)
    {
        try
        {
            var activity = new JavaClass(PlayerClass).GetStatic<JavaObject>("currentActivity");
            _ = new JavaObject(ScannerClass, activity, null);
            new JavaClass(ScannerClass).CallStatic("scanFile", activity, path, null, null);
        }
        catch (JavaException)
        {
            // A phone without a media index loses nothing but the gallery entry.
        }
    }

    /// <summary>The native tools object, made on first use and kept.</summary>
    public JavaObject GetAndroidJavaObject() => androidJavaObject ??= new JavaObject(ToolsClass);

    public void ShareSprite(string filePath, string title, string shareURL) => GetAndroidJavaObject().Call("shareImage", filePath, title, shareURL);

    /// <summary>The phone's system version, from the app's own native helper.</summary>
    /// <exception cref="JavaException">The app has no such helper.</exception>
    public int GetAndroidSDKVersion() => new JavaClass(Settings.Identifier.Value + CallAndroidClass).CallStatic<int>("GetAndroidVersion");

    /// <summary>
    /// Whether the game may use what the permission guards. A desktop process already holds every right that a phone
    /// asks the player for, so no permission needs asking.
    /// </summary>
    public bool RequestAndroidPermission(string permission, int minAndroidLevel) => true;
}
