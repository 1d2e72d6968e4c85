namespace Nestbound.Engine;

/// <summary>
/// A reference to one entry of a string table whose key can change at run time. While anything listens to
/// <see cref="Changed"/>, it delivers the text again when the key, the table, the arguments or the language
/// change, and when the localisation start-up finishes.
/// </summary>
public sealed class LocalizedString
{
    private static readonly object?[] NoArguments = Array.Empty<object?>();

    private readonly Action<Locale> onLocaleChanged;
    private readonly Action onInitialized;
    private Action<string>? changed;
    private string table;
    private string entryKey;
    private object?[] arguments = NoArguments;

    public LocalizedString(Localization localization, string table, string entryKey = "")
    {
        Localization = localization;
        this.table = table ?? string.Empty;
        this.entryKey = entryKey ?? string.Empty;
        onLocaleChanged = _ => RefreshString();
        onInitialized = RefreshString;
    }

    public Localization Localization { get; }

    public string TableName
    {
        get => table;
        set => SetAndRefresh(ref table, value);
    }

    /// <summary>The entry key; an empty key reads as an empty text.</summary>
    public string EntryKey
    {
        get => entryKey;
        set => SetAndRefresh(ref entryKey, value);
    }

    /// <summary>Values for the text's placeholders ({0}, {1}); setting them delivers the text again.</summary>
    public object?[] Arguments
    {
        get => arguments;
        set
        {
            arguments = value ?? NoArguments;
            RefreshString();
        }
    }

    public bool IsEmpty => entryKey.Length == 0;

    /// <summary>
    /// Gets the text whenever it may have changed. Subscribing does not deliver the current text; read it with
    /// <see cref="GetLocalizedString()"/>.
    /// </summary>
    public event Action<string> Changed
    {
        add
        {
            bool first = changed == null;
            changed += value;
            if (!first || changed == null) return;
            Localization.SelectedLocaleChanged.AddListener(onLocaleChanged);
            Localization.InitializationOperation.Completed.AddListener(onInitialized);
        }
        remove
        {
            if (changed == null) return;
            changed -= value;
            if (changed != null) return;
            Localization.SelectedLocaleChanged.RemoveListener(onLocaleChanged);
            Localization.InitializationOperation.Completed.RemoveListener(onInitialized);
        }
    }

    public string GetLocalizedString() =>
        arguments.Length == 0 ? Localization.GetString(table, entryKey) : Localization.GetString(table, entryKey, arguments);

    public string GetLocalizedString(params object?[] values) => Localization.GetString(table, entryKey, values);

    /// <summary>Delivers the current text to the listeners of <see cref="Changed"/>.</summary>
    public void RefreshString() => changed?.Invoke(GetLocalizedString());

    public override string ToString() => $"{table}/{entryKey}";

    private void SetAndRefresh(ref string field, string? value)
    {
        value ??= string.Empty;
        if (field == value) return;
        field = value;
        RefreshString();
    }
}
