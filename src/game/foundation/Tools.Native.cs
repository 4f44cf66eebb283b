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

    /// <summary>Asks the phone's media index to take in the files, so that photos show in the gallery; every failure passes unnoticed.</summary>
    public static void ScanFile(string[] path)
    {
        try
        {
            var activity = new JavaClass(PlayerClass).GetStatic<JavaObject>("currentActivity");
            _ = new JavaObject(ScannerClass, activity, null);
            new JavaClass(ScannerClass).CallStatic("scanFile", activity, path, null, null);
        }
        catch (Exception)
        {
            // Whatever goes wrong, nothing is lost but the gallery entry.
        }
    }

    /// <summary>The native tools object, made on first use and kept.</summary>
    public JavaObject GetAndroidJavaObject() => androidJavaObject ??= new JavaObject(ToolsClass);

    public void ShareSprite(string filePath, string title, string shareURL) => GetAndroidJavaObject().Call("shareImage", filePath, title, shareURL);

    /// <summary>The phone's system version, from the app's own native helper.</summary>
    /// <exception cref="JavaException">The app has no such helper.</exception>
    public int GetAndroidSDKVersion() => AppHelper().CallStatic<int>("GetAndroidVersion");

    /// <summary>
    /// Whether the game may use what the permission guards: yes when it is granted, or when the system is newer than
    /// <paramref name="minAndroidLevel"/> and no longer guards it. Otherwise the player is asked, and the answer is
    /// no for now.
    /// </summary>
    /// <exception cref="JavaException">The app has no such helper.</exception>
    public bool RequestAndroidPermission(string permission, int minAndroidLevel)
    {
        if (AppHelper().CallStatic<bool>("HasPermission", permission) || GetAndroidSDKVersion() > minAndroidLevel)
        {
            return true;
        }

        AppHelper().CallStatic("RequestPermission", permission);
        return false;
    }

    private static JavaClass AppHelper() => new(Settings.Identifier.Value + CallAndroidClass);
}
