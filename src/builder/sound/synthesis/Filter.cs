using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>A two-pole state-variable filter that stays stable while its cutoff sweeps.</summary>
internal struct Filter
{
    private float slope;
    private float damping;
    private float scale;
    private float band;
    private float low;

    public Filter(float cutoff, float resonance = 0.707f) => Tune(cutoff, resonance);

    public void Tune(float cutoff, float resonance)
    {
        slope = MathF.Tan(MathF.PI * Math.Min(cutoff / SampleRate, 0.45f));
        damping = 1 / resonance;
        scale = 1 / (1 + (slope * (slope + damping)));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        // The tiny offset keeps a silent filter away from subnormal numbers, which are very slow.
        var bandOut = scale * (band + (slope * (input + 1e-15f - low)));
        var lowOut = low + (slope * bandOut);
        band = (2 * bandOut) - band;
        low = (2 * lowOut) - low;
        return (lowOut, bandOut * damping, input - (damping * bandOut) - lowOut);
    }
}
