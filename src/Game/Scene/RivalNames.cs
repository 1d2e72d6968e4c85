/// <summary>Reads the rivals' base names of one language from the content files.</summary>
public static class RivalNames
{
    public const string RUSSIAN_PATH = "Content/Names/rivals.ru.json";
    public const string ENGLISH_PATH = "Content/Names/rivals.en.json";

    /// <summary>The non-blank names of a content file; an empty array (with a warning) when it is missing or bad.</summary>
    public static string[] Load(string path, Log log)
    {
        string? text = GameContent.ReadText(path, log);
        if (text == null) return Array.Empty<string>();
        if (!JsonRecord.TryFromJson(text, out RivalNameList list, out string error))
        {
            log.Warning($"[RivalNames] Не удалось прочитать '{path}': {error}");
            return Array.Empty<string>();
        }
        var names = new List<string>(list.names.Count);
        foreach (var name in list.names)
        {
            if (!string.IsNullOrWhiteSpace(name)) names.Add(name.Trim());
        }
        if (names.Count == 0) log.Warning($"[RivalNames] В '{path}' нет имён.");
        return names.ToArray();
    }
}
