/*
 * Parses an expression by recursive descent into nested closures. The tokens wait in a queue that
 * each method consumes from the front: Choice handles ?:, Binary the operators by level, and
 * Operand the single values, brackets and calls. Parsing computes nothing from the scope;
 * variables and functions are resolved when the result is run, so one parsed expression serves
 * many scopes. Errors of both stages are FormatExceptions.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Expression = System.Func<Pomelune.Builder.MarkupScope, Pomelune.Builder.MarkupValue>;

namespace Pomelune.Builder;

/// <summary>Turns the text between a pair of braces into a function of the scope.</summary>
internal sealed partial class ExpressionParser
{
    /// <summary>
    /// The index of a row is its level in Binary. Signs in one row bind equally, and a later row
    /// binds tighter.
    /// </summary>
    private static readonly string[][] LooseToTight = [["||"], ["&&"], ["==", "!="], ["<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> tokens;

    private ExpressionParser(string source) => tokens = new(Token().Matches(source).Select(match => match.Value));

    public static Expression Parse(string source)
    {
        var parser = new ExpressionParser(source);
        var expression = parser.Choice();
        // Tokens left over mean that the text holds more than one expression: "1 2" fails at '2'.
        return parser.tokens.TryPeek(out var extra) ? throw new FormatException($"unexpected '{extra}'") : expression;
    }

    /// <summary>
    /// The order matters: decimals come before integers, or 1.5 would split into 1 and .5. The
    /// final \S turns a stray character into a token, so that the parser reports it instead of
    /// skipping it.
    /// </summary>
    [GeneratedRegex(@"\d*\.\d+|\d+|'[^']*'|#?\w+|[=!<>]=|&&|\|\||\S")]
    private static partial Regex Token();

    /// <summary>
    /// The right side of || and &amp;&amp; runs only when the left does not decide, so an unknown
    /// variable there may go unnoticed. The last case is %.
    /// </summary>
    private static Expression Combine(string sign, Expression left, Expression right) => sign switch
    {
        "||" => scope => left(scope).IsTrue || right(scope).IsTrue,
        "&&" => scope => left(scope).IsTrue && right(scope).IsTrue,
        "==" => scope => Same(left(scope), right(scope)),
        "!=" => scope => !Same(left(scope), right(scope)),
        "<" => scope => left(scope).Number < right(scope).Number,
        "<=" => scope => left(scope).Number <= right(scope).Number,
        ">" => scope => left(scope).Number > right(scope).Number,
        ">=" => scope => left(scope).Number >= right(scope).Number,
        "+" => scope => AddOrJoin(left(scope), right(scope)),
        "-" => scope => left(scope).Number - right(scope).Number,
        "*" => scope => left(scope).Number * right(scope).Number,
        "/" => scope => left(scope).Number / right(scope).Number,
        _ => scope => left(scope).Number % right(scope).Number,
    };

    /// <summary>
    /// Two numbers compare by value, so 1.0 == 1 holds; if either side is no number, both compare
    /// as text.
    /// </summary>
    private static bool Same(MarkupValue a, MarkupValue b) =>
        a.TryNumber(out var x) && b.TryNumber(out var y) ? x == y : a.ToString() == b.ToString();

    /// <summary>
    /// 2 + 3 gives 5, while 'a' + 'b' gives ab.
    /// </summary>
    private static MarkupValue AddOrJoin(MarkupValue a, MarkupValue b) =>
        a.TryNumber(out var x) && b.TryNumber(out var y) ? x + y : $"{a}{b}";

    private static Expression Constant(MarkupValue value) => _ => value;

    /// <summary>
    /// Both branches call Choice again, so a ? b : c ? d : e reads as a ? b : (c ? d : e). Only the
    /// chosen branch is evaluated.
    /// </summary>
    private Expression Choice()
    {
        var test = Binary(0);
        if (!Take("?"))
        {
            return test;
        }

        var yes = Choice();
        Expect(":");
        var no = Choice();
        return scope => test(scope).IsTrue ? yes(scope) : no(scope);
    }

    private Expression Binary(int level)
    {
        if (level == LooseToTight.Length)
        {
            return Operand();
        }

        var left = Binary(level + 1);
        // The right operand is read one level tighter, which leaves the next equal sign to this
        // loop: 7 - 2 - 1 is (7 - 2) - 1 = 4.
        while (tokens.TryPeek(out var sign) && LooseToTight[level].Contains(sign))
        {
            left = Combine(tokens.Dequeue(), left, Binary(level + 1));
        }

        return left;
    }

    /// <summary>
    /// An empty queue stands in as "", which no real token can be. The signs - and ! take a single
    /// operand, so they bind tighter than any binary sign: -2 * 3 is (0 - 2) * 3.
    /// </summary>
    private Expression Operand() => (tokens.TryDequeue(out var token) ? token : "") switch
    {
        "" => throw new FormatException("a value is missing"),
        "-" => Combine("-", Constant(0), Operand()),
        "!" => Negation(Operand()),
        "(" => Bracketed(),
        ("true" or "false" or ['#', _, ..]) and var word => Constant(word),
        ['\'', .. var text, '\''] => Constant(text),
        [.., >= '0' and <= '9'] and ['.' or (>= '0' and <= '9'), ..] and var digits => Constant(double.Parse(digits, CultureInfo.InvariantCulture)),
        var name when char.IsLetter(name[0]) || name[0] == '_' => Take("(") ? Call(name) : Variable(name),
        var other => throw new FormatException($"unexpected '{other}'"),
    };

    private static Expression Negation(Expression operand) => scope => !operand(scope).IsTrue;

    private static Expression Variable(string name) => scope => scope.Find(name) ?? throw new FormatException($"there is no variable '{name}'");

    private Expression Bracketed()
    {
        var inner = Choice();
        Expect(")");
        return inner;
    }

    /// <summary>
    /// At least one argument is needed, since f() fails at ')'.
    /// </summary>
    private Expression Call(string name)
    {
        List<Expression> arguments = [Choice()];
        while (Take(","))
        {
            arguments.Add(Choice());
        }

        Expect(")");
        return scope => MarkupFunctions.Call(name, [.. arguments.Select(argument => argument(scope))]);
    }

    /// <summary>
    /// Removes the token only if it matches; otherwise the queue stays as it was.
    /// </summary>
    private bool Take(string token) => tokens.TryPeek(out var next) && next == token && tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Take(token))
        {
            throw new FormatException($"'{token}' is missing");
        }
    }
}
