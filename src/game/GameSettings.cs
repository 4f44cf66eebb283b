/*
 * Declares the game's settings, each with its name, default, description and a check of its text.
 * GameStart appends the value of Scene to its folder of scenes to find the template it loads,
 * which is why that check admits no separators or dots.
 */
using Pomelune.Engine;

namespace Pomelune;

/// <summary>Settings of the build that the game reads.</summary>
[Settings]
public static class GameSettings
{
    public static readonly Setting RunMode = new(
        "RunMode", "Release", "Debug keeps every log line; Release keeps errors only.", mode => mode is "Debug" or "Release");

    public static readonly Setting Scene = new(
        "Scene", "game", "The scene to start.", IsSceneName);

    public static readonly Setting AdRevenueAppId = new(
        "AdRevenue:AppId", "424242", "The app id with which the entry object starts the ad-revenue reporter.", IsDecimal);

    public static readonly Setting AdRevenueAppKey = new(
        "AdRevenue:AppKey", "0fabf4db4fc9e28984e52b5d08b5f9df", "The ad-revenue reporter's app key: 32 lowercase hexadecimal digits.", IsKey)
    { Secret = true };

    /// <summary>
    /// All is true for an empty text, so the length test is what refuses one. Only ASCII digits
    /// pass, without a sign or spaces, and their number has no bound.
    /// </summary>
    private static bool IsDecimal(string id) => id.Length > 0 && id.All(char.IsAsciiDigit);

    private static bool IsKey(string key) => key.Length == 32 && key.All(letter => char.IsAsciiDigit(letter) || letter is >= 'a' and <= 'f');

    /// <summary>Letters, digits and "_" only, so that a name never reaches outside the folder of scenes.</summary>
    private static bool IsSceneName(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
