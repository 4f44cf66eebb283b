/*
 * Turns typed C# calls into calls by name on the plugin's Java class. The methods share one
 * JavaObject, reached through JavaClass.
 */
using Pomelune.Engine;
using Pomelune.Engine.Bridge;

namespace Pomelune.Services;

/// <summary>The plugin's static methods, called through one instance of its class.</summary>
public static class JVQAndroidSDK
{
    private static JavaObject? javaClass;

    /// <summary>
    /// Created on first use and then kept, so nothing touches the Java class until a call needs it.
    /// </summary>
    public static JavaObject JavaClass => javaClass ??= new JavaObject(Define.AndroidClassName);

    public static void OnNewEvent(string eventId, string jsonProperties)
    {
        Log.Info($"AndroidCall_OnNewEvent(eventId:{eventId},jsonProperties:{jsonProperties})");
        // The Java method is found by this text at run time, so a misspelt name still compiles.
        JavaClass.CallStatic("onNewEvent", eventId, jsonProperties);
    }

    public static void OnNewEvent(string eventId)
    {
        Log.Info($"AndroidCall_OnNewEvent(eventId:{eventId})");
        // Passes one argument, so it needs a Java overload without properties.
        JavaClass.CallStatic("onNewEvent", eventId);
    }

    public static void SetUserProperty(string key, string value)
    {
        Log.Info($"AndroidCall_SetUserProperty(key:{key},value:{value})");
        JavaClass.CallStatic("setUserProperty", key, value);
    }

    public static void FlushCurrentUserInfo(string json)
    {
        Log.Info($"AndroidCall_FlushCurrentUserInfo(jsonProperties:{json})");
        JavaClass.CallStatic("flushCurrentUserInfo", json);
    }

    public static string GetOnlineParamsByKey(string key)
    {
        Log.Info("AndroidCall_GetOnlineParamsByKey");
        // The Java name has "Param" without the s of this method.
        return JavaClass.CallStatic<string>("getOnlineParamByKey", key);
    }

    public static string GetDeviceId() => JavaClass.CallStatic<string>("getDeviceId");
}
