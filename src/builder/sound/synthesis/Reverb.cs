/*
 * Makes the echo of a dry signal, without the signal itself. Of mixes the source to mono, removes
 * its lows and extends it with silence for the tail; Diffuse then smears it in place, and
 * Circulate sends it round the delay lines and takes a stereo result from them. Delay buffers are
 * new for each call, so no sound carries over.
 */
using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>A room: eight damped delay lines that feed each other.</summary>
internal static class Reverb
{
    private const float Brightness = 0.62f;
    private const float LowCut = 220;
    private const float Diffusion = 0.62f;

    // Prime lengths, so that no two echoes coincide.
    private static readonly int[] LineLengths = [1123, 1361, 1609, 1867, 2131, 2437, 2741, 3061];
    private static readonly int[] DiffuserLengths = [149, 233, 397, 613];

    /// <summary>The reverberation alone, which lasts <paramref name="seconds"/> longer than its source.</summary>
    public static Signal Of(Signal source, float seconds)
    {
        var input = new float[source.Length + Signal.FramesIn(seconds)];
        var rumble = new Filter(LowCut);
        for (var i = 0; i < input.Length; i++)
        {
            // The tiny offset keeps the fading delay lines away from slow subnormal numbers.
            input[i] = rumble.Next(i < source.Length ? (source.Frames[i].X + source.Frames[i].Y) / 2 : 0).High + 1e-15f;
        }

        Array.ForEach(DiffuserLengths, length => Diffuse(input, length));
        return Circulate(input, seconds);
    }

    private static void Diffuse(float[] samples, int length)
    {
        var delay = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            // The slot holds the value from length frames ago and must be read before it is
            // overwritten. A single 1 comes out as -0.62 at once and about 0.62 after length
            // frames.
            var delayed = delay[i % length];
            var fed = delay[i % length] = samples[i] + (Diffusion * delayed);
            samples[i] = delayed - (Diffusion * fed);
        }
    }

    private static Signal Circulate(float[] input, float seconds)
    {
        var wet = new Signal(input.Length);
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        // Longer lines lose more per pass, so that all fall by 60 decibels in the given time: a
        // line a tenth as long as that time loses 6 per pass.
        var losses = Array.ConvertAll(LineLengths, length => Signal.Gain(-60 * length / (seconds * SampleRate)));
        var taps = new float[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                sum += taps[n] = float.Lerp(taps[n], lines[n][i % lines[n].Length] * losses[n], Brightness);
            }

            for (var n = 0; n < lines.Length; n++)
            {
                // Needs the sum of all taps, hence the second loop. The mixing keeps the total
                // energy, so only losses and damping make the sound decay: eight taps of 1 sum to
                // 8, and each line gets 1 - 2 = -1.
                lines[n][i % lines[n].Length] = taps[(n + 3) % lines.Length] - (sum * 2 / lines.Length) + (n % 3 == 0 ? -input[i] : input[i]);
            }

            // Left and right draw on different lines, which makes the mono input sound wide.
            wet.Frames[i] = new Vector2(taps[0] - taps[2] + taps[5] - taps[7], taps[1] - taps[3] + taps[4] - taps[6]) / 2;
        }

        return wet;
    }
}
