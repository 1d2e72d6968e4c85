/// <summary>
/// Where the world's areas lie. The three biomes run north (+Z) one behind the other, split by rock walls with
/// a gate in the middle of each; the sea lies west of the meadow.
/// </summary>
public static class WorldLayout
{
    public const float HalfWidth = 60f;
    public const float WallThickness = 3f;
    public const float WallHeight = 6f;

    /// <summary>The south edge of the world and the walls between the biomes, as Z values.</summary>
    public const float SouthEdge = -60f;
    public const float ForestWallZ = 60f;
    public const float HighlandWallZ = 180f;
    public const float NorthEdge = 300f;

    /// <summary>The meadow's sea shore: sand from the water line to the grass.</summary>
    public const float ShoreGrassX = -42f;
    public const float WaterLineX = -54f;
    public const float SeaFarX = -130f;
    public const float WaterSurfaceY = -0.25f;
    public const float SeaBedY = -3f;

    /// <summary>
    /// Where the world's solid ends below: the ground, the shore and the walls all reach down to here, so no push
    /// of a body into the ground (from a rock it was squeezed into) can carry it through to the hollow beneath.
    /// </summary>
    public const float FloorY = SeaBedY - 1f;

    /// <summary>Well below the sea bed, the lowest ground: a body down here has left the world.</summary>
    public const float FallLimitY = SeaBedY - 10f;

    /// <summary>How far from a wall a portal stands and the traveller lands.</summary>
    public const float PortalSetback = 5f;
    public const float LandingSetback = 14f;

    public static readonly WorldRect Meadow = new(ShoreGrassX, SouthEdge, HalfWidth, ForestWallZ);
    public static readonly WorldRect Forest = new(-HalfWidth, ForestWallZ, HalfWidth, HighlandWallZ);
    public static readonly WorldRect Highland = new(-HalfWidth, HighlandWallZ, HalfWidth, NorthEdge);

    /// <summary>The flat build platform near the start.</summary>
    public static readonly WorldRect BuildPlatform = new(14f, -22f, 26f, -10f);

    /// <summary>The biome's walkable ground inside its walls (the meadow without its beach).</summary>
    public static WorldRect PlayArea(int biome) => biome switch
    {
        0 => Meadow.Inset(WallThickness),
        1 => Forest.Inset(WallThickness),
        _ => Highland.Inset(WallThickness),
    };
}
