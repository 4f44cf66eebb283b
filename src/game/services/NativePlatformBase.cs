using Pomelune.Engine;
using Pomelune.Engine.Hosting;

namespace Pomelune.Services;

/// <summary>The native side as a platform without one answers: fixed defaults and what the engine knows.</summary>
public class NativePlatformBase
{
    /// <summary>A screen less tall than this for its width is a tablet's.</summary>
    protected const float TabletShape = 1.77f;

    public virtual void PlayVibrate(VibrateType type)
    {
    }

    public virtual bool GetAuthorizationState() => true;

    public virtual void SetIsPlayingRewardAdOrInsertAd(bool isPlay)
    {
    }

    public virtual void OpenReview()
    {
    }

    public virtual string? DeviceId() => DeviceIdentity.UniqueIdentifier;

    public virtual string DeviceManu() => "";

    public virtual string DeviceBoard() => "";

    public virtual string DeviceBrand() => "";

    public virtual string DeviceModel() => DeviceIdentity.Model;

    public virtual string DeviceSystemVersion() => "";

    public virtual bool IsTablet() => (float)Screen.Height / Screen.Width < TabletShape;

    public virtual string Network() => DeviceIdentity.NetworkAvailable ? "reachable" : "notReachable";

    public virtual string Country() => "China";

    public virtual string Provider() => "";

    public virtual string GetLanguage() => "en";

    public virtual bool CanInitAds() => true;
}
