/*
 * Parses the JSON of a string table into key and text pairs in file order, and reports malformed
 * input through a false result and a message instead of a JsonException.
 */
using System.Text.Json;

namespace Nestbound.Engine;

/// <summary>Reads a string table file: one flat JSON object whose values are texts.</summary>
internal static class StringTableJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static bool TryRead(string? json, out List<(string Key, string Text)> entries, out List<string> skipped, out string error)
    {
        entries = new List<(string, string)>();
        skipped = new List<string>();
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            // Parse reads the whole text before it returns, so malformed JSON throws before any
            // entry is added and both lists are still empty on every false result.
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the root is {document.RootElement.ValueKind}, not an object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A value that is not a text costs only its own entry: {"a":"x","b":3} gives the
                // pair (a, x), puts b in skipped and still returns true. A repeated key is added
                // once per occurrence.
                if (property.Value.ValueKind == JsonValueKind.String) entries.Add((property.Name, property.Value.GetString()!));
                else skipped.Add(property.Name);
            }
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}
