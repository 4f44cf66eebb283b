/*
 * Connects the platform calls that JVQController makes to the static bridge in JVQAndroidSDK. The
 * logging overrides write their line before forwarding, so the line exists even if the bridge call
 * throws.
 */
using Pomelune.Engine;

namespace Pomelune.Services;

/// <summary>The event plugin of the Android side; each call is logged and forwarded.</summary>
public class JVQAndroidPlatform : JVQPlatformBase
{
    public override string GetOnlineParamsByKey(string key)
    {
        Log.Info($"[----打点测试----] GetOnlineParamsByKey：key=[{key}] ");
        return JVQAndroidSDK.GetOnlineParamsByKey(key);
    }

    public override void OnNewEvent(string eventId, string jsonProperties)
    {
        Log.Info($"[----打点测试----]  事件名：eventId=[{eventId}]      属性=[{jsonProperties}]");
        JVQAndroidSDK.OnNewEvent(eventId, jsonProperties);
    }

    public override void SetUserProperty(string key, string value)
    {
        Log.Info($"[----打点测试----]  SetUserProperty:key=[{key}] value=[{value}]");
        JVQAndroidSDK.SetUserProperty(key, value);
    }

    public override void FlushCurrentUserInfo(string json)
    {
        Log.Info($"[----打点测试----]  FlushCurrentUserInfo:json=[{json}]");
        JVQAndroidSDK.FlushCurrentUserInfo(json);
    }

    /// <summary>
    /// Forwards without a log line, unlike the other overrides, so the id is not written to the log
    /// here.
    /// </summary>
    public override string GetDeviceId() => JVQAndroidSDK.GetDeviceId();
}
