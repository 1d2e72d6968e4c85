/// <summary>
/// The name lookups the three fishing catalogues share: a key in the catalogue's string table of the selected
/// language, and an id through its record's name key. Each logs with its catalogue's name.
/// </summary>
internal sealed class CatalogueNames
{
    public const string UNKNOWN = "???";

    /// <summary>Key of the text shown for a record without a name key, in every catalogue's table.</summary>
    public const string UNNAMED_KEY = "Unnamed";

    private const string UnnamedRussian = "Безымянная";
    private const string UnnamedEnglish = "Unnamed";

    private readonly string owner;
    private readonly string tableField;
    private readonly string missingRecord;
    private readonly string missingKey;

    /// <summary>
    /// The owner's class name goes in square brackets before each log line; the two texts ("Рыба с ID '{0}' не
    /// найдена.", "У рыбы {0} не задан displayNameKey.") report an unknown id and a record without a name key.
    /// </summary>
    public CatalogueNames(string owner, string tableField, string missingRecord, string missingKey)
    {
        this.owner = owner;
        this.tableField = tableField;
        this.missingRecord = missingRecord;
        this.missingKey = missingKey;
    }

    public string ByKey(LocalizedStringTable? table, string pName, Log log)
    {
        pName ??= string.Empty;
        if (table == null)
        {
            log.Error($"[{owner}] Не задана таблица локализации ({tableField})");
            return pName;
        }
        var strings = table.GetTable();
        if (strings == null)
        {
            log.Error($"[{owner}] Не удалось загрузить таблицу локализации.");
            return pName;
        }
        if (strings.TryGetEntry(pName, out var text)) return text;
        log.Warning($"[{owner}] Ключ локализации '{pName}' не найден в таблице.");
        return pName;
    }

    /// <summary>The name of the record with <paramref name="id"/>: found says whether there is one, nameKey is its key.</summary>
    public string ById(LocalizedStringTable? table, string id, bool found, string nameKey, Log log)
    {
        if (!found)
        {
            log.Warning($"[{owner}] " + string.Format(missingRecord, id));
            return UNKNOWN;
        }
        if (string.IsNullOrEmpty(nameKey))
        {
            log.Warning($"[{owner}] " + string.Format(missingKey, id));
            return Unnamed(table);
        }
        return ByKey(table, nameKey, log);
    }

    // The placeholder name follows the language like every other name; the table can word it, else a built-in text.
    private static string Unnamed(LocalizedStringTable? table)
    {
        var strings = table?.GetTable();
        if (strings != null && strings.TryGetEntry(UNNAMED_KEY, out var text)) return text;
        bool english = table != null && string.Equals(table.Localization.SelectedLocale.Code, GameLocales.EnglishCode, StringComparison.Ordinal);
        return english ? UnnamedEnglish : UnnamedRussian;
    }
}
