/// <summary>
/// The fish catalogue: lookups by id, localised names, the draw of the fish for a cast and the sale price of a
/// caught fish. The list order matters: lookups return the first record with an id and the draw keeps list order.
/// </summary>
public sealed class FishDatabase : CatalogueDatabase<FishDatabase, FishData>
{
    public const string TABLE = "Fish";

    private static readonly CatalogueNames Names = new(nameof(FishDatabase), nameof(fishLocalizationTable),
        "Рыба с ID '{0}' не найдена.", "У рыбы {0} не задан displayNameKey.");

    public List<FishData> allFish = new();

    public LocalizedStringTable? fishLocalizationTable;

    /// <summary>Where the draw's numbers come from; the scene's random source when not set.</summary>
    public IRandomSource? random;

    // Reused by every draw, so a cast allocates nothing.
    private readonly List<(FishData Fish, float Weight)> fitting = new();
    private readonly List<int> pool = new();

    protected override List<FishData> Records => allFish;

    protected override string IdOf(FishData record) => record.fishID;

    /// <summary>
    /// Draws one fish for this water and hour with the rod's capacity and luck: fish drawn heavier than the rod
    /// carries are out, and each fitting fish gets (chance + luck) × 100 copies in the pool, at most 100.
    /// </summary>
    /// <returns>The fish and its weight, or null and 0 when nothing can be caught.</returns>
    public FishData? GetRandomFish(BiomeType biome, AreaType area, TimeOfDay time, FishingRod? rod, out float actualWeight)
    {
        actualWeight = 0f;
        if (rod == null)
        {
            Log.Warning("[FishDatabase] Удочка не выбрана; рыбу не из чего выбрать.");
            return null;
        }
        var source = random ?? new SceneRandomSource(Random);
        fitting.Clear();
        for (int i = 0; i < allFish.Count; i++)
        {
            var fish = allFish[i];
            if (fish == null || !IsCandidate(fish, biome, area, time)) continue;
            float weight = source.Range(fish.minWeight, fish.maxWeight);
            if (weight <= rod.weight) fitting.Add((fish, weight));
        }
        if (fitting.Count == 0) return null;

        pool.Clear();
        for (int i = 0; i < fitting.Count; i++)
        {
            int copies = Copies(fitting[i].Fish.catchChance, rod.luck);
            for (int c = 0; c < copies; c++) pool.Add(i);
        }
        int picked;
        if (pool.Count == 0) picked = source.Range(0, fitting.Count);
        else picked = pool[source.Range(0, pool.Count)];
        actualWeight = fitting[picked].Weight;
        return fitting[picked].Fish;
    }

    /// <summary>Copies of a fish in the draw's pool: its chance plus the rod's luck points, 0 to 100.</summary>
    public static int Copies(float catchChance, float luck)
    {
        float p = Math.Clamp(catchChance + luck * 0.01f, 0f, 1f);
        if (float.IsNaN(p)) return 0;
        return (int)MathF.Round(p * 100f);
    }

    public static bool IsCandidate(FishData fish, BiomeType biome, AreaType area, TimeOfDay time) =>
        fish.spawnBiomes.Contains(biome) && fish.spawnAreas.Contains(area) && (fish.activeTime == TimeOfDay.Always || fish.activeTime == time);

    /// <summary>The sale price: the base value for the lightest fish of its kind, a tenth more for the heaviest.</summary>
    public int GetFishSellPrice(string id, float weight, int attributeIndex, int mutationIndex)
    {
        var fish = GetFishById(id);
        if (fish == null) return 0;
        return SellPrice(fish, weight);
    }

    public static int SellPrice(FishData fish, float weight)
    {
        if (!(fish.minWeight < fish.maxWeight)) return fish.sellValue;
        float clamped = Math.Clamp(weight, fish.minWeight, fish.maxWeight);
        if (float.IsNaN(clamped)) clamped = fish.minWeight;
        float t = (clamped - fish.minWeight) / (fish.maxWeight - fish.minWeight);
        return (int)MathF.Round(fish.sellValue + fish.sellValue * 0.1f * t);
    }

    public FishData? GetFishById(string id) => FindById(id);

    public bool HasFish(string id) => GetFishById(id) != null;

    public string GetLocalizedFishNameByID(string id)
    {
        var fish = GetFishById(id);
        return Names.ById(fishLocalizationTable, id, fish != null, fish?.displayName ?? string.Empty, Log);
    }

    public string GetLocalizedFishNameByDisplayName(string pName) => Names.ByKey(fishLocalizationTable, pName, Log);
}
