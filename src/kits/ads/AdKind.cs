namespace Pomelune.Kits.Ads;

/// <summary>The kinds of ad unit that the mediation kit serves.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
    Banner,
}
