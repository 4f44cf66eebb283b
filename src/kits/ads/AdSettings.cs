using Pomelune.Engine;

namespace Pomelune.Kits.Ads;

/// <summary>Settings of the house ads that stand in for the ad network.</summary>
[Settings]
public static class AdSettings
{
    public static readonly Setting Ecpm = new("Ads:Ecpm", "0", "The eCPM in USD that every house-ad impression reports: a number, 0 or more.", Setting.IsAmount);

    public static readonly Setting LoadSeconds = new("Ads:LoadSeconds", "1", "How long a house ad takes to load, in seconds: a number, 0 or more.", Setting.IsAmount);
}
