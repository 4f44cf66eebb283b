using Pomelune.Engine.Scenes;

namespace Pomelune.Services;

/// <summary>Receives the native side's messages; its node's name is the one the native side sends to.</summary>
public sealed class NativeCallQuarn : Component
{
    public void InitAdsMethod() => SDKManager.InitTradPlusAds();
}
