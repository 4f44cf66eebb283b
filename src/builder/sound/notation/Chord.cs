namespace Pomelune.Builder.Sound.Notation;

/// <summary>A chord symbol such as "Am7", from which accompanying tracks take their pitches.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["7sus"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
    };

    public static Chord? Parse(string symbol) =>
        Pitch.ParseClass(symbol, out var quality) is { } root && Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : null;

    /// <summary>The pitches that a step stands for over this chord, or null when it is no chord step.</summary>
    public int[]? Pitches(string step, int low)
    {
        var root = Pitch.Above(low, Root);

        // Folding every chord into the same octave makes neighbouring chords move by small steps.
        int[] voicing = [.. Intervals.Skip(Intervals.Length > 4 ? 1 : 0).Select(interval => Pitch.Above(low, Root + interval)).Order()];
        return step switch
        {
            "*" => voicing,
            "r" => [root],
            "t" => [root + Intervals[1]],
            "f" => [root + Intervals[2]],
            "o" => [root + Pitch.Octave],
            [>= '1' and <= '9' and var digit] => [voicing[(digit - '1') % voicing.Length] + ((digit - '1') / voicing.Length * Pitch.Octave)],
            _ => null,
        };
    }
}
