/// <summary>The forest behind the first gate: dark ground, a trail north to the second gate, dense pines.</summary>
public static class ForestSetup
{
    public static readonly Color Ground = new(0.18f, 0.3f, 0.15f);
    public static readonly Color Trail = new(0.38f, 0.28f, 0.18f);

    public static BiomeArea Build(Scene scene)
    {
        var spawn = new Vector3(0f, 0f, WorldLayout.ForestWallZ + WorldLayout.LandingSetback);
        var biome = BiomeSetup.Create(scene, 1, "Forest", WorldLayout.Forest, Ground, spawn);
        var north = new Vector3(0f, 0f, WorldLayout.HighlandWallZ - WorldLayout.PortalSetback);
        BiomeSetup.Path(scene, biome, new Vector3(0f, 0f, WorldLayout.ForestWallZ + 3f), north, Trail);
        // A side trail winding to a clearing in the west, so the forest is not one straight corridor.
        var clearing = new Vector3(-32f, 0f, 120f);
        BiomeSetup.Path(scene, biome, new Vector3(0f, 0f, 110f), clearing, Trail);
        biome.ClearZones.Add(new Vector4(clearing.X, clearing.Z, 10f, 0f));

        return biome;
    }

    /// <summary>Props, placed once every path, portal and landing spot is known.</summary>
    public static void Decorate(Scene scene, BiomeArea biome)
    {
        BiomeSetup.Patches(scene, biome, 24, 551, new Color(0.14f, 0.24f, 0.12f), new Color(0.3f, 0.24f, 0.16f));
        BiomeSetup.Scatter(scene, biome, "Pines", 70, 505, (parent, at, size) => WorldProps.Tree(scene, parent, 1, at, size * 1.2f));
        BiomeSetup.Scatter(scene, biome, "Ferns", 40, 606, (parent, at, size) => WorldProps.Bush(scene, parent, at, size * 0.8f));
        BiomeSetup.Scatter(scene, biome, "Rocks", 16, 707, (parent, at, size) => WorldProps.Rock(scene, parent, at, size));
        BiomeSetup.Scatter(scene, biome, "Grass", 40, 808, (parent, at, size) => WorldProps.Grass(scene, parent, at, size));
    }
}
