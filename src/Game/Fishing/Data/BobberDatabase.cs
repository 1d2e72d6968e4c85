/// <summary>The bobber catalogue: lookups by id and localised names; the first record with an id wins.</summary>
public sealed class BobberDatabase : Component
{
    public const string TABLE = "Bobbers";

    [ThreadStatic] private static BobberDatabase? instance;

    private static readonly CatalogueNames Names = new(nameof(BobberDatabase), nameof(bobberLocalizationTable),
        "Поплавок с ID '{0}' не найден.", "У поплавка {0} не задан displayName.");

    public List<BobberData> allBobber = new();

    public LocalizedStringTable? bobberLocalizationTable;

    public static BobberDatabase? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && instance != this && Exists(instance))
        {
            Log.Error("Попытка создать второй экземпляр BobberDatabase! Удаляем дубликат.");
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Forgets the registered catalogue of this thread, so a new scene registers its own.</summary>
    internal static void ResetInstance() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public BobberData? GetBobberById(string id)
    {
        for (int i = 0; i < allBobber.Count; i++)
        {
            var bobber = allBobber[i];
            if (bobber != null && string.Equals(bobber.id, id, StringComparison.Ordinal)) return bobber;
        }
        return null;
    }

    public bool HasBobber(string id) => GetBobberById(id) != null;

    public string GetLocalizedNameByID(string id)
    {
        var bobber = GetBobberById(id);
        return Names.ById(bobberLocalizationTable, id, bobber != null, bobber?.displayName ?? string.Empty, Log);
    }

    public string GetLocalizedNameByDisplayName(string pName) => Names.ByKey(bobberLocalizationTable, pName, Log);
}
