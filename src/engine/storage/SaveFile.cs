using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pomelune.Engine.Storage;

/// <summary>
/// A save file held in memory: typed values under string keys, kept in the order in which each key was first saved.
/// Saving and loading touch only memory; <see cref="Write"/> replaces the file on storage. On storage it is UTF-8 JSON,
/// each value beside the name of its type, so a value read as another type is caught and reads as the default.
/// </summary>
public sealed class SaveFile
{
    private const string TypeProperty = "type";
    private const string ValueProperty = "value";

    private readonly OrderedDictionary<string, SaveEntry> entries;
    private readonly StoredFile stored;

    private SaveFile(string name, StoredFile stored, OrderedDictionary<string, SaveEntry> entries) =>
        (Name, this.stored, this.entries) = (name, stored, entries);

    /// <summary>The name relative to the data folder, extension included.</summary>
    public string Name { get; }

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>
    /// The stored file with that name, or an empty one. An unreadable file is set aside, and its last good copy read.
    /// With <paramref name="marker"/>, a file that lacks that key was not written by whoever marks it so, and is set
    /// aside in the same way, so that it never takes the place of the last good copy.
    /// </summary>
    /// <exception cref="ArgumentException">The name reaches outside the data folder.</exception>
    /// <exception cref="UnusableFileException">No copy can be read, and one that cannot be read cannot be set aside.</exception>
    public static SaveFile Open(string name, string? marker = null)
    {
        var stored = StoredFile.Named(name);
        return new SaveFile(name, stored, stored.Read(bytes => Marked(Parse(bytes), marker)) ?? []);
    }

    /// <summary>Whether storage holds the file (or its last good copy).</summary>
    public static bool Exists(string name) => StoredFile.Named(name).Exists();

    /// <summary>Removes the file from storage.</summary>
    public static void Delete(string name) => StoredFile.Named(name).Delete();

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>The value under the key, or the default when the key is missing or holds another type.</summary>
    public T Load<T>(string key, T defaultValue) => TryLoad(key, out T value) ? value : defaultValue;

    /// <summary>False when the key is missing or holds another type; the latter is logged, after a copy of the file is kept.</summary>
    public bool TryLoad<T>(string key, out T value)
    {
        value = default!;
        if (!entries.TryGetValue(key, out var entry))
        {
            return false;
        }

        var asked = SaveTypes.NameOf(typeof(T));
        if (entry.Type == asked && TryRead(entry.Value, out value))
        {
            return true;
        }

        ReportMistyped(key, entry.Type, asked);
        return false;
    }

    /// <summary>Stores a copy of the value; changing the value afterwards does not change what is saved.</summary>
    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = new SaveEntry(SaveTypes.NameOf(typeof(T)), JsonSerializer.SerializeToNode(value, SaveTypes.Options));
    }

    public bool DeleteKey(string key) => entries.Remove(key);

    /// <summary>Replaces the file on storage with this one. A failure is logged and leaves the stored file whole.</summary>
    public bool Write() => stored.Write(Serialise());

    private static bool TryRead<T>(JsonNode? node, out T value)
    {
        try
        {
            value = node is null ? default! : node.Deserialize<T>(SaveTypes.Options)!;
            return true;
        }
        catch (Exception unfit) when (unfit is JsonException or NotSupportedException or InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    private void ReportMistyped(string key, string type, string asked)
    {
        var kept = "";
        if (stored.KeepCopy(Serialise(), "kept") is { } copy)
        {
            kept = $" A copy of the file is kept as {copy}.";
        }

        Log.Error($"'{key}' in {Name} holds a {type} that does not read as a {asked}; it reads as the default.{kept}");
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in entries)
            {
                writer.WriteStartObject(key);
                writer.WriteString(TypeProperty, entry.Type);
                writer.WritePropertyName(ValueProperty);
                if (entry.Value is null)
                {
                    writer.WriteNullValue();
                }
                else
                {
                    entry.Value.WriteTo(writer);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <exception cref="FormatException">The file lacks the marker.</exception>
    private static OrderedDictionary<string, SaveEntry> Marked(OrderedDictionary<string, SaveEntry> parsed, string? marker) =>
        marker is null || parsed.ContainsKey(marker) ? parsed : throw new FormatException($"it has no '{marker}', so it is not one of ours");

    /// <exception cref="FormatException">The bytes are not a save file.</exception>
    private static OrderedDictionary<string, SaveEntry> Parse(byte[] bytes)
    {
        if (JsonNode.Parse(bytes) is not JsonObject root)
        {
            throw new FormatException("it is not a JSON object");
        }

        var parsed = new OrderedDictionary<string, SaveEntry>();
        foreach (var (key, node) in root)
        {
            parsed[key] = node is JsonObject { Count: 2 } entry && entry[TypeProperty] is JsonValue type
                && type.GetValueKind() == JsonValueKind.String && entry.ContainsKey(ValueProperty)
                ? new SaveEntry(type.GetValue<string>(), entry[ValueProperty]?.DeepClone())
                : throw new FormatException($"'{key}' is not a typed value");
        }

        return parsed;
    }
}
