namespace Pomelune.Engine;

/// <summary>The game clock, which counts fixed steps and stands still while the game is paused, and the host's calendar.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of every frame, in seconds.</summary>
    public const float Delta = 1f / StepsPerSecond;

    /// <summary>Game frames since the start.</summary>
    public static long Frame { get; internal set; }

    /// <summary>Game seconds since the start; constant within a frame.</summary>
    public static float Time => (float)((double)Frame / StepsPerSecond);

    /// <summary>Frames since the start, paused ones included.</summary>
    public static long RealFrame { get; internal set; }

    public static DateTime Now => Runtime.Host.Now.DateTime;

    public static DateTime UtcNow => Runtime.Host.Now.UtcDateTime;

    /// <summary>The whole frames that cover a duration. The margin keeps 0.05 s at three frames despite rounding.</summary>
    public static int FramesIn(float seconds) => (int)Math.Ceiling((double)seconds * StepsPerSecond - 0.01);
}
