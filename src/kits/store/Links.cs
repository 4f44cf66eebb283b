using Pomelune.Engine;
using Pomelune.Engine.Hosting;

namespace Pomelune.Kits.Store;

/// <summary>
/// Opens a link as the phone would: the store's own links in the window's store sheet, the rest with the system's
/// handler. A link is handed over as a URI, never to a shell; anything that is not a web, mail or file address is refused.
/// </summary>
public static class Links
{
    public const string StorePrefix = "market://details?id=";

    private static readonly string[] Handed = ["http", "https", "mailto", "file"];

    /// <summary>A relative path names a page shipped with the game.</summary>
    public static void Open(string url)
    {
        if (url.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            StoreSheet.Open(StoreSheet.PageTemplate).AppId = url[StorePrefix.Length..];
        }
        else if (Resolve(url) is { } address)
        {
            Runtime.Host.OpenUrl(address.AbsoluteUri);
        }
        else
        {
            Log.Warning($"Refused to open the link '{url}'.");
        }
    }

    /// <summary>
    /// The page that a shipped page has for <paramref name="language"/>: "pages/privacy.html" is "pages/German/privacy.html"
    /// in German, when the game ships that page; any other link, and a page that has no such copy, stays as it is.
    /// </summary>
    public static string InLanguage(string url, string language)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out _) || language.Length == 0 || Path.GetFileName(language) != language)
        {
            return url;
        }

        var translated = Path.Join(Path.GetDirectoryName(url), language, Path.GetFileName(url));
        return Resolve(translated) is null ? url : translated;
    }

    private static Uri? Resolve(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var absolute) && !absolute.IsFile)
        {
            return Handed.Contains(absolute.Scheme) ? absolute : null;
        }

        return Device.ShippedFile(url) is { } shipped ? new Uri(shipped) : null;
    }
}
