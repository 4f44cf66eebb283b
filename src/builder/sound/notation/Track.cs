using Pomelune.Builder.Sound.Synthesis;

namespace Pomelune.Builder.Sound.Notation;

/// <summary>One player of a score: an instrument, its place in the mix and its notes.</summary>
internal sealed class Track(Line line, Instrument instrument)
{
    public Instrument Instrument => instrument;

    /// <summary>Loudness beside the other tracks in decibels, whatever the instrument's own strength.</summary>
    public float Level { get; } = line.Number("level", 0, -40, 6);

    public float Pan { get; } = line.Number("pan", 0, -1, 1);

    public float Reverb { get; } = line.Number("reverb", 0.2f, 0, 1);

    /// <summary>The share of its steps for which a note is held.</summary>
    public float Gate { get; } = line.Number("gate", 0.92f, 0.05f, 8);

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; } = line.Number("strum", 0, 0, 0.2f);

    /// <summary>The lowest pitch that chord steps may take.</summary>
    public int Low { get; } = Pitch.Parse(line.Option("low") ?? "G3") ?? throw line.Fault("\"low\" must be a note");

    public List<Note> Notes { get; } = [];
}
