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
        BuildFishingSpot(scene, root);
        WorldKit.Block(scene, root, "Reef", new Vector3(WorldLayout.SeaFarX + 1.5f, WorldLayout.SeaBedY + 2.5f, midZ), new Vector3(3f, 5f, depth), Reef);
        meadow.ClearZones.Add(new Vector4(WorldLayout.ShoreGrassX, PierZ, 5f, 0f));
    }

    /// <summary>The end of the pier, where the sea is deep enough under a cast.</summary>
    public static Vector3 PierEnd => new(WorldLayout.WaterLineX + 2f - PierLength + 1f, 0.35f, PierZ);

    public const float PierLength = 14f;

    /// <summary>Over the pier's end, the sign that tells a player near it how to fish; it faces the camera.</summary>
    private static void BuildFishingSpot(Scene scene, Transform parent)
    {
        var spot = scene.Create("FishingSpot", parent);
        spot.Transform.Position = PierEnd;
        var prompt = spot.AddComponent<InteractionUIController>();
        prompt.showDistance = FishingSpotReach;

        var canvas = scene.CreateWorldCanvas("FishingPrompt", new Vector2(520f, 150f), 0.006f, spot.Transform);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        canvas.GameObject.AddComponent<LookAtCamera>();
        var plate = HudKit.Plate(scene, canvas, "Plate", HudPalette.Plate, 30f);
        plate.RectTransform.FillParent();
        HudKit.Place(HudKit.Icon(scene, plate, "Icon", IconNames.Fish, FishingHudSetup.Water), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(90f, 90f));
        var title = FishingHudSetup.LocalizedLabel(scene, plate, "Title", "FishingSpot", 44f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        HudKit.Place(title, HudSetup.TopLeft, new Vector2(126f, -14f), new Vector2(380f, 60f));
        var hint = FishingHudSetup.LocalizedLabel(scene, plate, "Hint", "FishingHint", 30f, UIAlignment.MiddleLeft, HudPalette.TextDim);
        HudKit.Place(hint, HudSetup.TopLeft, new Vector2(126f, -80f), new Vector2(380f, 50f));
        prompt.objectToActivate = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }

    /// <summary>Metres from the pier's end within which its sign shows.</summary>
    public const float FishingSpotReach = 9f;

    private static void BuildPier(Scene scene, Transform parent)
    {
        var pier = scene.Create("Pier", parent);
        const float length = PierLength, top = 0.35f;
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
