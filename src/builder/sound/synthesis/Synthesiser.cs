using Pomelune.Builder.Sound.Notation;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>Plays a score: each track, the room around them, then the mastering.</summary>
internal static class Synthesiser
{
    /// <summary>How much the strength of notes varies, so that repeated ones do not sound mechanical.</summary>
    private const float Unevenness = 0.16f;

    /// <summary>Interleaved 16-bit stereo samples at the mixer's rate; the same score always gives the same samples.</summary>
    public static short[] Render(Score score)
    {
        var length = Signal.FramesIn(score.Loops ? score.Length : LastSound(score) + (2 * score.Room));
        var (mix, room, played) = (new Signal(length), new Signal(length), new Signal(length));
        foreach (var track in score.Tracks.Values)
        {
            Play(track, played);
            var gain = Signal.Pan(track.Pan) * Loudness.GainTo(track.Level, played);
            mix.Add(played, 0, gain);
            room.Add(played, 0, gain * track.Reverb);
        }

        mix.Add(Reverb.Of(room, score.Room), 0, Vector2.One);
        return Mastering.Finish(score.Loops ? mix : Mastering.Trim(mix), score.Loudness);
    }

    private static double LastSound(Score score) =>
        score.Tracks.Values.Max(track => track.Notes.Max(note => note.Start + track.Instrument.Length(note.Length)));

    private static void Play(Track track, Signal output)
    {
        Array.Clear(output.Frames);
        var touch = new Random(track.Notes.Count);
        foreach (var alike in track.Notes.GroupBy(note => (note.Pitch, Held: (float)Math.Round(note.Length, 3))))
        {
            var sound = track.Instrument.Play(alike.Key.Pitch, alike.Key.Held);
            foreach (var note in alike)
            {
                output.Add(sound, Signal.FramesIn(note.Start), new Vector2(note.Gain * (1 - (Unevenness * touch.NextSingle()))));
            }
        }
    }
}
