namespace Pomelune.Builder.Sound.Notation;

/// <summary>Pitches as semitone numbers, where middle C ("C4") is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const string Letters = "C D EF G A B";

    public static double Frequency(double pitch) => 440 * Math.Pow(2, (pitch - 69) / Octave);

    /// <summary>Reads a note such as "F#4" or "Bb2".</summary>
    public static int? Parse(string note) =>
        ParseClass(note, out var rest) is { } pitchClass && rest is [>= '0' and <= '8']
            ? pitchClass + ((rest[0] - '0' + 1) * Octave)
            : null;

    /// <summary>Reads the letter and accidental that a text begins with, as semitones above C.</summary>
    public static int? ParseClass(string text, out string rest)
    {
        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        var letter = text.Length > 0 ? Letters.IndexOf(text[0]) : -1;
        rest = letter < 0 ? text : text[(1 + Math.Abs(accidental))..];
        return letter < 0 ? null : letter + accidental;
    }

    /// <summary>The lowest pitch of a class that is not below <paramref name="low"/>.</summary>
    public static int Above(int low, int pitchClass) => low + ((((pitchClass - low) % Octave) + Octave) % Octave);
}
