using System.Globalization;

namespace Pomelune.Bench;

/// <summary>One line of the table: what was measured, against what, and whether it holds.</summary>
public sealed record Figure(string Name, string Target, string Measured, bool Holds)
{
    private const char Separator = '\t';
    private const string Prefix = "figure";

    /// <summary>How a phase hands a figure to the command that started it: one line of its standard output.</summary>
    public string ToLine() => string.Join(Separator, Prefix, Name, Target, Measured, Holds ? "1" : "0");

    public static Figure? FromLine(string line) => line.Split(Separator) is [Prefix, var name, var target, var measured, var holds]
        ? new Figure(name, target, measured, holds == "1")
        : null;

    public static string Ms(double milliseconds) => milliseconds.ToString("F2", CultureInfo.InvariantCulture) + " ms";
}
