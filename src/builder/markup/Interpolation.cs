/*
 * Evaluates the expressions between braces in the given scope and keeps each parsed function by
 * its text for later calls.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Pomelune.Builder;

/// <summary>Replaces each {expression} in a text by its value.</summary>
internal static partial class Interpolation
{
    private static readonly ConcurrentDictionary<string, Func<MarkupScope, MarkupValue>> Parsed = new();

    public static string Apply(string text, MarkupScope scope) => Braces().Replace(text, match => match.Value switch
    {
        "{{" => "{",
        "}}" => "}",
        "{" => throw new FormatException("'}' is missing"),
        _ => Parsed.GetOrAdd(match.Value[1..^1], ExpressionParser.Parse)(scope).ToString(),
    });

    /// <summary>
    /// Quotes may hold braces, as in {'}'}. An unclosed { matches last and becomes the error.
    /// </summary>
    [GeneratedRegex(@"\{\{|\}\}|\{(?:'[^']*'|[^{}])*\}|\{")]
    private static partial Regex Braces();
}
