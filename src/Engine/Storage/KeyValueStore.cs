using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nestbound.Engine;

/// <summary>
/// The persistent key-value store: integer, float and string values in one JSON file. Changes stay in memory
/// until <see cref="Flush"/>, which writes a uniquely named temporary file, syncs it to the disk and renames it
/// over the old one, so a crash or a failed write never leaves a half-written store. A file that cannot be read is set aside under another name and the store
/// starts empty. Values never depend on the current culture.
/// </summary>
public sealed class KeyValueStore
{
    private enum Kind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Value(Kind Kind, long Int, float Float, string? Text);

    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly IStoreFiles files = DiskStoreFiles.Instance;

    /// <summary>A store kept only in memory (tests, or when no folder is writable).</summary>
    public KeyValueStore(Log log)
    {
        this.log = log;
    }

    /// <summary>A store backed by a file; reads it now.</summary>
    public KeyValueStore(string filePath, Log log)
    {
        this.log = log;
        FilePath = filePath;
        Load();
    }

    internal KeyValueStore(string filePath, Log log, IStoreFiles files)
        : this(filePath, log)
    {
        this.files = files;
    }

    public string? FilePath { get; }

    public int Count => values.Count;

    /// <summary>Whether changes were made since the last flush.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Copies the keys into <paramref name="keys"/> (sorted, so the order does not depend on hashing).</summary>
    public void GetKeys(List<string> keys)
    {
        keys.Clear();
        keys.AddRange(values.Keys);
        keys.Sort(StringComparer.Ordinal);
    }

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0f, value ?? string.Empty));

    /// <summary>The integer under the key; a float is truncated, a missing key or a string gives the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            Kind.Int => (int)v.Int,
            Kind.Float => (int)v.Float,
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            Kind.Float => v.Float,
            Kind.Int => v.Int,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v) || v.Kind != Kind.String) return defaultValue;
        return v.Text ?? defaultValue;
    }

    /// <summary>
    /// Writes the store to its file atomically; false (with a warning) when it cannot, and then the file keeps
    /// what the last successful flush wrote and the changes stay in memory for the next one.
    /// </summary>
    public bool Flush()
    {
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        // A name of its own, so a temporary file another run left behind is never written into.
        string temporary = $"{FilePath}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            files.WriteDurably(temporary, Serialize());
            files.Replace(temporary, FilePath);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The store could not be written to {FilePath}: {e.Message}");
            RemoveQuietly(temporary);
            return false;
        }
    }

    private void RemoveQuietly(string temporary)
    {
        try
        {
            files.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The temporary store file {temporary} could not be removed: {e.Message}");
        }
    }

    private void Set(string key, Value value)
    {
        if (string.IsNullOrEmpty(key))
        {
            log.Warning("The store refuses an empty key.");
            return;
        }
        values[key] = value;
        IsDirty = true;
    }

    private string Serialize()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            var keys = new List<string>();
            GetKeys(keys);
            foreach (var key in keys)
            {
                var v = values[key];
                writer.WriteStartObject(key);
                switch (v.Kind)
                {
                    case Kind.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", v.Int);
                        break;
                    case Kind.Float:
                        writer.WriteString("type", "float");
                        // Round-trip text, independent of the current culture.
                        writer.WriteString("value", v.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", v.Text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        try
        {
            var text = File.ReadAllText(FilePath, Encoding.UTF8);
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the root is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var element = property.Value;
                var type = element.GetProperty("type").GetString();
                var value = element.GetProperty("value");
                values[property.Name] = type switch
                {
                    "int" => new Value(Kind.Int, value.GetInt64(), 0f, null),
                    "float" => new Value(Kind.Float, 0, float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null),
                    "string" => new Value(Kind.String, 0, 0f, value.GetString() ?? string.Empty),
                    _ => throw new FormatException($"unknown value type '{type}' for key '{property.Name}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or OverflowException or IOException or ArgumentNullException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        string aside = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(FilePath!, aside, overwrite: false);
            log.Warning($"The store file {FilePath} could not be read ({reason}); kept it as {aside} and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The store file {FilePath} could not be read ({reason}) nor set aside ({e.Message}); started empty.");
        }
    }
}
