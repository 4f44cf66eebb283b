namespace Pomelune.Engine;

/// <summary>The phone's screen as the game sees it: pixels, origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => Runtime.Host.ScreenWidth;

    public static int Height => Runtime.Host.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The most pictures a second that the host should draw. Steps stay at sixty a second whatever it is.</summary>
    public static int TargetFrameRate { get; set; } = Clock.StepsPerSecond;
}
