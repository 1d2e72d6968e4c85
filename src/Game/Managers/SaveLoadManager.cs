using System.Reflection;
using System.Text.Json.Nodes;

/// <summary>
/// The game's saved data over the scene's key-value store: every key gets the "SLM_" prefix, records are kept
/// as JSON text, single values as themselves. Outcomes go to the log; nothing is thrown. A save whose flush fails
/// is not reported as saved: the value stays in memory and the next flush writes it.
/// </summary>
public static class SaveLoadManager
{
    public const string PREFS_PREFIX = "SLM_";

    /// <summary>Suffix of the key under which a stored text that could not be read is kept for inspection.</summary>
    public const string UNREADABLE_SUFFIX = ".unreadable";

    // The saves gathered for one flush while a batch is open on this thread.
    [ThreadStatic] private static SaveBatch? openBatch;

    /// <summary>
    /// Saves made until the batch is disposed are written by one flush, so values that belong together (the coins
    /// and the inventory of one save) reach the disk together or not at all. Each is logged once it is written.
    /// </summary>
    public static SaveBatch Batch(Scene scene)
    {
        if (openBatch != null && openBatch.Scene == scene)
        {
            openBatch.Depth++;
            return openBatch;
        }
        openBatch = new SaveBatch(scene, openBatch);
        return openBatch;
    }

    public static void Save<T>(Scene scene, string key, T? data) where T : class
    {
        if (data == null)
        {
            scene.Log.Warning("Попытка сохранить null значение по ключу: " + key);
            return;
        }
        scene.Store.SetString(PREFS_PREFIX + key, JsonRecord.ToJson(data));
        Written(scene, "Данные сохранены по ключу: " + key, "Данные по ключу " + key + " не записаны на диск; они будут записаны при следующем сохранении.");
    }

    // Flushes now, or at the end of the open batch; the outcome is logged when it is known.
    private static void Written(Scene scene, string saved, string notSaved)
    {
        if (openBatch != null && openBatch.Scene == scene)
        {
            openBatch.Add(saved, notSaved);
            return;
        }
        if (scene.Store.Flush()) scene.Log.Info(saved);
        else scene.Log.Warning(notSaved);
    }

    /// <summary>Saves written together by one flush; see <see cref="Batch"/>.</summary>
    public sealed class SaveBatch : IDisposable
    {
        private readonly List<(string Saved, string NotSaved)> outcomes = new();
        private readonly SaveBatch? outer;

        internal SaveBatch(Scene scene, SaveBatch? outer)
        {
            Scene = scene;
            this.outer = outer;
        }

        internal Scene Scene { get; }

        internal int Depth { get; set; } = 1;

        internal void Add(string saved, string notSaved) => outcomes.Add((saved, notSaved));

        public void Dispose()
        {
            if (--Depth > 0) return;
            openBatch = outer;
            if (outcomes.Count == 0) return;
            bool flushed = Scene.Store.Flush();
            foreach (var (saved, notSaved) in outcomes)
            {
                if (flushed) Scene.Log.Info(saved);
                else Scene.Log.Warning(notSaved);
            }
            outcomes.Clear();
        }
    }

    /// <summary>
    /// The record stored under the key, or a new empty one. A text that is not a valid record is treated as no
    /// data; it is copied aside first, so the next save cannot overwrite it unseen.
    /// </summary>
    public static T Load<T>(Scene scene, string key) where T : class, new()
    {
        string text = scene.Store.GetString(PREFS_PREFIX + key);
        if (string.IsNullOrEmpty(text))
        {
            scene.Log.Warning("Нет сохраненных данных по ключу: " + key);
            return new T();
        }
        if (!TryRead(text, out T record, out string reason))
        {
            scene.Store.SetString(PREFS_PREFIX + key + UNREADABLE_SUFFIX, text);
            scene.Log.Warning($"Не удалось прочитать данные по ключу: {key} ({reason}); текст сохранён под ключом {key}{UNREADABLE_SUFFIX}, данные считаются пустыми.");
            return new T();
        }
        scene.Log.Info("Данные загружены по ключу: " + key);
        return record;
    }

    public static void SaveBaseValue<T>(Scene scene, string key, T value)
    {
        var store = scene.Store;
        if (typeof(T) == typeof(int)) store.SetInt(PREFS_PREFIX + key, (int)(object)value!);
        else if (typeof(T) == typeof(float)) store.SetFloat(PREFS_PREFIX + key, (float)(object)value!);
        else if (typeof(T) == typeof(string)) store.SetString(PREFS_PREFIX + key, (string?)(object?)value ?? string.Empty);
        else
        {
            scene.Log.Warning($"Тип {typeof(T).FullName} не поддерживается для базового сохранения.");
            return;
        }
        Written(scene, "Базовое значение сохранено по ключу: " + key, "Базовое значение по ключу " + key + " не записано на диск; оно будет записано при следующем сохранении.");
    }

    public static T? LoadBaseValue<T>(Scene scene, string key)
    {
        if (!HasData(scene, key))
        {
            scene.Log.Warning("Нет сохраненных данных по ключу: " + key);
            return default;
        }
        var store = scene.Store;
        if (typeof(T) == typeof(int)) return (T)(object)store.GetInt(PREFS_PREFIX + key);
        if (typeof(T) == typeof(float)) return (T)(object)store.GetFloat(PREFS_PREFIX + key);
        if (typeof(T) == typeof(string)) return (T)(object)store.GetString(PREFS_PREFIX + key);
        scene.Log.Warning($"Тип {typeof(T).FullName} не поддерживается для базовой загрузки.");
        return default;
    }

    public static bool HasData(Scene scene, string key) => scene.Store.HasKey(PREFS_PREFIX + key);

    public static void DeleteData(Scene scene, string key)
    {
        if (!HasData(scene, key))
        {
            scene.Log.Warning("Нет данных для удаления по ключу: " + key);
            return;
        }
        scene.Store.DeleteKey(PREFS_PREFIX + key);
        scene.Log.Info("Данные удалены по ключу: " + key);
    }

    /// <summary>Deletes every prefixed key; the settings, stored without the prefix, survive.</summary>
    public static void DeleteAllData(Scene scene)
    {
        var keys = new List<string>();
        try
        {
            scene.Store.GetKeys(keys);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            scene.Log.Warning($"Не удалось получить список ключей хранилища ({e.Message}); ничего не удалено.");
            return;
        }
        foreach (string key in keys)
        {
            if (key.StartsWith(PREFS_PREFIX, StringComparison.Ordinal)) scene.Store.DeleteKey(key);
        }
        if (scene.Store.Flush()) scene.Log.Info("Все данные удалены.");
        else scene.Log.Warning("Данные удалены в памяти, но хранилище не записано на диск; удаление будет записано при следующем сохранении.");
    }

    // A record we wrote always names its fields; text that names none of them (or is not JSON) is not ours.
    private static bool TryRead<T>(string text, out T record, out string reason) where T : class, new()
    {
        if (!JsonRecord.TryFromJson(text, out record, out reason)) return false;
        if (NamesAnyField<T>(text)) return true;
        reason = "в тексте нет ни одного поля записи";
        record = new T();
        return false;
    }

    private static bool NamesAnyField<T>(string text)
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (fields.Length == 0) return true;
        if (JsonNode.Parse(text) is not JsonObject obj) return false;
        foreach (var field in fields)
        {
            if (obj.TryGetPropertyValue(field.Name, out var value) && value != null) return true;
        }
        return false;
    }
}
