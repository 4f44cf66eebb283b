/*
 * Renders one layer of a note by adding it to a buffer that the instrument's layers share. Render
 * works in blocks: pitch, modulation depth and filter cutoff are set once per block, while the
 * envelope is interpolated between the block's edges to avoid audible steps. Each frame then goes
 * from oscillator to filter to gain. Phase adds up from frame to frame, so a changing pitch never
 * makes the wave jump.
 */
using Pomelune.Builder.Sound.Notation;
using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>One strand of an instrument: an oscillator with its pitch, modulation, filter and envelope.</summary>
internal sealed class Layer(Line line, Waveform waveform)
{
    /// <summary>Frames between two updates of the values that change slowly.</summary>
    private const int Block = 16;
    private const float VibratoRate = 5.3f;
    private const float VibratoOnset = 0.35f;

    private readonly Vector2 gain = line.Number("gain", 1, 0, 10) * Signal.Pan(line.Number("pan", 0, -1, 1));
    private readonly float ratio = line.Number("ratio", 1, 0.1f, 30);
    /// <summary>
    /// Zero means not given, and the layer then follows the note's pitch.
    /// </summary>
    private readonly float fixedFrequency = line.Number("hz", 0, 20, 14000);
    private readonly float bend = line.Number("bend", 0, -48, 48);
    private readonly float bendTime = line.Number("bendtime", 0.03f, 0.001f, 5);
    private readonly float vibrato = line.Number("vibrato", 0, 0, 3);
    /// <summary>
    /// Divided by a full turn because phase is counted in cycles, not radians: an "fm" of 4 swings
    /// the phase by about 0.64 cycles.
    /// </summary>
    private readonly float modulation = line.Number("fm", 0, 0, 4) / MathF.Tau;
    private readonly float modulationRatio = line.Number("fmratio", 1, 0.1f, 8);
    private readonly float modulationTime = line.Number("fmtime", 0.3f, 0.001f, 100);
    private readonly float lowPass = line.Number("lowpass", 0, 20, 20000);
    private readonly float bandPass = line.Number("bandpass", 0, 20, 20000);
    private readonly float resonance = line.Number("q", 0.707f, 0.3f, 12);
    private readonly float sweep = line.Number("sweep", 0, -8, 8);
    private readonly float sweepTime = line.Number("sweeptime", 0.1f, 0.001f, 5);

    public Envelope Envelope { get; } = new(line);

    public void Render(Signal note, int pitch, float held, int seed)
    {
        var frequency = fixedFrequency > 0 ? fixedFrequency : Pitch.Frequency(pitch) * ratio;
        var oscillator = new Oscillator(waveform, frequency, seed);
        // Its memory must last through the whole note. Tune replaces only the coefficients and has
        // to run before the first Next.
        var filter = default(Filter);
        var length = Signal.FramesIn(Envelope.Length(held));
        double phase = 0;
        for (var start = 0; start < length; start += Block)
        {
            var time = (float)start / SampleRate;
            var step = frequency * PitchFactor(time) / SampleRate;
            var depth = modulation * MathF.Exp(-time / modulationTime);
            var (from, to) = (Envelope.At(time, held), Envelope.At(time + ((float)Block / SampleRate), held));
            // The sweep counts octaves and dies away: a low-pass at 500 with a sweep of 2 starts
            // at 2000 and settles at 500.
            filter.Tune(Math.Max(lowPass, bandPass) * MathF.Pow(2, sweep * MathF.Exp(-time / sweepTime)), resonance);
            for (var i = start; i < Math.Min(start + Block, length); i++, phase += step)
            {
                var raw = oscillator.At(depth > 0 ? phase + (depth * Math.Sin(Math.Tau * phase * modulationRatio)) : phase);
                // The filter must advance just once per frame, as each Next changes its state.
                var shaped = lowPass > 0 ? filter.Next(raw).Low : bandPass > 0 ? filter.Next(raw).Band : raw;
                note.Frames[i] += gain * shaped * float.Lerp(from, to, (float)(i - start) / Block);
            }
        }
    }

    private float PitchFactor(float time)
    {
        // Vibrato grows in evenly and reaches half its depth after 0.175 seconds.
        var wobble = vibrato * Math.Min(time / VibratoOnset, 1) * MathF.Sin(MathF.Tau * VibratoRate * time);
        return MathF.Pow(2, ((bend * MathF.Exp(-time / bendTime)) + wobble) / Pitch.Octave);
    }
}
