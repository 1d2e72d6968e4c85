using System.Reflection;

namespace Nestbound.Engine;

/// <summary>
/// The scene's languages and string tables. The game registers its locales; the first one is selected until
/// the game chooses (before any, a neutral locale with no tables stands in). Tables are added per language from
/// JSON. Lookups never throw: a missing table or key gives the key back and one warning per language, table and key.
/// </summary>
public sealed class Localization : IFrameSystem
{
    /// <summary>Frame of the scene in which <see cref="InitializationOperation"/> reports done.</summary>
    public const int StartupFrames = 3;

    private readonly Scene scene;
    private readonly List<Locale> locales = new();
    private readonly Dictionary<(string Table, string Code), StringTable> tables = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    // Stands in until the game registers a locale: no tables, invariant formats.
    private Locale selected = new("(none)", string.Empty);

    internal Localization(Scene scene)
    {
        this.scene = scene;
        // Counted from the scene's first frame, so a late first use does not delay it.
        InitializationOperation = new InitializationOperation(StartupFrames - scene.Time.FrameCount);
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Localization, this);
    }

    public Log Log => scene.Log;

    public IReadOnlyList<Locale> AvailableLocales => locales;

    public InitializationOperation InitializationOperation { get; }

    /// <summary>Runs with the new locale after the selection changed (not when the same one is chosen again).</summary>
    public SceneEvent<Locale> SelectedLocaleChanged { get; } = new();

    /// <summary>The language texts are shown in; only available locales are accepted, others are refused with a warning.</summary>
    public Locale SelectedLocale
    {
        get => selected;
        set
        {
            if (value == null || !locales.Contains(value))
            {
                Log.Warning($"Locale '{value?.Name ?? "null"}' is not available; '{selected.Name}' stays selected.");
                return;
            }
            if (ReferenceEquals(value, selected)) return;
            selected = value;
            SelectedLocaleChanged.Invoke(value);
        }
    }

    /// <summary>
    /// Makes a language available by its display name ("French (fr)") and code ("fr"); the first one added is
    /// selected. Adding one again gives the one there; a name or code that another locale has is refused with a warning.
    /// </summary>
    public Locale? AddLocale(string name, string code)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(code))
        {
            Log.Warning($"Locale '{name}' ({code}) refused: it needs a name and a code.");
            return null;
        }
        for (int i = 0; i < locales.Count; i++)
        {
            var known = locales[i];
            bool sameName = known.Name == name;
            bool sameCode = string.Equals(known.Code, code, StringComparison.OrdinalIgnoreCase);
            if (sameName && sameCode) return known;
            if (sameName || sameCode)
            {
                Log.Warning($"Locale '{name}' ({code}) refused: '{known.Name}' ({known.Code}) has that name or code.");
                return null;
            }
        }
        var locale = new Locale(name, code);
        locales.Add(locale);
        if (locales.Count == 1)
        {
            selected = locale;
            SelectedLocaleChanged.Invoke(locale);
        }
        return locale;
    }

    /// <summary>The available locale whose name ("French (fr)") or code ("fr") this is, or null.</summary>
    public Locale? GetLocale(string nameOrCode)
    {
        if (string.IsNullOrEmpty(nameOrCode)) return null;
        for (int i = 0; i < locales.Count; i++)
        {
            if (locales[i].Name == nameOrCode) return locales[i];
        }
        for (int i = 0; i < locales.Count; i++)
        {
            if (string.Equals(locales[i].Code, nameOrCode, StringComparison.OrdinalIgnoreCase)) return locales[i];
        }
        return null;
    }

    /// <summary>Selects a locale by name or code; false with a warning when none matches.</summary>
    public bool SetLocale(string nameOrCode)
    {
        var locale = GetLocale(nameOrCode);
        if (locale == null)
        {
            Log.Warning($"No locale named '{nameOrCode}'; '{selected.Name}' stays selected.");
            return false;
        }
        SelectedLocale = locale;
        return true;
    }

    /// <summary>
    /// Adds the entries of a flat JSON object {"key": "text"} to a table of one language; entries already there
    /// are replaced. Text that is not such an object is refused with an error; non-text values are skipped.
    /// </summary>
    public bool AddTable(string table, string localeCode, string json)
    {
        var locale = GetLocale(localeCode);
        if (string.IsNullOrEmpty(table) || locale == null)
        {
            Log.Error($"String table '{table}' for locale '{localeCode}' refused: unknown locale or empty table name.");
            return false;
        }
        if (!StringTableJson.TryRead(json, out var entries, out var skipped, out string error))
        {
            Log.Error($"String table '{table}' ({locale.Code}) is not a JSON object of texts: {error}");
            return false;
        }
        if (skipped.Count > 0)
        {
            Log.Warning($"String table '{table}' ({locale.Code}): entries without a text skipped: {string.Join(", ", skipped)}.");
        }
        if (!tables.TryGetValue((table, locale.Code), out var target))
        {
            target = new StringTable(table, locale);
            tables[(table, locale.Code)] = target;
        }
        foreach (var (key, text) in entries) target.Set(key, text);
        return true;
    }

    /// <summary>Adds every embedded "Content/Strings/&lt;table&gt;.&lt;code&gt;.json" of an assembly; gives how many were read.</summary>
    public int LoadEmbeddedTables(Assembly assembly) => EmbeddedStringTables.Load(this, assembly);

    /// <summary>The table of the selected language, or null when it has none (nothing is logged).</summary>
    public StringTable? GetTable(string table) => GetTable(table, selected);

    public StringTable? GetTable(string table, Locale locale)
    {
        if (string.IsNullOrEmpty(table) || locale == null) return null;
        return tables.TryGetValue((table, locale.Code), out var found) ? found : null;
    }

    /// <summary>The text of a key in the selected language; the key itself (and one warning) when missing.</summary>
    public string GetString(string table, string key)
    {
        if (string.IsNullOrEmpty(key)) return string.Empty;
        var found = GetTable(table);
        if (found != null && found.TryGetEntry(key, out var text)) return text;
        if (found == null) WarnOnce("table", table, string.Empty, $"No string table '{table}' for {selected.Name}; its keys are shown as they are.");
        else WarnOnce("key", table, key, $"No entry '{key}' in string table '{table}' for {selected.Name}; showing the key.");
        return key;
    }

    /// <summary>The text of a key with its placeholders ({0}, {1:F2}) filled in the selected language's formats.</summary>
    public string GetString(string table, string key, params object?[] arguments)
    {
        string text = GetString(table, key);
        if (arguments == null || arguments.Length == 0) return text;
        try
        {
            return string.Format(selected.Culture, text, arguments);
        }
        catch (FormatException e)
        {
            WarnOnce("format", table, key, $"Text of '{key}' in '{table}' ({selected.Code}) cannot be formatted: {e.Message}");
            return text;
        }
    }

    void IFrameSystem.RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input) InitializationOperation.Tick();
    }

    private void WarnOnce(string kind, string table, string key, string message)
    {
        if (warned.Add(string.Concat(kind, "\n", selected.Code, "\n", table, "\n", key))) Log.Warning(message);
    }
}
