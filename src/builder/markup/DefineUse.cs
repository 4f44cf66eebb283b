using System.Xml.Linq;

namespace Pomelune.Builder;

/// <summary>An element that uses a define, with the scope that its children belong to.</summary>
internal sealed record DefineUse(XElement Element, MarkupScope Scope);
