/*
 * Gathers chords and steps while a score is read, then turns them into notes in AppendTo. Steps
 * gives each step a position in bars; Place stretches notes over the holds that follow, converts
 * positions to seconds through the score and resolves names to pitches, with ChordAt supplying the
 * chord that sounds at a step. Notes start from score.Bars, so sections must be appended in
 * playing order.
 */
namespace Pomelune.Builder.Sound.Notation;

/// <summary>A stretch of a score: bars of chords and, for each track, bars of steps that repeat to fill it.</summary>
internal sealed class Section
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const float Accent = 1.35f;
    private const float Soft = 0.55f;

    private readonly List<Chord[]> chords = [];
    private readonly Dictionary<Track, List<(Line Line, string[] Steps)>> parts = [];

    private int Length => parts.Values.Select(part => part.Count).Append(chords.Count).Max();

    public void AddChords(Line line) => chords.AddRange(line.Bars.Select(bar =>
        Array.ConvertAll(bar, symbol => Chord.Parse(symbol) ?? throw line.Fault($"unknown chord \"{symbol}\""))));

    public void AddSteps(Track track, Line line)
    {
        if (!line.Bars.Any())
        {
            throw line.Fault("no steps");
        }

        parts.TryAdd(track, []);
        parts[track].AddRange(line.Bars.Select(steps => (line, steps)));
    }

    /// <summary>Adds this section's notes to the end of the score.</summary>
    public void AppendTo(Score score)
    {
        foreach (var (track, part) in parts)
        {
            // Two bars fill a section of eight by playing four times; three are a fault. The count
            // is never zero, since AddSteps refuses a line without bars.
            if (Length % part.Count != 0)
            {
                throw part[^1].Line.Fault($"{part.Count} bars do not fill a section of {Length}");
            }

            Place(score, track, [.. Enumerable.Range(0, Length).SelectMany(bar => Steps(part[bar % part.Count], bar))]);
        }

        // Moves on only after every track is placed, so that all of them start at the same bar.
        score.Bars += Length;
    }

    private static IEnumerable<Step> Steps((Line Line, string[] Steps) bar, int index) =>
        bar.Steps.Select((text, i) => new Step(bar.Line, text, index + ((double)i / bar.Steps.Length)));

    private void Place(Score score, Track track, Step[] steps)
    {
        foreach (var (index, step) in steps.Index().Where(entry => entry.Item.Text is not (Hold or Rest)))
        {
            // In a bar "C4 - - ." the rest ends the note at 0.75. Holds carry a note across bar
            // lines, but at most to the end of the section.
            var endBar = steps.Skip(index + 1).FirstOrDefault(next => next.Text != Hold)?.Bar ?? Length;
            var start = score.Seconds(score.Bars + step.Bar);
            var length = (score.Seconds(score.Bars + endBar) - start) * track.Gate;
            var gain = step.Text[^1] switch { '!' => Accent, '?' => Soft, _ => 1 };
            var pitches = step.Text.TrimEnd('!', '?').Split('+').SelectMany(name => Pitches(name, step, track));
            track.Notes.AddRange(pitches.Select((pitch, i) => new Note(start + (i * track.Strum), length, pitch, gain)));
        }
    }

    private int[] Pitches(string name, Step step, Track track) => name switch
    {
        "x" => [Pitch.MiddleC],
        _ when Pitch.Parse(name) is { } pitch => [pitch],
        _ => ChordAt(step.Bar)?.Pitches(name, track.Low) ?? throw step.Line.Fault($"\"{name}\" is neither a note nor a step of a chord"),
    };

    private Chord? ChordAt(double bar)
    {
        if (chords.Count == 0)
        {
            return null;
        }

        var inBar = chords[(int)bar % chords.Count];
        // The offset absorbs rounding: in bar 1 with three chords, the second of three steps lies
        // at 4/3, whose fraction times 3 comes out just below 1 and would truncate to the first
        // chord.
        return inBar[(int)((bar % 1 * inBar.Length) + 1e-9)];
    }

    private sealed record Step(Line Line, string Text, double Bar);
}
