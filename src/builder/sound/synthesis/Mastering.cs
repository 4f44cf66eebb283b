using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>The last steps from a mix to the samples that ship.</summary>
internal static class Mastering
{
    private const float Ceiling = 0.7f;
    private const float AttackStep = 1f / (0.01f * SampleRate);
    private const float ReleaseStep = 1f / (0.25f * SampleRate);
    private const float Inaudible = 0.004f;
    private const double FadeSeconds = 0.03;

    /// <summary>Cuts an effect off where it has died away.</summary>
    public static Signal Trim(Signal effect)
    {
        var floor = effect.Frames.Max(Signal.Peak) * Inaudible;
        var trimmed = new Signal(Array.FindLastIndex(effect.Frames, frame => Signal.Peak(frame) >= floor) + 1);
        var fade = (float)Signal.FramesIn(FadeSeconds);
        for (var i = 0; i < trimmed.Length; i++)
        {
            trimmed.Frames[i] = effect.Frames[i] * Math.Min((trimmed.Length - 1 - i) / fade, 1);
        }

        return trimmed;
    }

    /// <summary>Interleaved 16-bit samples at a loudness, with the peaks held under the ceiling.</summary>
    public static short[] Finish(Signal mix, float loudness)
    {
        var gain = Loudness.GainTo(loudness, mix);
        var limits = Array.ConvertAll(mix.Frames, frame => Math.Min(1, Ceiling / (Signal.Peak(frame) * gain)));
        Ease(limits, ReleaseStep);
        Array.Reverse(limits);
        Ease(limits, AttackStep);
        Array.Reverse(limits);

        var samples = new short[mix.Length * Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(mix.Frames[i / Channels][i % Channels] * gain * limits[i / Channels] * short.MaxValue);
        }

        return samples;
    }

    private static void Ease(float[] limits, float step)
    {
        // Twice round, so that the end of a loop leads into its start.
        for (var i = 1; i < limits.Length * 2; i++)
        {
            ref var limit = ref limits[i % limits.Length];
            limit = Math.Min(limit, limits[(i - 1) % limits.Length] + step);
        }
    }
}
