using System.Globalization;
using System.Text.Json.Nodes;

namespace Pomelune.Kits.Reports;

/// <summary>Helpers for the reports' JSON.</summary>
public static class Json
{
    /// <summary>The text as a JSON value when it is JSON, else as a JSON string, so that nothing given to a kit is lost.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return JsonValue.Create(text);
        }
    }

    /// <summary>A value of the runtime as JSON: numbers, flags and texts as such, anything else as its text, in no one's culture.</summary>
    public static JsonNode? From(object? value) => value switch
    {
        null => null,
        JsonNode node => node.DeepClone(),
        bool flag => JsonValue.Create(flag),
        int or long or short or byte => JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float single => JsonValue.Create(float.IsFinite(single) ? double.Parse(single.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : 0),
        double number => JsonValue.Create(number),
        decimal number => JsonValue.Create(number),
        IDictionary<string, object> map => FromMap(map),
        IDictionary<string, string> map => FromMap(map.ToDictionary(pair => pair.Key, pair => (object)pair.Value)),
        IFormattable other => JsonValue.Create(other.ToString(null, CultureInfo.InvariantCulture)),
        _ => JsonValue.Create(value.ToString()),
    };

    public static JsonObject FromMap(IEnumerable<KeyValuePair<string, object>> map)
    {
        var json = new JsonObject();
        foreach (var (key, value) in map)
        {
            json[key] = From(value);
        }

        return json;
    }
}
