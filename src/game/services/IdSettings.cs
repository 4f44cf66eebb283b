/*
 * Declares the identifiers of the maker's services, crash reporter, attribution, event plugin and
 * ads as settings under the "Ids:" prefix. Each field pairs a key with a default and a
 * description, and some are also marked Secret.
 */
using Pomelune.Engine;

namespace Pomelune.Services;

/// <summary>The identifier set of this build, one setting a field. The defaults are made up and reach nobody's account.</summary>
[Settings]
public static class IdSettings
{
    public static readonly Setting ProjectId = new("Ids:ProjectId", "pm7blzn3lkhij5rc8jcivg4ulom0852a", "The project key of the maker's services.") { Secret = true };

    public static readonly Setting BuglyId = new("Ids:BuglyId", "pm0crash01", "The crash reporter's app id.") { Secret = true };

    public static readonly Setting AfDevKey = new("Ids:AfDevKey", "PmLocalAttrib0Key42xyz", "The attribution developer key.") { Secret = true };

    public static readonly Setting AfAppId = new("Ids:AfAppId", "", "The attribution app id.") { Secret = true };

    public static readonly Setting JVQId = new("Ids:JVQId", "5ea25371f81ad002", "The event plugin's key.") { Secret = true };

    public static readonly Setting TpAppId = new("Ids:TpAppId", "PM1WBY8ZDL1MUZZI", "The ad mediation app id.") { Secret = true };

    /// <summary>
    /// The ad unit ids from here on carry no Secret mark, unlike the app id above.
    /// </summary>
    public static readonly Setting TpRewardVideoId = new("Ids:TpRewardVideoId", "house-rewarded", "The rewarded ad unit.");

    public static readonly Setting TpInsertId = new("Ids:TpInsertId", "house-interstitial", "The interstitial ad unit.");

    public static readonly Setting TpBannerId = new("Ids:TpBannerId", "house-banner", "The main banner ad unit.");

    public static readonly Setting TpSpId = new("Ids:TpSpId", "house-splash", "The splash ad unit.");

    public static readonly Setting TpAdmobAppID = new("Ids:TpAdmobAppID", "pub-0000000000000042~4242424242", "The ad network's app id.") { Secret = true };

    /// <summary>
    /// Separate from TpBannerId, so the dress-up banner can use another unit without touching the
    /// main one.
    /// </summary>
    public static readonly Setting DressBannerId = new("Ids:DressBannerId", "house-banner-dress", "The dress-up banner ad unit.");

    /// <summary>
    /// The id is left unmarked while its key below is Secret; the two belong to the same reporter
    /// and should be changed together.
    /// </summary>
    public static readonly Setting AdRevenueAppId = new("Ids:AdRevenueAppId", "pm-revenue-ads", "The ad-revenue reporter's app id used by the ads.");

    public static readonly Setting AdRevenueAppKey = new("Ids:AdRevenueAppKey", "pm3dgbzwba1prucx8ccp3964", "The ad-revenue reporter's app key.") { Secret = true };

    /// <summary>
    /// Holds a host name only, without scheme or path. The .invalid ending is reserved and does not
    /// resolve in public DNS.
    /// </summary>
    public static readonly Setting AfHost = new("Ids:AfHost", "attribution.invalid", "The attribution service's host name.");
}
