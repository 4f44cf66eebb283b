using System.Threading;

namespace Pomelune.Engine.Audio;

/// <summary>
/// Sums everything that plays. The host's audio thread pulls <see cref="Fill"/>; all else belongs to the main thread and
/// works the same when no device pulls.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>The level above which the limiter bends the sum.</summary>
    private const float Knee = 0.75f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];

    /// <summary>Raised when a source plays a clip from its start.</summary>
    public static event Action<AudioSource>? Started;

    /// <summary>The sources that are playing now, by the game clock.</summary>
    public static IEnumerable<AudioSource> Playing => Sources.Where(source => source.Playing);

    internal static List<AudioSource> Sources { get; } = [];

    /// <summary>Writes the next interleaved stereo samples, all within -1 to 1. It allocates nothing.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                voice.MixInto(output, held: Runtime.Paused);
            }

            DropFinished();
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal static void Start(AudioSource source, Voice voice)
    {
        lock (Gate)
        {
            DropFinished();
            Voices.Add(voice);
        }

        Started?.Invoke(source);
    }

    private static void DropFinished()
    {
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (Voices[i].Finished)
            {
                Voices.RemoveAt(i);
            }
        }
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
    }
}
