using System.Runtime.InteropServices;

namespace Pomelune.Engine.Audio;

/// <summary>
/// One playing of a clip. The main thread sets its controls and the audio thread mixes it; every change of level is a
/// short ramp, because a jump would be heard as a click.
/// </summary>
internal sealed class Voice(AudioClip clip)
{
    private const float Rise = 1 / (0.003f * Mixer.SampleRate);
    private const float Fall = 1 / (0.02f * Mixer.SampleRate);
    private const float FullScale = 32768;

    // Held here, so that a clip plays on when its bundle is unloaded.
    private readonly ReadOnlyMemory<byte> pcm = clip.Pcm;
    private int position;
    private float gain;

    public float Length { get; } = clip.Length;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public bool Finished => (Stopped && gain == 0) || pcm.IsEmpty || (!Loop && position * sizeof(short) >= pcm.Length);

    /// <summary>Adds the next samples to the output. A held voice fades out and then keeps its place.</summary>
    public void MixInto(Span<float> output, bool held)
    {
        var samples = MemoryMarshal.Cast<byte, short>(pcm.Span);
        held |= Paused || Stopped;
        var target = held ? 0 : Volume;
        for (var i = 0; i + 1 < output.Length && !(held && gain == 0) && !Finished; i += Mixer.Channels)
        {
            position = position < samples.Length ? position : 0;
            gain = gain < target ? Math.Min(gain + Rise, target) : Math.Max(gain - Fall, target);
            output[i] += samples[position++] * gain / FullScale;
            output[i + 1] += samples[position++] * gain / FullScale;
        }
    }
}
