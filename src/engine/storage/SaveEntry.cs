using System.Text.Json.Nodes;

namespace Pomelune.Engine.Storage;

/// <summary>One stored value of a save file: the name of the type that it was saved as, and its JSON.</summary>
internal sealed record SaveEntry(string Type, JsonNode? Value);
