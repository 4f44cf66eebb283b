namespace Pomelune.Engine;

/// <summary>The game's random draws, from the host's generator. Lower bounds are included, upper bounds are not.</summary>
public static class Rng
{
    /// <summary>A whole number; an empty range gives its lower bound.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Host.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Runtime.Host.Random.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
