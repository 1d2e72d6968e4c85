/// <summary>The rod catalogue: lookups by id and localised names; the first record with an id wins.</summary>
public sealed class FishingRodDatabase : Component
{
    public const string TABLE = "Rods";

    [ThreadStatic] private static FishingRodDatabase? instance;

    private static readonly CatalogueNames Names = new(nameof(FishingRodDatabase), nameof(fishingRodLocalizationTable),
        "Удочка с ID '{0}' не найдена.", "У удочки {0} не задан displayName.");

    public List<FishingRod> allFishingRod = new();

    public LocalizedStringTable? fishingRodLocalizationTable;

    public static FishingRodDatabase? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && instance != this && Exists(instance))
        {
            Log.Error("Попытка создать второй экземпляр FishingRodDatabase! Удаляем дубликат.");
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

    public FishingRod? GetRodById(string id)
    {
        for (int i = 0; i < allFishingRod.Count; i++)
        {
            var rod = allFishingRod[i];
            if (rod != null && string.Equals(rod.rodID, id, StringComparison.Ordinal)) return rod;
        }
        return null;
    }

    public bool HasRod(string id) => GetRodById(id) != null;

    public string GetLocalizedNameByID(string id)
    {
        var rod = GetRodById(id);
        return Names.ById(fishingRodLocalizationTable, id, rod != null, rod?.rodName ?? string.Empty, Log);
    }

    public string GetLocalizedNameByDisplayName(string pName) => Names.ByKey(fishingRodLocalizationTable, pName, Log);
}
