using Pomelune.Engine;

namespace Pomelune;

/// <summary>Settings of the build that the game reads.</summary>
[Settings]
public static class GameSettings
{
    public static readonly Setting RunMode = new(
        "RunMode", "Release", "Debug keeps every log line; Release keeps errors only.", mode => mode is "Debug" or "Release");

    public static readonly Setting Scene = new(
        "Scene", "game", "The scene to start: game, or trial to try the platform.", IsSceneName);

    /// <summary>Letters, digits and "_" only, so that a name never reaches outside the folder of scenes.</summary>
    private static bool IsSceneName(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
