/// <summary>
/// What the fish, rod and bobber catalogues share: one registered catalogue of each kind per scene thread (a
/// second one logs an error and removes itself) and the lookup by id over the kind's list, where the first record
/// with an id wins.
/// </summary>
public abstract class CatalogueDatabase<TSelf, TRecord> : Component
    where TSelf : CatalogueDatabase<TSelf, TRecord>
    where TRecord : class
{
    [ThreadStatic] private static TSelf? instance;

    public static TSelf? Instance => instance;

    /// <summary>The kind's list as the scene set it, in catalogue order.</summary>
    protected abstract List<TRecord> Records { get; }

    protected abstract string IdOf(TRecord record);

    protected override void Awake()
    {
        if (instance != null && instance != this && Exists(instance))
        {
            Log.Error($"Попытка создать второй экземпляр {typeof(TSelf).Name}! Удаляем дубликат.");
            Destroy(GameObject);
            return;
        }
        instance = (TSelf)this;
    }

    /// <summary>Forgets the registered catalogue of this thread, so a new scene registers its own.</summary>
    internal static void ResetInstance() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected TRecord? FindById(string id)
    {
        var records = Records;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record != null && string.Equals(IdOf(record), id, StringComparison.Ordinal)) return record;
        }
        return null;
    }
}
