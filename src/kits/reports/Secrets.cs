using System.Collections.Concurrent;

namespace Pomelune.Kits.Reports;

/// <summary>Values that no report may hold, such as the kits' keys. Reports write them as "***".</summary>
public static class Secrets
{
    public const string Mask = "***";

    private static readonly ConcurrentDictionary<string, bool> Hidden = new();

    /// <summary>Short values are not hidden: they would mask ordinary words and numbers.</summary>
    public static void Conceal(string? value)
    {
        if (value is { Length: >= 6 })
        {
            Hidden[value] = true;
        }
    }

    public static string Hide(string text)
    {
        foreach (var secret in Hidden.Keys)
        {
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        }

        return text;
    }
}
