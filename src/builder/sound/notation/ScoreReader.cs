/*
 * Turns the text of a score into a Score in two passes. Line.ReadAll hands the lines to ReadLine,
 * which makes the score from the first one, registers tracks and collects chords and steps in the
 * last section of the form. Only then does Read append the form's sections in order, which gives
 * the notes their times, and reject a score without tracks or with a silent one.
 */
using Pomelune.Builder.Sound.Synthesis;

namespace Pomelune.Builder.Sound.Notation;

/// <summary>Reads the notation that content/sound/README.md describes.</summary>
internal sealed class ScoreReader(IReadOnlyDictionary<string, Instrument> instruments)
{
    private readonly Dictionary<string, Section> sections = [];
    private readonly List<Section> form = [];
    private Score? score;

    public static Score Read(string file, string text, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var reader = new ScoreReader(instruments);
        Line.ReadAll(file, text, reader.ReadLine);
        var score = reader.score ?? throw new ContentException(file, "the score is empty");
        reader.form.ForEach(section => section.AppendTo(score));
        if (score.Tracks.Count == 0)
        {
            throw new ContentException(file, "the score has no tracks");
        }

        // With no silent track, FirstOrDefault yields a default pair whose null Key fails the
        // pattern, so the score is returned.
        return score.Tracks.FirstOrDefault(track => track.Value.Notes.Count == 0).Key is { } silent
            ? throw new ContentException(file, $"track \"{silent}\" plays no note")
            : score;
    }

    private void ReadLine(Line line)
    {
        if (score is null)
        {
            score = line.Keyword is "music" or "effect" ? new Score(line) : throw line.Fault("a score begins with \"music\" or \"effect\"");
            // Lines before the first "section" land in this unnamed section. Left empty, it adds
            // no bars.
            form.Add(new Section());
            return;
        }

        switch (line.Keyword)
        {
            case "track":
                AddTrack(score, line);
                break;
            case "section":
                sections.TryAdd(line.Name, new Section());
                // A repeated name puts the same Section in the form again, so it plays again, and
                // bars added under the later heading change both occurrences.
                form.Add(sections[line.Name]);
                break;
            case "chords":
                form[^1].AddChords(line);
                break;
            // "bass:" gives the name "bass", which a "track" line must already have declared.
            case [.. var name, ':']:
                form[^1].AddSteps(score.Tracks.GetValueOrDefault(name) ?? throw line.Fault($"unknown track \"{name}\""), line);
                break;
            default:
                throw line.Fault($"unknown keyword \"{line.Keyword}\"");
        }
    }

    private void AddTrack(Score target, Line line)
    {
        var instrument = instruments.GetValueOrDefault(line.Name) ?? throw line.Fault($"unknown instrument \"{line.Name}\"");
        if (!target.Tracks.TryAdd(line.Name, new Track(line, instrument)))
        {
            throw line.Fault($"track \"{line.Name}\" is declared twice");
        }
    }
}
