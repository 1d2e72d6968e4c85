/// <summary>
/// The meadow's sea shore: a sand beach, a shallow shelf, the open sea with its water trigger volume, a
/// wooden pier to fish from and a reef that keeps swimmers in the world. A sloped bank leads from the sea bed
/// back up to the shelf, so every body can walk out of the sea, and it closes the space under the shelf.
/// </summary>
public static class ShoreSetup
{
    public static readonly Color Sand = new(0.74f, 0.65f, 0.46f);
    public static readonly Color WetSand = new(0.6f, 0.52f, 0.38f);
    public static readonly Color Sea = new(0.16f, 0.45f, 0.72f, 0.72f);
    private static readonly Color Plank = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Reef = new(0.38f, 0.4f, 0.42f);

    public const float ShelfWidth = 8f;
    public const float ShelfTop = -0.8f;

    /// <summary>How far the bank from the shelf's edge down to the sea bed reaches out to sea.</summary>
    public const float BankWidth = 6f;

    /// <summary>How far the slope from the shelf up to the beach reaches into the shallows.</summary>
    public const float LandingWidth = 2.5f;
    public const float PierZ = 14f;

    public static void Build(Scene scene, BiomeArea meadow, GameWorld world)
    {
        var root = scene.Create("Shore", meadow.Root.Transform).Transform;
        float south = WorldLayout.SouthEdge, north = WorldLayout.ForestWallZ, depth = north - south, midZ = (north + south) * 0.5f;

        float beachWidth = WorldLayout.ShoreGrassX - WorldLayout.WaterLineX;
        // The beach and the shelf are solid down to the world's floor: no hollow under the shore for a body to be
        // pushed into, in a corner between the bank and a wall, and fall out of the world.
        WorldKit.Slab(scene, root, "Beach", WorldLayout.WaterLineX + beachWidth * 0.5f, midZ, beachWidth, depth, 0f, -WorldLayout.FloorY, Sand, GameLayers.Ground);
        float shelfEnd = WorldLayout.WaterLineX - ShelfWidth;
        WorldKit.Slab(scene, root, "Shelf", WorldLayout.WaterLineX - ShelfWidth * 0.5f, midZ, ShelfWidth, depth, ShelfTop, ShelfTop - WorldLayout.FloorY, WetSand, GameLayers.Ground);
        BuildBank(scene, root, shelfEnd, midZ, depth);
        BuildLanding(scene, root, midZ, depth);
        float seaWidth = shelfEnd - WorldLayout.SeaFarX;
        WorldKit.Slab(scene, root, "SeaBed", WorldLayout.SeaFarX + seaWidth * 0.5f, midZ, seaWidth, depth, WorldLayout.SeaBedY, 3f, (WetSand * 0.7f) with { A = 1f }, GameLayers.Ground);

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
        var reefSize = new Vector3(3f, 5f, depth);
        var reefCenter = new Vector3(WorldLayout.SeaFarX + 1.5f, WorldLayout.SeaBedY + 2.5f, midZ);
        var reef = WorldKit.Block(scene, root, "Reef", reefCenter, reefSize, Reef);
        // Its solid runs on into the walls at both ends (no end face stands in a corner) and far out to sea.
        float intoWalls = WorldLayout.WallThickness;
        WorldKit.GrowCollider(reef, new Vector3(WorldKit.BackingDepth, 0f, intoWalls), new Vector3(0f, 0f, intoWalls));
        var reefBarrier = WorldKit.Barrier(scene, root, "ReefBarrier", reefCenter + new Vector3(0f, reefSize.Y * 0.5f, 0f), reefSize with { Y = 0f });
        WorldKit.GrowCollider(reefBarrier, new Vector3(WorldKit.BackingDepth, 0f, intoWalls), new Vector3(0f, 0f, intoWalls));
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

    // The shelf's step up to the beach as a slope of about 18 degrees, from under the water out onto the sand: a
    // swimmer walks out of the sea up it, where at a step a big body kept falling back into the water.
    private static void BuildLanding(Scene scene, Transform parent, float midZ, float depth)
    {
        float rise = -ShelfTop;
        float angle = MathF.Atan2(rise, LandingWidth);
        float length = MathF.Sqrt(rise * rise + LandingWidth * LandingWidth);
        const float thickness = 1.5f;
        var down = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f);
        var topMiddle = new Vector3(WorldLayout.WaterLineX - LandingWidth * 0.5f, ShelfTop + rise * 0.5f, midZ);
        var landing = WorldKit.Block(scene, parent, "Landing", topMiddle + down * (thickness * 0.5f), new Vector3(length, thickness, depth + 2f * WorldLayout.WallThickness), Sand);
        landing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    // A slope of about 20 degrees from the sea bed up to the shelf's edge: walkable for every body (the steepest
    // walkable ground is 45 degrees), where a straight drop of 2.2 m let no one out of the sea. The box runs on
    // below the sea bed and into the shelf.
    private static void BuildBank(Scene scene, Transform parent, float shelfEnd, float midZ, float depth)
    {
        float rise = ShelfTop - WorldLayout.SeaBedY;
        float angle = MathF.Atan2(rise, BankWidth);
        float length = MathF.Sqrt(rise * rise + BankWidth * BankWidth);
        const float thickness = 3f;
        var down = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f);
        var topMiddle = new Vector3(shelfEnd - BankWidth * 0.5f, WorldLayout.SeaBedY + rise * 0.5f, midZ);
        var bank = WorldKit.Block(scene, parent, "Bank", topMiddle + down * (thickness * 0.5f), new Vector3(length, thickness, depth + 2f * WorldLayout.WallThickness), WetSand);
        bank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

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
                // Down to the sea bed, so the outer posts stand on the bank and not above it.
                float postHeight = top - 0.2f - WorldLayout.SeaBedY;
                WorldKit.Part(scene, pier.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(x, WorldLayout.SeaBedY + postHeight * 0.5f, PierZ + side), new Vector3(0.22f, postHeight, 0.22f), (Plank * 0.8f) with { A = 1f });
            }
        }
    }
}
