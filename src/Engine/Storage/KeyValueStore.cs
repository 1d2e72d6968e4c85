using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Nestbound.Engine;

/// <summary>
/// The persistent key-value store: integer, float and string values in one JSON file. Changes stay in memory
/// until <see cref="Flush"/>, which writes a uniquely named temporary file, syncs it to the disk and renames it
/// over the old one, so a crash or a failed write never leaves a half-written store. The file is read entry by entry:
/// a damaged entry is dropped with a warning and the rest kept, and a copy of the file as it was is kept beside it;
/// a file that is not a store at all is set aside under another name and the store starts empty. A file that is
/// there but cannot be read keeps the store from writing, so it is never overwritten. Values never depend on the
/// current culture.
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
    private bool warnedReadOnly;

    /// <summary>A store kept only in memory (tests, or when no folder is writable).</summary>
    public KeyValueStore(Log log)
    {
        this.log = log;
    }

    /// <summary>A store backed by a file; reads it now.</summary>
    public KeyValueStore(string filePath, Log log)
        : this(filePath, log, readOnlyReason: null)
    {
    }

    /// <summary>
    /// A store that reads its file now but never writes it, nor anything beside it, for the reason given (another
    /// copy of the game owns the folder); see <see cref="KeepFromWriting"/>.
    /// </summary>
    public KeyValueStore(string filePath, Log log, string? readOnlyReason)
    {
        this.log = log;
        FilePath = filePath;
        ReadOnlyReason = readOnlyReason;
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

    /// <summary>How many flushes have succeeded: each wrote the whole store once.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Why this store never writes its file (another copy of the game owns it, or it could not be read); null when it writes.</summary>
    public string? ReadOnlyReason { get; private set; }

    /// <summary>From now on flushes write nothing and return false; the first one says why.</summary>
    public void KeepFromWriting(string reason)
    {
        ReadOnlyReason ??= reason;
    }

    /// <summary>
    /// Removes the temporary files that flushes of an earlier run left when it was killed between writing and
    /// renaming. Only the run that owns the data folder may call this: another one's flush may be under way.
    /// </summary>
    public int RemoveLeftoverTemporaries()
    {
        if (FilePath == null || ReadOnlyReason != null) return 0;
        string folder = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        string stem = Path.GetFileName(FilePath) + ".";
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (string path in Directory.EnumerateFiles(folder, stem + "*.tmp"))
            {
                string middle = Path.GetFileName(path)[stem.Length..^4];
                if (middle.Length != 32 || !IsHex(middle)) continue;
                files.Delete(path);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Temporary store files left in {folder} could not be removed: {e.Message}");
        }
        if (removed > 0) log.Info($"Removed {removed} temporary store file(s) an earlier run left in {folder}.");
        return removed;
    }

    private static bool IsHex(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiHexDigitLower(c)) return false;
        }
        return true;
    }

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
        if (ReadOnlyReason != null)
        {
            if (!warnedReadOnly) log.Warning($"The store is not written: {ReadOnlyReason}.");
            warnedReadOnly = true;
            return false;
        }
        if (FilePath == null)
        {
            IsDirty = false;
            FlushCount++;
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
            FlushCount++;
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
        if (FilePath == null) return;
        var result = StoredText.Read(FilePath, MaxFileBytes, out string text, out string problem);
        switch (result)
        {
            case StoredTextResult.Missing:
                return;
            case StoredTextResult.Read:
                break;
            case StoredTextResult.Folder:
                // Nothing can be renamed over a folder, so every save would fail: say it once and keep from writing.
                KeepFromWriting($"the store file {FilePath} cannot be used ({problem})");
                log.Warning($"The store file {FilePath} cannot be used ({problem}); the game starts with an empty store and does not save.");
                return;
            case StoredTextResult.Empty:
                log.Warning($"The store file {FilePath} cannot be read ({problem}); the game starts with an empty store.");
                return;
            case StoredTextResult.TooLarge:
                SetAside(problem);
                return;
            default:
                // The file may hold the player's saves; a save now would replace it with an empty store.
                KeepFromWriting($"the store file {FilePath} cannot be read");
                log.Warning($"The store file {FilePath} cannot be read ({problem}); the game starts with an empty store and does not save, so the file is not overwritten.");
                return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            if (!Salvage(text, e.Message)) SetAside(e.Message);
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetAside("the root is not an object");
                return;
            }
            // Entry by entry: a damaged one costs only itself.
            var damaged = new List<(string Key, string Reason)>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TryReadEntry(property, out var value, out string reason)) values[property.Name] = value;
                else damaged.Add((property.Name, reason));
            }
            if (damaged.Count == 0) return;
            string kept = CopyAside();
            foreach (var (key, reason) in damaged)
            {
                log.Warning($"The store entry '{key}' in {FilePath} is damaged ({reason}); dropped it and kept the {values.Count} readable entries. {kept}");
            }
        }
    }

    // One entry of the layout the flush writes: the key on a line of its own, indented two spaces, and its
    // members on the lines up to the closing brace at the same indent.
    private static readonly System.Text.RegularExpressions.Regex EntryStart =
        new("^  (\"(?:[^\"\\\\]|\\\\.)*\"): \\{\\s*$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    private static readonly System.Text.RegularExpressions.Regex EntryEnd =
        new("^  \\},?\\s*$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// Reads what it can of a file that is no longer JSON (a byte changed on the disk, a careless edit): every
    /// entry of the layout the flush writes is read on its own, so damage costs only the entries it touched.
    /// False when nothing could be read; the file is then set aside whole.
    /// </summary>
    private bool Salvage(string text, string reason)
    {
        var lines = text.Split('\n');
        int dropped = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var start = EntryStart.Match(lines[i].TrimEnd('\r'));
            if (!start.Success) continue;
            var body = new StringBuilder("{");
            int end = i + 1;
            while (end < lines.Length && !EntryEnd.IsMatch(lines[end].TrimEnd('\r')) && !EntryStart.IsMatch(lines[end].TrimEnd('\r'))) body.Append(lines[end++]);
            bool closed = end < lines.Length && EntryEnd.IsMatch(lines[end].TrimEnd('\r'));
            body.Append('}');
            if (!closed || !TryReadSalvaged(start.Groups[1].Value, body.ToString(), out string key, out var value))
            {
                dropped++;
                continue;
            }
            values[key] = value;
            i = end;
        }
        if (values.Count == 0) return false;
        string kept = CopyAside();
        log.Warning($"The store file {FilePath} is damaged ({reason}); read {values.Count} entries of it and dropped {dropped} damaged ones. {kept}");
        return true;
    }

    private static bool TryReadSalvaged(string quotedKey, string body, out string key, out Value value)
    {
        key = string.Empty;
        value = default;
        try
        {
            using var name = JsonDocument.Parse(quotedKey);
            key = name.RootElement.GetString() ?? string.Empty;
            using var entry = JsonDocument.Parse("{" + quotedKey + ":" + body + "}");
            foreach (var property in entry.RootElement.EnumerateObject()) return TryReadEntry(property, out value, out _);
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The largest store file read; the game's own are a few kilobytes.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private static bool TryReadEntry(JsonProperty property, out Value value, out string reason)
    {
        value = default;
        var element = property.Value;
        if (property.Name.Length == 0)
        {
            reason = "an empty key";
            return false;
        }
        if (element.ValueKind != JsonValueKind.Object)
        {
            reason = "not an object with a type and a value";
            return false;
        }
        if (!element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            reason = "no type";
            return false;
        }
        if (!element.TryGetProperty("value", out var stored))
        {
            reason = "no value";
            return false;
        }
        switch (type.GetString())
        {
            case "int":
                // Only 32-bit integers are ever stored; a larger number would wrap around when read.
                if (stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out int number))
                {
                    value = new Value(Kind.Int, number, 0f, null);
                    reason = string.Empty;
                    return true;
                }
                reason = $"the integer {Shorten(stored.GetRawText())} is not a whole number within the integer range";
                return false;
            case "float":
                if (stored.ValueKind == JsonValueKind.String &&
                    float.TryParse(stored.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float real))
                {
                    value = new Value(Kind.Float, 0, real, null);
                    reason = string.Empty;
                    return true;
                }
                reason = $"the float {Shorten(stored.GetRawText())} is not a number";
                return false;
            case "string":
                if (stored.ValueKind == JsonValueKind.String)
                {
                    value = new Value(Kind.String, 0, 0f, stored.GetString() ?? string.Empty);
                    reason = string.Empty;
                    return true;
                }
                reason = $"the string {Shorten(stored.GetRawText())} is not text";
                return false;
            default:
                reason = $"unknown value type '{Shorten(type.GetString() ?? string.Empty)}'";
                return false;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>A copy of the file as it was read, for the player or a maintainer to look at; says where it went.</summary>
    private string CopyAside()
    {
        if (ReadOnlyReason != null) return "The file is left as it is.";
        string aside = AsideName();
        try
        {
            File.Copy(FilePath!, aside, overwrite: false);
            return $"The file as it was is kept as {aside}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The file as it was could not be kept aside ({e.Message}).";
        }
    }

    private string AsideName()
    {
        string stem = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private void SetAside(string reason)
    {
        if (ReadOnlyReason != null)
        {
            log.Warning($"The store file {FilePath} could not be read ({reason}); started empty and left it as it is.");
            return;
        }
        string aside = AsideName();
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
