/*
 * Builds one cycle of a waveform by summing sine partials into a table, which At then reads at any
 * phase. The constructor does the costly work once per layer and note. Noise leaves the table
 * silent and draws random values instead, so its result depends on the seed and the number of
 * calls, not on the phase.
 */
namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>The raw sound of one layer of one note. No partial reaches half the sample rate, so nothing aliases.</summary>
internal sealed class Oscillator
{
    private const int TableSize = 2048;
    private const double HighestPartial = 14000;
    private const int MostPartials = 96;
    private const double PluckPoint = 0.17;

    private static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    /// <summary>
    /// The extra last entry repeats the first, so that At can interpolate past index 2047 without
    /// wrapping.
    /// </summary>
    private readonly float[] table = new float[TableSize + 1];
    private readonly Random? noise;

    public Oscillator(Waveform waveform, double frequency, int seed)
    {
        noise = waveform == Waveform.Noise ? new Random(seed) : null;
        // 440 Hz gets 31 partials and 100 Hz is capped at 96; above 14000 Hz none remain and the
        // table stays silent.
        var partials = Math.Min(MostPartials, (int)(HighestPartial / frequency));
        for (var partial = 1; partial <= partials; partial++)
        {
            var level = (float)PartialLevel(waveform, partial);
            for (var i = 0; i <= TableSize && level != 0; i++)
            {
                table[i] += level * Sine[i * partial % TableSize];
            }
        }
    }

    /// <summary>The wave at a phase counted in cycles.</summary>
    public float At(double phase)
    {
        if (noise is not null)
        {
            return (noise.NextSingle() * 2) - 1;
        }

        var position = (phase - Math.Floor(phase)) * TableSize;
        // A tiny negative phase, which modulation can cause, may round to a full cycle and give
        // position 2048; the limit keeps index + 1 inside the table.
        var index = Math.Min((int)position, TableSize - 1);
        return float.Lerp(table[index], table[index + 1], (float)(position - index));
    }

    /// <summary>
    /// Triangle keeps odd partials with alternating signs: 1, -1/9, 1/25. String weakens partials
    /// that have a node near the pluck point, such as the sixth, where the sine is about -0.06.
    /// </summary>
    private static double PartialLevel(Waveform waveform, int partial) => waveform switch
    {
        Waveform.Sine => partial == 1 ? 1 : 0,
        Waveform.Triangle => partial % 2 * (2.0 - (partial % 4)) / (partial * partial),
        Waveform.Saw => 0.7 / partial,
        Waveform.Square => partial % 2 / (double)partial,
        Waveform.String => 1.5 * Math.Sin(Math.PI * partial * PluckPoint) / Math.Pow(partial, 1.35),
        _ => 0,
    };
}
