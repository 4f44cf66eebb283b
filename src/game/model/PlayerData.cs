using Pomelune.Services;

namespace Pomelune.Model;

/// <summary>The player profile. So far it holds the members that the services and the platform tools read and keep.</summary>
public static partial class PlayerData
{
    /// <summary>The number of game modes that play time is counted for.</summary>
    public const int GameModes = 6;

    /// <summary>The level the player plays next, from 1.</summary>
    public static int Level = 1;

    /// <summary>How often the free dress-up panel was opened; -1 until the profile is loaded.</summary>
    public static int DressNub = -1;

    /// <summary>The rating dialog has been opened.</summary>
    public static bool isshowgooddes;

    /// <summary>Play seconds per game mode, reported and zeroed at each focus loss.</summary>
    public static int[] GameTime = new int[GameModes];

    /// <summary>1 while the free dress-up panel is shown, so a loaded banner knows which one belongs on screen.</summary>
    public static int GameScene;

    /// <summary>The banners have been started.</summary>
    public static bool isloadbanner;

    public static OnLineConfig? _OnLineConfig;
}
