using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nestbound.Engine;

/// <summary>
/// Plain data records to and from compact JSON: public fields in declaration order, enums as integers,
/// floats that round-trip, missing members and null members read as the record's defaults.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        IgnoreReadOnlyProperties = true,
        IgnoreReadOnlyFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not JSON of an object.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        var node = JsonNode.Parse(json) ?? throw new JsonException("empty JSON");
        if (node is not JsonObject obj) throw new JsonException("the JSON root is not an object");
        StripNulls(obj);
        return obj.Deserialize<T>(Options) ?? new T();
    }

    /// <summary>Reads a record, or gives false with the reason when the text is not a valid record.</summary>
    public static bool TryFromJson<T>(string json, out T record, out string error) where T : new()
    {
        try
        {
            record = FromJson<T>(json);
            error = string.Empty;
            return true;
        }
        // A member named twice comes up as an argument error from the JSON objects, not as a JSON error.
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException or ArgumentException)
        {
            record = new T();
            error = e.Message;
            return false;
        }
    }

    // A null member keeps the default the record's constructor gave it (an empty list, not a null one).
    private static void StripNulls(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                var nulls = new List<string>();
                foreach (var pair in obj)
                {
                    if (pair.Value == null) nulls.Add(pair.Key);
                    else StripNulls(pair.Value);
                }
                foreach (var key in nulls) obj.Remove(key);
                break;
            case JsonArray array:
                foreach (var item in array) StripNulls(item);
                break;
        }
    }
}
