// The fishing catalogue files as they are stored: plain records read by FishingCatalogue.

/// <summary>Root of Content/fish.json.</summary>
public sealed class FishCatalogueContent
{
    public List<FishRecord> allFish = new();
}

/// <summary>Root of Content/rods.json.</summary>
public sealed class RodCatalogueContent
{
    public List<RodRecord> allFishingRod = new();
}

/// <summary>Root of Content/bobbers.json.</summary>
public sealed class BobberCatalogueContent
{
    public List<BobberRecord> allBobber = new();
}

public sealed class FishRecord
{
    public string fishID = string.Empty;
    public string displayName = string.Empty;
    public string description = string.Empty;
    public FishRarity rarity;
    public float catchChance;
    public bool isMutant;
    public MutationType mutationType;
    public float minWeight;
    public float maxWeight;
    public string icon = IconNames.Fish;
    public float[]? iconColor;
    public FishLook model = new();
    public int sellValue;
    public int xpReward;
    public BuffType buffOnCatch;
    public List<BiomeType> spawnBiomes = new();
    public List<AreaType> spawnAreas = new();
    public TimeOfDay activeTime;
}

/// <summary>How a fish model looks: its build, its length in metres and its colours.</summary>
public sealed class FishLook
{
    /// <summary>"slim", "round", "flat", "long", "tall" or "shark".</summary>
    public string shape = FishModels.Slim;
    public float length = 0.4f;
    public float[]? color;
    public float[]? belly;
    public float[]? fin;
    public int stripes;
    public bool glow;
    public int heads = 1;
}

public sealed class RodRecord
{
    public string rodID = string.Empty;
    public string rodName = string.Empty;
    public float luck;
    public float speed;
    public float weight;
    public int price;
    public string icon = IconNames.Hook;
    public float[]? iconColor;
    public RodLook model = new();
}

/// <summary>How a rod model looks: shaft and handle colours, shaft thickness, reel colour.</summary>
public sealed class RodLook
{
    public float[]? color;
    public float[]? handle;
    public float[]? reel;
    public float thickness = 0.05f;
    public bool glow;
}

public sealed class BobberRecord
{
    public string id = string.Empty;
    public string displayName = string.Empty;
    public string icon = IconNames.Circle;
    public float[]? iconColor;
    public BobberLook model = new();
    public float luck;
    public int price;
}

/// <summary>How a bobber model looks: "ball", "stick", "feather" or "crystal", with its two colours.</summary>
public sealed class BobberLook
{
    public string shape = FishModels.BobberBall;
    public float[]? top;
    public float[]? bottom;
    public bool glow;
}
