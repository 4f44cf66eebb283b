namespace Pomelune.Kits.Ads;

/// <summary>How a banner is laid out. Position 5 is the bottom centre.</summary>
public sealed record BannerOptions(int Width = 320, int Height = 50, bool SimpleListener = true, int Position = BannerOptions.BottomCentre)
{
    public const int BottomCentre = 5;
}
