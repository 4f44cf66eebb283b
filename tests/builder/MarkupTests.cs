/*
 * Expands macro markup held in memory and compares the result, or the message of the fault, with
 * the expected text. Load serves two files by name, main with the content of the case and dot with
 * a shared macro, and throws for other names, which is how the missing include arises. The
 * variable given comes in as 3.
 */
using System.Xml.Linq;
using Pomelune.Builder;

namespace Pomelune.Tests.Builder;

public class MarkupTests
{
    /// <summary>
    /// Several cases turn on scope. The defaults leave given at 3, so b is 6, and a let inside an
    /// element does not change b outside it. A macro's own name within its body stays a plain
    /// element, and the children passed to it see the caller's given, 3 and not 0. Angles are in
    /// degrees: sin(30) * 5.1 = 2.55, rounded to 3.
    /// </summary>
    [Theory]
    [InlineData("{1 + 2 * 3 - -4} {(1 + 2) * .5} {7 % 4} {1 / 3} {-0}", "11 1.5 3 0.3333 0")]
    [InlineData("{given > 2 ? 'big' : missing} {!given || given == 3.0}", "big true")]
    [InlineData("{'n' + given} {pick('a b c', -1)} {round(sin(30) * 5.1)}", "n3 c 3")]
    [InlineData("{mix(#000, #fff, 0.2)} {shade(alpha(#f06, 0.2), 1)}", "#333333 #4a144033")]
    [InlineData("{rand(1, 0, 9) == rand(1, 0, 9)} {rand(1, 0, 9) == rand(2, 0, 9)}", "true false")]
    [InlineData("{{0}} of {{{given}}}", "{0} of {3}")]
    [InlineData("<defaults given='1' b='{given * 2}'/><a><let b='0'/></a>{b}", "<a />6")]
    [InlineData("<repeat over='x y' as='w' index='n'><if test='{n}'>{w}</if><else>-</else></repeat>", "-y")]
    [InlineData("<p><attribute name='d'>M<repeat count='2'> {i}</repeat></attribute></p>", "<p d=\"M 0 1\" />")]
    [InlineData("<include file='dot'/><dot r='2' k='new'><c/></dot><dot/>", "<o id=\"u1\" d=\"4\" k=\"new\"><c /></o><o id=\"u2\" d=\"2\" k=\"old\" />")]
    [InlineData("<define name='a' given='0'><a><b><children/></b></a></define><a><a>{given}</a></a>", "<a><b><a><b>3</b></a></b></a>")]
    [InlineData("<define name='a'><x><children/></x></define><define name='b'><a><y/><children/></a></define><b><z/></b>", "<x><y /><z /></x>")]
    public void Macros_expand(string content, string expected) =>
        Assert.Equal(expected, string.Concat(Load(content).Nodes().Select(node => node.ToString(SaveOptions.DisableFormatting))));

    [Theory]
    [InlineData("\n<a b='{nope}'/>", "main: line 2: there is no variable 'nope'")]
    [InlineData("<a b='{1 / 0}'/>", "not a finite number")]
    [InlineData("<a b='{1 2}'/>", "unexpected '2'")]
    [InlineData("<a b='{1'/>", "'}' is missing")]
    [InlineData("<a b='{lighten(3, 1)}'/>", "'3' is not a colour")]
    [InlineData("<include file='main'/>", "main includes itself")]
    [InlineData("<include file='gone'/>", "main: line 1: cannot include gone")]
    [InlineData("<include file='dot'/>\n<dot r='x'/>", "dot: line 1: 'x' is not a number in \"{r * 2}\" (used in main, line 2)")]
    [InlineData("\n\n<a>", "main: line 3")]
    public void A_fault_is_reported_with_its_place(string content, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => Load(content)).Message);

    private static XElement Load(string content) => Markup.Load(
        path => path switch
        {
            "main" => $"<root xmlns='urn:any'>{content}</root>",
            "dot" => "<root><define name='dot' r='1' d='{r * 2}'><o id='{uid}' d='{d}' k='old'/></define></root>",
            _ => throw new FileNotFoundException(path),
        },
        "main",
        new Dictionary<string, string> { ["given"] = "3" });
}
