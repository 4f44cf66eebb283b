using Pomelune.Engine;

namespace Pomelune.Services;

/// <summary>
/// The base addresses (scheme, host and port) of the maker's services; the game adds the paths. Empty by default, so
/// out of the box nothing leaves the machine and a request fails at once.
/// </summary>
[Settings]
public static class ServiceSettings
{
    public static readonly Setting ConfigUrl = new("Services:ConfigUrl", "", "The remote configuration service, such as https://config.example.", IsBase);

    public static readonly Setting FeedbackUrl = new("Services:FeedbackUrl", "", "The feedback service of Release builds.", IsBase);

    public static readonly Setting FeedbackTestUrl = new("Services:FeedbackTestUrl", "", "The feedback service of Debug builds.", IsBase);

    /// <summary>A page shipped with the game, or a web address.</summary>
    public static readonly Setting PrivacyUrl = new("Links:PrivacyUrl", "pages/privacy.html", "The privacy policy that the settings open.");

    private static bool IsBase(string url) => url.Length == 0
        || (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && address.Query.Length == 0);
}
