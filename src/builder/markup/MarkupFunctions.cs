/*
 * Carries out the calls in expressions: Call picks a function by its name and number of arguments,
 * converts each argument to a number or text as that function needs, and leaves colours to
 * MarkupColour. Lists are plain texts of words parted by white space. Nothing here keeps state, so
 * equal arguments give equal results.
 */
namespace Pomelune.Builder;

/// <summary>The functions that expressions may call. Angles are in degrees.</summary>
internal static class MarkupFunctions
{
    /// <summary>
    /// A known name with the wrong number of arguments ends in the same error as an unknown one.
    /// Halves round away from zero: 2.5 gives 3 and -2.5 gives -3.
    /// </summary>
    public static MarkupValue Call(string name, MarkupValue[] arguments) => (name, arguments) switch
    {
        ("sin", [var a]) => double.SinPi(a.Number / 180),
        ("cos", [var a]) => double.CosPi(a.Number / 180),
        ("atan2", [var y, var x]) => double.RadiansToDegrees(Math.Atan2(y.Number, x.Number)),
        ("min", [_, ..]) => arguments.Min(a => a.Number),
        ("max", [_, ..]) => arguments.Max(a => a.Number),
        ("clamp", [var a, var low, var high]) => Math.Min(Math.Max(a.Number, low.Number), high.Number),
        ("abs", [var a]) => Math.Abs(a.Number),
        ("floor", [var a]) => Math.Floor(a.Number),
        ("round", [var a]) => Math.Round(a.Number, MidpointRounding.AwayFromZero),
        ("sqrt", [var a]) => Math.Sqrt(a.Number),
        ("pow", [var a, var power]) => Math.Pow(a.Number, power.Number),
        ("lerp", [var a, var b, var t]) => double.Lerp(a.Number, b.Number, t.Number),
        ("rand", [var seed, var low, var high]) => double.Lerp(low.Number, high.Number, Noise(seed.ToString())),
        ("pick", [var list, var index]) => Pick(Words(list.ToString()), (int)Math.Floor(index.Number)),
        ("count", [var list]) => Words(list.ToString()).Length,
        ("mix", [var a, var b, var t]) => MarkupColour.Mix(a.ToString(), b.ToString(), t.Number),
        ("lighten", [var c, var t]) => MarkupColour.Lighten(c.ToString(), t.Number),
        ("darken", [var c, var t]) => MarkupColour.Darken(c.ToString(), t.Number),
        ("shade", [var c, var t]) => MarkupColour.Shade(c.ToString(), t.Number),
        ("outline", [var c]) => MarkupColour.Outline(c.ToString()),
        ("alpha", [var c, var a]) => MarkupColour.Alpha(c.ToString(), a.Number),
        _ => throw new FormatException($"there is no function {name} of {arguments.Length} arguments"),
    };

    public static string[] Words(string list) => list.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The index wraps round in both directions: of three words, 4 picks index 1, and -1 gives (-1
    /// + 3) % 3 = 2, the last.
    /// </summary>
    private static string Pick(string[] words, int index) =>
        words.Length == 0 ? throw new FormatException("pick needs a list") : words[((index % words.Length) + words.Length) % words.Length];

    /// <summary>A number in [0, 1) that depends on the seed alone, so that every build draws the same picture.</summary>
    private static double Noise(string seed)
    {
        // Hashed by hand because .NET's own string hash codes differ from run to run.
        var hash = 0x9E3779B97F4A7C15;
        foreach (var letter in seed)
        {
            hash = (hash ^ letter) * 0xBF58476D1CE4E5B9;
            hash = (hash ^ (hash >> 29)) * 0x94D049BB133111EB;
        }

        // Keeps the top 53 bits, which a double holds exactly, so the largest result is (2^53 - 1)
        // / 2^53 and stays below 1.
        return (hash >> 11) / (double)(1UL << 53);
    }
}
