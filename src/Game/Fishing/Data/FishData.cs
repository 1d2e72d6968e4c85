/// <summary>One fish of the catalogue. Records are compared by identity; they never change at run time.</summary>
public sealed class FishData
{
    /// <summary>Catalogue id, kept in the inventory entry's id.</summary>
    public string fishID = string.Empty;

    /// <summary>Key of the fish's name in the fish string table.</summary>
    public string displayName = string.Empty;

    public string description = string.Empty;
    public FishRarity rarity;

    /// <summary>Weight in the draw, 0 to 1: a relative share of up to 100 copies, not a probability of its own.</summary>
    public float catchChance;

    public bool isMutant;
    public MutationType mutationType;

    /// <summary>Lightest and heaviest weight the fish is drawn with, in kilograms.</summary>
    public float minWeight;
    public float maxWeight;

    public IconSprite icon = IconSprite.None;

    /// <summary>The fish's model: carries its flight to the character and its grip point for the hand.</summary>
    public Template? prefab;

    public Color baseColor = Color.White;
    public Material? overrideMaterial;

    /// <summary>Sale price of the lightest fish of the species; the heaviest sells for a tenth more.</summary>
    public int sellValue;

    public int xpReward;
    public BuffType buffOnCatch;
    public List<BiomeType> spawnBiomes = new();
    public List<AreaType> spawnAreas = new();
    public TimeOfDay activeTime;
}
