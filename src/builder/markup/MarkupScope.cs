using System.Xml.Linq;

namespace Pomelune.Builder;

/// <summary>The variables and defines that can be seen at one place of a document.</summary>
internal sealed class MarkupScope(MarkupScope? outer)
{
    private Dictionary<string, MarkupValue>? variables;
    private Dictionary<string, XElement?>? defines;

    /// <summary>The use of a define whose body is being expanded here.</summary>
    public DefineUse? Use { get; init; } = outer?.Use;

    public void Set(string name, MarkupValue value) => (variables ??= [])[name] = value;

    public MarkupValue? Find(string name) =>
        variables != null && variables.TryGetValue(name, out var value) ? value : outer?.Find(name);

    /// <summary>Null hides a define of an outer scope.</summary>
    public void Define(string name, XElement? define) => (defines ??= [])[name] = define;

    public XElement? FindDefine(string name) =>
        defines != null && defines.TryGetValue(name, out var define) ? define : outer?.FindDefine(name);
}
