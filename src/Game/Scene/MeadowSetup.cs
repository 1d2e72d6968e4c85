/// <summary>
/// The start meadow around the world origin: bright grass, paths from the start to the gate, the shore and
/// the build platform, round trees, bushes, flowers and rocks.
/// </summary>
public static class MeadowSetup
{
    public static readonly Color Grass = new(0.31f, 0.5f, 0.21f);
    public static readonly Color PathColor = new(0.6f, 0.5f, 0.36f);

    public static BiomeArea Build(Scene scene, GameWorld world)
    {
        var ground = new WorldRect(WorldLayout.ShoreGrassX, WorldLayout.SouthEdge, WorldLayout.HalfWidth, WorldLayout.ForestWallZ);
        var biome = BiomeSetup.Create(scene, 0, "Meadow", ground, Grass, Vector3.Zero);

        float gateZ = WorldLayout.ForestWallZ - WorldLayout.PortalSetback;
        BiomeSetup.Path(scene, biome, Vector3.Zero, new Vector3(0f, 0f, gateZ), PathColor);
        BiomeSetup.Path(scene, biome, Vector3.Zero, new Vector3(WorldLayout.ShoreGrassX, 0f, 0f), PathColor);
        var platform = WorldLayout.BuildPlatform;
        BiomeSetup.Path(scene, biome, Vector3.Zero, new Vector3(platform.MinX, 0f, platform.Center.Z), PathColor);

        ShoreSetup.Build(scene, biome, world);
        BuildPlatformSetup.Build(scene, biome, world);

        return biome;
    }

    /// <summary>Props, placed once every path, portal and landing spot is known.</summary>
    public static void Decorate(Scene scene, BiomeArea biome)
    {
        BiomeSetup.Patches(scene, biome, 26, 451, new Color(0.26f, 0.44f, 0.18f), new Color(0.38f, 0.56f, 0.25f));
        BiomeSetup.Scatter(scene, biome, "Trees", 40, 101, (parent, at, size) => WorldProps.Tree(scene, parent, 0, at, size));
        BiomeSetup.Scatter(scene, biome, "Bushes", 30, 202, (parent, at, size) => WorldProps.Bush(scene, parent, at, size));
        BiomeSetup.Scatter(scene, biome, "Rocks", 14, 303, (parent, at, size) => WorldProps.Rock(scene, parent, at, size * 0.9f));
        BiomeSetup.Scatter(scene, biome, "Flowers", 50, 404, (parent, at, size) => WorldProps.Flowers(scene, parent, at, size));
        BiomeSetup.Scatter(scene, biome, "Grass", 60, 414, (parent, at, size) => WorldProps.Grass(scene, parent, at, size));
    }
}
