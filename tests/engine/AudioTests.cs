/*
 * Checks what audio sources add to the mixer's output. Sources are set on nodes and the mixer is
 * then asked for stretches of sound, which also moves playback on, so the order and length of the
 * calls decide where in the clip each check falls. Checks mostly read the last sample, when a fade
 * has had time to finish.
 */
using System.Runtime.InteropServices;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;

namespace Pomelune.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// Half of the 16-bit range of 32768, so a clip plays at 0.5.
    /// </summary>
    private const short HalfScale = 16384;
    private const float ClipSeconds = 0.1f;

    [Fact]
    public void A_source_sounds_at_its_volume_fades_out_on_pause_goes_on_when_resumed_and_ends_unless_it_loops() => WithEngine(_ =>
    {
        var source = new Node("speaker").Add<AudioSource>();
        source.Clip = Steady();
        source.Volume = 0.5f;

        source.Play();
        // 0.5 from the clip times a volume of 0.5.
        Assert.Equal(0.25f, Mix(0.02f)[^1], 3);

        source.Pause();
        Assert.Equal(0, Mix(0.04f)[^1]);
        Assert.False(source.Playing);

        source.Resume();
        Assert.Equal(0.25f, Mix(0.02f)[^1], 3);
        // A whole clip length from partway through runs past the end, so the source has fallen
        // silent.
        Assert.Equal(0, Mix(ClipSeconds)[^1]);

        source.Loop = true;
        source.Play();
        // Two clip lengths would end in silence without the loop.
        Assert.Equal(0.25f, Mix(2 * ClipSeconds)[^1], 3);

        source.Node.Active = false;
        Assert.Equal(0, Mix(0.04f)[^1]);
    });

    [Fact]
    public void Loud_sources_together_are_bent_below_full_scale_not_clipped() => WithEngine(_ =>
    {
        // Four sources at 0.5 add up to 2, twice full scale.
        for (var i = 0; i < 4; i++)
        {
            var source = new Node($"speaker {i}").Add<AudioSource>();
            source.Clip = Steady();
            source.Play();
        }

        var mixed = Mix(0.02f);

        Assert.InRange(mixed[^1], 0.9f, 1f);
        Assert.All(mixed, sample => Assert.InRange(sample, -1f, 1f));
    });

    /// <summary>A tenth of a second at half of full scale.</summary>
    private static AudioClip Steady()
    {
        var samples = Enumerable.Repeat(HalfScale, (int)(ClipSeconds * Mixer.SampleRate * Mixer.Channels)).ToArray();
        return new AudioClip { Pcm = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray() };
    }

    private static float[] Mix(float seconds)
    {
        // Whole frames are counted before multiplying by the channels, so the buffer never ends
        // partway through a frame.
        var output = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Fill(output);
        return output;
    }
}
