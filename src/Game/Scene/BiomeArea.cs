/// <summary>
/// What the world builds for one biome and what other setups fill: the area for its food and creatures, the
/// rivals' area, the spawn point, the check point and the portals.
/// </summary>
public sealed class BiomeArea
{
    public BiomeArea(int index, string name, WorldRect bounds)
    {
        Index = index;
        Name = name;
        Bounds = bounds;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>The walkable ground inside the biome's walls; other setups place their elements in it.</summary>
    public WorldRect Bounds { get; }

    /// <summary>The biome's ground, walls and props: always active.</summary>
    public GameObject Root { get; set; } = null!;

    /// <summary>Holds the biome's food, creatures and nests: active only while it is the current biome.</summary>
    public GameObject Area { get; set; } = null!;

    /// <summary>Holds the biome's rivals: active only while it is the current biome.</summary>
    public GameObject RivalsArea { get; set; } = null!;

    public Transform SpawnPoint { get; set; } = null!;

    /// <summary>The opened gate into this biome (none for the first biome).</summary>
    public GameObject? Gate { get; set; }

    public int NeedXPForOpen { get; set; }

    public List<CheckPointBiomeController> CheckPoints { get; } = new();

    public List<GatePortalController> Portals { get; } = new();

    /// <summary>The heights of the paint on its ground (patches, snow, paths), kept apart where pieces overlap.</summary>
    public GroundDecals Decals { get; } = new();

    /// <summary>Spots that props keep clear of: paths, spawn and landing points (x, z, radius, 0).</summary>
    public List<Vector4> ClearZones { get; } = new();

    public BiomeGatesBorders ToRow() => new()
    {
        objectBorders = Gate,
        needXPForOpen = NeedXPForOpen,
        playerSpawnPoint = SpawnPoint,
        objectArea = Area,
        objectBotsArea = RivalsArea,
    };
}
