using System.Globalization;
using System.Text.Json;
using System.Threading;

namespace Pomelune.Engine.Storage;

/// <summary>
/// Small settings and counters that outlive the game: ints, floats and strings under string keys, one value a key.
/// Some keys change every second, so changes stay in memory and reach the disk together: when the game loses the
/// focus, when it stops, or at <see cref="Flush"/>. Any thread may use it. The file opens with a marker of its own, so
/// that a file that parses but was not written here (an empty object, say) is set aside like a damaged one and never
/// rotated over the last good copy.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    /// <summary>Written first in every file; a key no game code uses, and never one of the values.</summary>
    private const string MarkerKey = "pomelune.preferences";
    private const int MarkerVersion = 1;

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Mistyped = [];
    private static OrderedDictionary<string, object>? values;
    private static StoredFile? file;
    private static bool dirty;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>The stored int, or the default when the key is missing or holds another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue, IntKind);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue, FloatKind);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue, StringKind);

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            dirty |= Values.Remove(key);
        }
    }

    /// <summary>Writes the changes now. A failed write is logged and tried again at the next flush.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            if (dirty && file is not null)
            {
                dirty = !file.Write(Serialise());
            }
        }
    }

    private static OrderedDictionary<string, object> Values => values ??= Open();

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Values[key] = value;
            Mistyped.Remove(key);
            dirty = true;
        }
    }

    private static T Get<T>(string key, T defaultValue, string kind)
    {
        lock (Gate)
        {
            if (!Values.TryGetValue(key, out var stored))
            {
                return defaultValue;
            }

            if (stored is T value)
            {
                return value;
            }

            ReportMistyped(key, KindOf(stored), kind);
            return defaultValue;
        }
    }

    private static void ReportMistyped(string key, string stored, string asked)
    {
        if (!Mistyped.Add(key))
        {
            return;
        }

        var kept = "";
        if (file?.KeepCopy(Serialise(), "kept") is { } copy)
        {
            kept = $" A copy of the preferences is kept as {copy}.";
        }

        Log.Error($"The preference '{key}' holds a {stored}, not a {asked}; it reads as the default.{kept}");
    }

    private static OrderedDictionary<string, object> Open()
    {
        file = StoredFile.Named(FileName);
        Runtime.FocusChanged += focused =>
        {
            if (!focused)
            {
                Flush();
            }
        };
        Runtime.Stopping += Flush;
        return file.Read(Parse) ?? [];
    }

    private static string KindOf(object value) => value switch
    {
        int => IntKind,
        float => FloatKind,
        _ => StringKind,
    };

    private static byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(MarkerKey);
            WriteValue(writer, MarkerVersion);
            writer.WriteEndObject();
            foreach (var (key, value) in Values)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(IntKind, number);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumber(FloatKind, number);
                break;
            case float number:
                // JSON has no infinities, so these go as text.
                writer.WriteString(FloatKind, number.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(StringKind, (string)value);
                break;
        }
    }

    /// <exception cref="FormatException">The bytes are not a preferences file.</exception>
    private static OrderedDictionary<string, object> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("it is not a JSON object");
        }

        var parsed = new OrderedDictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            parsed[entry.Name] = ParseValue(entry);
        }

        // Files from before the marker hold values in the same typed form; one with nothing in it is no one's.
        if (!parsed.Remove(MarkerKey) && parsed.Count == 0)
        {
            throw new FormatException("it holds no preferences and no marker, so it is not one of ours");
        }

        return parsed;
    }

    private static object ParseValue(JsonProperty entry)
    {
        var typed = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToList() : [];
        return typed switch
        {
            [{ Name: IntKind, Value.ValueKind: JsonValueKind.Number } one] => one.Value.GetInt32(),
            [{ Name: FloatKind, Value.ValueKind: JsonValueKind.Number } one] => one.Value.GetSingle(),
            [{ Name: FloatKind, Value.ValueKind: JsonValueKind.String } one] => float.Parse(one.Value.GetString()!, CultureInfo.InvariantCulture),
            [{ Name: StringKind, Value.ValueKind: JsonValueKind.String } one] => one.Value.GetString()!,
            _ => throw new FormatException($"the entry '{entry.Name}' is not a typed value"),
        };
    }
}
