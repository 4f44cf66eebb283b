using System.Globalization;

namespace Pomelune.Builder.Sound.Notation;

/// <summary>One line of a score or of the instruments: a keyword, then words and <c>name=value</c> options.</summary>
internal sealed class Line
{
    private readonly string file;
    private readonly int number;
    private readonly Dictionary<string, string> options = [];

    private Line(string file, int number, string[] words)
    {
        this.file = file;
        this.number = number;
        Keyword = words[0];
        Words = [.. words.Skip(1).Where(word => !word.Contains('='))];
        foreach (var pair in words.Skip(1).Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2))
        {
            options[pair[0]] = pair[1];
        }
    }

    public string Keyword { get; }

    public string[] Words { get; }

    /// <summary>The word after the keyword, on a line that takes exactly one.</summary>
    public string Name => Words.Length == 1 ? Words[0] : throw Fault($"\"{Keyword}\" takes one name");

    /// <summary>The words between the bar lines.</summary>
    public IEnumerable<string[]> Bars => string.Join(' ', Words).Split('|').Select(SplitWords).Where(bar => bar.Length > 0);

    /// <summary>Hands each line that is not blank or a comment to a reader, and refuses the options that it left unread.</summary>
    public static void ReadAll(string file, string text, Action<Line> read)
    {
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            if (SplitWords(raw.Split("//")[0]) is { Length: > 0 } words)
            {
                var line = new Line(file, index + 1, words);
                read(line);
                if (line.options.Count > 0)
                {
                    throw line.Fault($"unknown option \"{line.options.Keys.First()}\"");
                }
            }
        }
    }

    public string? Option(string name) => options.Remove(name, out var value) ? value : null;

    public float Number(string name, float fallback, float least, float most) => Option(name) switch
    {
        null => fallback,
        var text when float.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most => value,
        _ => throw Fault($"\"{name}\" must be a number from {least} to {most}"),
    };

    public ContentException Fault(string reason) => new(file, $"line {number}: {reason}");

    private static string[] SplitWords(string text) => text.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
