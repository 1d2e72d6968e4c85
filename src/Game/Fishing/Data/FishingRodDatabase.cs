/// <summary>The rod catalogue: lookups by id and localised names; the first record with an id wins.</summary>
public sealed class FishingRodDatabase : CatalogueDatabase<FishingRodDatabase, FishingRod>
{
    public const string TABLE = "Rods";

    private static readonly CatalogueNames Names = new(nameof(FishingRodDatabase), nameof(fishingRodLocalizationTable),
        "Удочка с ID '{0}' не найдена.", "У удочки {0} не задан displayName.");

    public List<FishingRod> allFishingRod = new();

    public LocalizedStringTable? fishingRodLocalizationTable;

    protected override List<FishingRod> Records => allFishingRod;

    protected override string IdOf(FishingRod record) => record.rodID;

    public FishingRod? GetRodById(string id) => FindById(id);

    public bool HasRod(string id) => GetRodById(id) != null;

    public string GetLocalizedNameByID(string id)
    {
        // An unknown id leaves rod null, so false and an empty name are passed on; a known rod
        // whose rodName is empty passes true and an empty name. The flag is what lets Names.ById
        // tell the two cases apart.
        var rod = GetRodById(id);
        return Names.ById(fishingRodLocalizationTable, id, rod != null, rod?.rodName ?? string.Empty, Log);
    }

    /// <summary>
    /// Takes a key of the string table, such as a rod's rodName, not a rod id, and does not look in
    /// the catalogue.
    /// </summary>
    public string GetLocalizedNameByDisplayName(string pName) => Names.ByKey(fishingRodLocalizationTable, pName, Log);
}
