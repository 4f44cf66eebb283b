using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>A stretch of stereo sound at the mixer's rate.</summary>
internal sealed class Signal(int length)
{
    /// <summary>Left in X, right in Y.</summary>
    public Vector2[] Frames { get; } = new Vector2[length];

    public int Length => Frames.Length;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    /// <summary>The gains of a place from -1 (left) to 1 (right), equally loud everywhere.</summary>
    public static Vector2 Pan(float place) => new(MathF.Sqrt(1 - place), MathF.Sqrt(1 + place));

    /// <summary>Mixes another signal in. What runs past the end comes round to the start, which closes a loop without a seam.</summary>
    public void Add(Signal other, int start, Vector2 gain)
    {
        var at = start % Length;
        foreach (var frame in other.Frames)
        {
            Frames[at] += frame * gain;
            at = at + 1 == Length ? 0 : at + 1;
        }
    }
}
