namespace Nestbound.Engine;

/// <summary>The entries of one string table in one language: key to text.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);

    internal StringTable(string name, Locale locale)
    {
        Name = name;
        Locale = locale;
    }

    public string Name { get; }

    public Locale Locale { get; }

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>The text of a key, or null when the table has no such entry (nothing is logged).</summary>
    public string? GetEntry(string key) => key != null && entries.TryGetValue(key, out var text) ? text : null;

    public bool TryGetEntry(string key, out string text)
    {
        if (key != null && entries.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = string.Empty;
        return false;
    }

    internal void Set(string key, string text) => entries[key] = text;
}
