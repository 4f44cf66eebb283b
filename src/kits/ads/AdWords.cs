namespace Pomelune.Kits.Ads;

/// <summary>
/// The house ads' words, as terms of the game's text table, so that an ad speaks the player's language like the rest
/// of the window. A full-screen ad covers the settings, so only the banner can see the language change while it shows.
/// </summary>
public static class AdWords
{
    public const string MarkTerm = "1801";
    public const string BannerTerm = "1802";
    public const string InterstitialTerm = "1803";
    public const string PlayTerm = "1804";
    public const string GiftTerm = "1805";
    public const string WatchTerm = "1806";

    /// <summary>The rewarded ad's countdown; "{0}" stands for the seconds left.</summary>
    public const string WaitTerm = "1807";

    public const string EarnedTerm = "1808";

    public static readonly IReadOnlyList<(string Path, string Term)> Banner =
    [
        ("body/title", BannerTerm),
        ("body/mark/label", MarkTerm),
    ];

    public static readonly IReadOnlyList<(string Path, string Term)> Interstitial =
    [
        ("card/tagline", InterstitialTerm),
        ("card/play/label", PlayTerm),
        ("card/mark/label", MarkTerm),
    ];

    public static readonly IReadOnlyList<(string Path, string Term)> Rewarded =
    [
        ("card/title", GiftTerm),
        ("card/tagline", WatchTerm),
        ("card/play/label", PlayTerm),
        ("card/mark/label", MarkTerm),
    ];
}
