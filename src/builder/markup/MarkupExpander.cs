/*
 * Walks a parsed source tree and builds a separate output tree, leaving the source as it is, so
 * files and defines can be expanded repeatedly. ExpandContent goes through the nodes and settles
 * if and else; Expand picks the handler for any other element, and the handlers call ExpandContent
 * again for what lies inside. The scope passed along holds variables, defines and the current use
 * of a define. Output elements carry the origin of their source, from which Fault takes file and
 * line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Pomelune.Builder;

/// <summary>Expands the macros of one document and of the files that it includes.</summary>
internal sealed class MarkupExpander(Func<string, string> readText)
{
    private readonly Dictionary<string, XElement> files = [];
    /// <summary>
    /// The paths being expanded now; including one of them again would never end.
    /// </summary>
    private readonly HashSet<string> openFiles = [];
    /// <summary>
    /// Shared by the whole expansion, included files too, so that no two uses get the same uid.
    /// </summary>
    private int uses;

    public XElement ExpandFile(string path, MarkupScope scope)
    {
        var source = Parse(path);
        var root = Blank(source);
        openFiles.Add(path);

        // The content comes first, so that the root's attributes see what it lets and includes.
        ExpandContent(source, scope, root);
        // Set last, the root's own attributes win over those of the same name from <attribute>.
        CopyAttributes(source.Attributes(), scope, root);
        return root;
    }

    private static XElement Blank(XElement source)
    {
        // Only the local name is kept, which is how namespaces leave the output.
        var element = new XElement(source.Name.LocalName);
        element.AddAnnotation(source.Annotation<MarkupOrigin>()!);
        return element;
    }

    private static void CopyAttributes(IEnumerable<XAttribute> attributes, MarkupScope scope, XElement target)
    {
        foreach (var attribute in attributes.Where(a => !a.IsNamespaceDeclaration))
        {
            target.SetAttributeValue(attribute.Name.LocalName, Evaluate(attribute, scope));
        }
    }

    private static string Evaluate(XAttribute attribute, MarkupScope scope) => Evaluate(attribute.Value, attribute.Parent!, scope);

    private static string Evaluate(string text, XElement owner, MarkupScope scope)
    {
        try
        {
            return Interpolation.Apply(text, scope);
        }
        catch (FormatException error)
        {
            // Inside the body of a define the message also names the place of use, since the
            // mistake may lie in the value given there.
            var use = scope.Use?.Element.Annotation<MarkupOrigin>();
            throw owner.Fault($"{error.Message} in \"{text}\"{(use == null ? "" : $" (used in {use.File}, line {use.Line})")}");
        }
    }

    private static string Required(XElement element, string name, MarkupScope scope) =>
        Evaluate(element.Attribute(name) ?? throw element.Fault($"<{element.Name.LocalName}> needs '{name}'"), scope);

    private static bool Holds(XElement condition, MarkupScope scope) => ((MarkupValue)Required(condition, "test", scope)).IsTrue;

    private static void Let(IEnumerable<XAttribute> attributes, MarkupScope scope)
    {
        // Attributes are set one by one, so a later one can use an earlier: a="2" b="{a * 3}"
        // makes b 6.
        foreach (var attribute in attributes)
        {
            scope.Set(attribute.Name.LocalName, Evaluate(attribute, scope));
        }
    }

    private static IEnumerable<MarkupValue> Rounds(XElement repeat, MarkupScope scope)
    {
        if (repeat.Attribute("over") is { } list)
        {
            return MarkupFunctions.Words(Evaluate(list, scope)).Select(word => (MarkupValue)word);
        }

        MarkupValue count = Required(repeat, "count", scope);
        // A fraction is cut off: 2.7 gives the rounds 0 and 1. Zero gives none, and a negative
        // count is a fault.
        return count.TryNumber(out var number) && number >= 0
            ? Enumerable.Range(0, (int)number).Select(round => (MarkupValue)round)
            : throw repeat.Fault($"'{count}' is not a count");
    }

    private XElement Parse(string path)
    {
        if (files.TryGetValue(path, out var root))
        {
            return root;
        }

        try
        {
            // Without SetLineInfo the elements would have no line numbers to record below.
            root = XElement.Parse(readText(path), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, $"line {error.LineNumber}: {error.Message}");
        }

        foreach (var element in root.DescendantsAndSelf())
        {
            element.AddAnnotation(new MarkupOrigin(path, ((IXmlLineInfo)element).LineNumber));
        }

        return files[path] = root;
    }

    private void ExpandContent(XElement source, MarkupScope scope, XElement target)
    {
        // The outcome of the latest <if> or <else> among these siblings; null until there is one,
        // which makes an <else> a fault.
        bool? lastTest = null;
        foreach (var node in source.Nodes())
        {
            if (node is XText text)
            {
                target.Add(Evaluate(text.Value, source, scope));
            }
            else if (node is XElement { Name.LocalName: "if" or "else" } branch)
            {
                lastTest = branch.Name.LocalName == "if" ? Holds(branch, scope) : !lastTest ?? throw branch.Fault("<else> follows no <if>");
                if (lastTest.Value)
                {
                    // A branch gets no scope of its own, so what it lets or defines stays visible
                    // after it.
                    ExpandContent(branch, scope, target);
                }
            }
            else if (node is XElement element)
            {
                Expand(element, scope, target);
            }
        }
    }

    private void Expand(XElement source, MarkupScope scope, XElement target)
    {
        // The built-in names come before defines, so a define cannot replace them. Outside a
        // define's body, "children" is treated like any other name.
        switch (source.Name.LocalName)
        {
            case "let":
                Let(source.Attributes(), scope);
                break;
            case "defaults":
                // Sets only what has no value yet, so variables from outside win.
                Let(source.Attributes().Where(a => scope.Find(a.Name.LocalName) == null), scope);
                break;
            case "define":
                scope.Define(Required(source, "name", scope), source);
                break;
            case "include":
                Include(source, scope, target);
                break;
            case "repeat":
                Repeat(source, scope, target);
                break;
            case "attribute":
                SetAttribute(source, scope, target);
                break;
            case "children" when scope.Use is { } use:
                // The content was written by the user of the define, so it sees the variables of
                // that place and not those of the body.
                ExpandContent(use.Element, new MarkupScope(use.Scope), target);
                break;
            case var name when scope.FindDefine(name) is { } define:
                Use(define, source, scope, target);
                break;
            default:
                Copy(source, scope, target);
                break;
        }
    }

    /// <summary>
    /// Attributes are copied before the content, so an &lt;attribute&gt; inside can replace one of
    /// them. The content has its own scope, and its variables end with the element.
    /// </summary>
    private void Copy(XElement source, MarkupScope scope, XElement target)
    {
        var copy = Blank(source);
        CopyAttributes(source.Attributes(), scope, copy);
        ExpandContent(source, new MarkupScope(scope), copy);
        target.Add(copy);
    }

    private void Include(XElement include, MarkupScope scope, XElement target)
    {
        var path = Required(include, "file", scope);
        if (!openFiles.Add(path))
        {
            throw include.Fault($"{path} includes itself");
        }

        // The other attributes become variables in the including scope itself. The file is
        // expanded in that scope too, so its lets and defines remain for what follows.
        Let(include.Attributes().Where(a => a.Name != "file"), scope);
        try
        {
            ExpandContent(Parse(path), scope, target);
        }
        catch (IOException error)
        {
            throw include.Fault($"cannot include {path}: {error.Message}");
        }

        // Once finished, the same file may be included again.
        openFiles.Remove(path);
    }

    private void Repeat(XElement repeat, MarkupScope scope, XElement target)
    {
        var index = 0;
        foreach (var value in Rounds(repeat, scope))
        {
            // A fresh scope for each round keeps the variables of one from reaching the next. With
            // over="a b" the rounds have i = a, index = 0 and i = b, index = 1.
            var round = new MarkupScope(scope);
            round.Set(repeat.Attribute("index")?.Value ?? "index", index++);
            round.Set(repeat.Attribute("as")?.Value ?? "i", value);
            ExpandContent(repeat, round, target);
        }
    }

    private void SetAttribute(XElement source, MarkupScope scope, XElement target)
    {
        var text = Blank(source);
        ExpandContent(source, new MarkupScope(scope), text);
        // Runs of white space become one space, so a long value can be written over several lines.
        target.SetAttributeValue(Required(source, "name", scope), string.Join(' ', MarkupFunctions.Words(text.Value)));
    }

    private void Use(XElement define, XElement use, MarkupScope scope, XElement target)
    {
        // The attributes of a define are its parameters, and their values are the defaults.
        var parameters = define.Attributes().Where(a => a.Name != "name").ToList();
        var body = Blank(use);
        ExpandContent(define, BodyScope(parameters, use, scope), body);

        if (body.Elements().FirstOrDefault() is { } first)
        {
            // Attributes that are no parameters go to the first element of the body, replacing
            // those of the same name.
            CopyAttributes(use.Attributes().Where(a => parameters.All(p => p.Name != a.Name)), scope, first);
            // Without a <children> to mark the place, the content of the use goes at the end of
            // that first element.
            if (!define.Descendants().Any(e => e.Name.LocalName == "children"))
            {
                ExpandContent(use, new MarkupScope(scope), first);
            }
        }

        // Nodes that still have a parent would be cloned, and lose their origins.
        var nodes = body.Nodes().ToList();
        body.RemoveNodes();
        target.Add(nodes, body.Attributes());
    }

    private MarkupScope BodyScope(List<XAttribute> parameters, XElement use, MarkupScope scope)
    {
        var inner = new MarkupScope(scope) { Use = new DefineUse(use, scope) };
        // Hides the define inside its own body, where an element of the same name is then copied
        // instead of expanding without end.
        inner.Define(use.Name.LocalName, null);
        inner.Set("uid", $"u{++uses}");
        foreach (var parameter in parameters)
        {
            // A given value is evaluated where it was written, a default in the new scope, where
            // it can use earlier parameters: with size="10" half="{size / 2}", a use with size="4"
            // gets a half of 2.
            inner.Set(parameter.Name.LocalName, use.Attribute(parameter.Name) is { } given ? Evaluate(given, scope) : Evaluate(parameter, inner));
        }

        return inner;
    }
}
