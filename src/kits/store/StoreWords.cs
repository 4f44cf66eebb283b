namespace Pomelune.Kits.Store;

/// <summary>
/// The store sheets' words, as terms of the game's text table (<c>content/texts/store.csv</c>), so that the store in
/// the window speaks the player's language as a phone's store does. The game's name stays as it is in every language.
/// </summary>
public static class StoreWords
{
    public const string StoreTerm = "1901";
    public const string CategoryTerm = "1902";
    public const string LovedTerm = "1903";
    public const string AboutTerm = "1904";
    public const string InstalledTerm = "1905";
    public const string BackTerm = "1906";
    public const string EnjoyingTerm = "1907";
    public const string HintTerm = "1908";
    public const string LaterTerm = "1909";
    public const string SubmitTerm = "1910";

    public static readonly IReadOnlyList<(string Path, string Term)> Page =
    [
        ("sheet/store", StoreTerm),
        ("sheet/maker", CategoryTerm),
        ("sheet/rating/score", LovedTerm),
        ("sheet/about", AboutTerm),
        ("sheet/installed/label", InstalledTerm),
        ("sheet/back/label", BackTerm),
    ];

    public static readonly IReadOnlyList<(string Path, string Term)> Review =
    [
        ("sheet/title", EnjoyingTerm),
        ("sheet/hint", HintTerm),
        ("sheet/later/label", LaterTerm),
        ("sheet/submit/label", SubmitTerm),
    ];

    /// <summary>The words of a sheet made from <paramref name="template"/>; none for a sheet that brings its own.</summary>
    public static IReadOnlyList<(string Path, string Term)> Of(string template) => template switch
    {
        StoreSheet.PageTemplate => Page,
        StoreSheet.ReviewTemplate => Review,
        _ => [],
    };
}
