namespace Pomelune.Services;

/// <summary>The event plugin as a platform without one answers: nothing is sent.</summary>
public class JVQPlatformBase
{
    public virtual string GetOnlineParamsByKey(string key) => "";

    public virtual void OnNewEvent(string eventId, string jsonProperties)
    {
    }

    public virtual void SetUserProperty(string key, string value)
    {
    }

    public virtual void FlushCurrentUserInfo(string json)
    {
    }

    public virtual string GetDeviceId() => "";
}
