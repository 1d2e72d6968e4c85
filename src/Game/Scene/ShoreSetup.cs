/// <summary>
/// The meadow's sea shore: a sand beach, a shallow shelf, the open sea with its water trigger volume, a
/// wooden pier to fish from and a reef that keeps swimmers in the world.
/// </summary>
public static class ShoreSetup
{
    public static readonly Color Sand = new(0.74f, 0.65f, 0.46f);
    public static readonly Color WetSand = new(0.6f, 0.52f, 0.38f);
    public static readonly Color Sea = new(0.16f, 0.45f, 0.72f, 0.72f);
    private static readonly Color Plank = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Reef = new(0.38f, 0.4f, 0.42f);

    public const float ShelfWidth = 8f;
    public const float PierZ = 14f;

    public static void Build(Scene scene, BiomeArea meadow, GameWorld world)
    {
        var root = scene.Create("Shore", meadow.Root.Transform).Transform;
        float south = WorldLayout.SouthEdge, north = WorldLayout.ForestWallZ, depth = north - south, midZ = (north + south) * 0.5f;

        float beachWidth = WorldLayout.ShoreGrassX - WorldLayout.WaterLineX;
        WorldKit.Slab(scene, root, "Beach", WorldLayout.WaterLineX + beachWidth * 0.5f, midZ, beachWidth, depth, 0f, 1f, Sand, GameLayers.Ground);
        float shelfEnd = WorldLayout.WaterLineX - ShelfWidth;
        WorldKit.Slab(scene, root, "Shelf", WorldLayout.WaterLineX - ShelfWidth * 0.5f, midZ, ShelfWidth, depth, -0.8f, 1f, WetSand, GameLayers.Ground);
        float seaWidth = shelfEnd - WorldLayout.SeaFarX;
        WorldKit.Slab(scene, root, "SeaBed", WorldLayout.SeaFarX + seaWidth * 0.5f, midZ, seaWidth, depth, WorldLayout.SeaBedY, 1f, (WetSand * 0.7f) with { A = 1f }, GameLayers.Ground);

        // The visible surface, and the volume below it that tells swimmers and bobbers they are in water.
        float waterWidth = WorldLayout.WaterLineX - WorldLayout.SeaFarX;
        float waterX = WorldLayout.SeaFarX + waterWidth * 0.5f;
        var surface = WorldKit.Slab(scene, root, "SeaSurface", waterX, midZ, waterWidth, depth, WorldLayout.WaterSurfaceY, 0.05f, Sea, GameLayers.Water, solid: false);
        surface.GetComponent<MeshRenderer>()!.Material.Emission = new Color(0.02f, 0.06f, 0.1f);
        var volume = scene.Create("SeaWater", root);
        volume.Layer = GameLayers.Water;
        float volumeHeight = WorldLayout.WaterSurfaceY - WorldLayout.SeaBedY;
        volume.Transform.LocalPosition = new Vector3(waterX, WorldLayout.SeaBedY + volumeHeight * 0.5f, midZ);
        volume.Transform.LocalScale = new Vector3(waterWidth, volumeHeight, depth);
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        world.Water.Add(volume);

        BuildPier(scene, root);
        WorldKit.Block(scene, root, "Reef", new Vector3(WorldLayout.SeaFarX + 1.5f, WorldLayout.SeaBedY + 2.5f, midZ), new Vector3(3f, 5f, depth), Reef);
        meadow.ClearZones.Add(new Vector4(WorldLayout.ShoreGrassX, PierZ, 5f, 0f));
    }

    private static void BuildPier(Scene scene, Transform parent)
    {
        var pier = scene.Create("Pier", parent);
        const float length = 14f, top = 0.35f;
        float startX = WorldLayout.WaterLineX + 2f;
        var deck = WorldKit.Slab(scene, pier.Transform, "Deck", startX - length * 0.5f, PierZ, length, 2.4f, top, 0.2f, Plank, GameLayers.Ground);
        deck.GetComponent<MeshRenderer>()!.CastsBlobShadow = false;
        for (int i = 0; i <= 4; i++)
        {
            float x = startX - i * (length / 4f);
            foreach (float side in new[] { -1.1f, 1.1f })
            {
                WorldKit.Part(scene, pier.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(x, -0.95f, PierZ + side), new Vector3(0.22f, 2.2f, 0.22f), (Plank * 0.8f) with { A = 1f });
            }
        }
    }
}
