namespace Pomelune.Engine.Scenes;

/// <summary>A wait that a <see cref="Routine"/> yields. It holds no state, so one can be yielded again and again.</summary>
public sealed class Wait
{
    private Wait(int frames) => Frames = frames;

    /// <summary>Until the current frame has been drawn.</summary>
    public static Wait UntilDrawn { get; } = new(0);

    internal int Frames { get; }

    /// <summary>Game time, in whole frames and at least one.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(1, Clock.FramesIn(seconds)));
}
