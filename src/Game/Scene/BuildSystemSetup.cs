/// <summary>
/// Building in the meadow: the player's inventory (the one the game saves) with a starting set of blocks for
/// a first launch, the block catalogue, the grid over the build platform, the placement cursor and the
/// palette, shown while the character stands at the platform.
/// </summary>
public static class BuildSystemSetup
{
    /// <summary>What a first launch owns, one entry per kind; a stored non-empty inventory replaces it.</summary>
    public static readonly (string Id, int Units)[] StartingBlocks =
    {
        ("stone_cube", 6),
        ("wood_slab", 4),
        ("brick_wall", 3),
        ("marble_pillar", 3),
    };

    /// <summary>Metres around the platform's edge that still count as at it.</summary>
    public const float ZoneMargin = 3f;

    // Its own stream, so the starting uids do not shift the draws of the rest of the scene.
    private const int UidSeedSalt = 0x5B10C;

    /// <summary>Builds it all; call after the managers, the camera, the character and the HUD.</summary>
    public static BuildWorld Build(Scene scene, GameWorld world)
    {
        using var batch = scene.Batch();
        var build = new BuildWorld();
        var root = scene.Create("BuildSystem");

        var inventoryObject = scene.Create("PlayerInventory", root.Transform);
        var inventory = inventoryObject.AddComponent<PlayerInventory>();
        AddStartingBlocks(scene, inventory);
        var holder = inventoryObject.AddComponent<SavedInventoryHolder>();
        holder.playerInventory = inventory;
        if (world.GameManager != null) world.GameManager.savedInventory = holder;
        build.Inventory = inventory;
        build.SavedInventory = holder;

        build.Blocks = BlockCatalogue.Read(scene.Log);
        build.Platform = world.BuildPlatform.GetComponent<BuildPlatform>() ?? world.BuildPlatform.AddComponent<BuildPlatform>();

        var grid = root.AddComponent<GridManager>();
        // Cells stand on the platform's top, so a block sits on it rather than in it.
        grid.cellOrigin = new Vector3(0f, BuildPlatformSetup.Top, 0f);
        build.Grid = grid;

        var placer = root.AddComponent<BuildPlacer>();
        placer.cam = world.MainCamera;
        placer.grid = grid;
        placer.placementLayer = GameLayers.Mask(GameLayers.BuildPlatform, GameLayers.Blocks);
        // The character and the water never stand between the pointer and a block to remove.
        placer.deleteLayer = LayerMask.DefaultRaycastLayers.Value & ~GameLayers.Mask(GameLayers.Player, GameLayers.Water);
        placer.validMat = new Material(new Color(0.4f, 0.9f, 0.45f, PlacementGhost.ALPHA), "BuildValid");
        placer.invalidMat = new Material(new Color(0.95f, 0.2f, 0.15f, 0.55f), "BuildInvalid");
        placer.Enabled = false;
        build.Placer = placer;

        var palette = BuildPaletteSetup.Build(scene);
        palette.playerInventory = inventory;
        palette.blockDatabase = build.Blocks;
        palette.buildPlacer = placer;
        placer.buildUIPanel = palette;
        build.Palette = palette;

        var zone = root.AddComponent<BuildZone>();
        zone.player = world.Player?.Transform;
        var area = WorldLayout.BuildPlatform;
        zone.min = new Vector2(area.MinX, area.MinZ);
        zone.max = new Vector2(area.MaxX, area.MaxZ);
        zone.margin = ZoneMargin;
        zone.palette = palette.GameObject;
        zone.placer = placer;
        build.Zone = zone;

        world.Build = build;
        return build;
    }

    public static void AddStartingBlocks(Scene scene, PlayerInventory inventory)
    {
        var random = new SceneRandom(scene.Random.Seed ^ UidSeedSalt);
        foreach (var (id, units) in StartingBlocks)
        {
            inventory.ownedItems.Add(new OwnedItem(random) { itemType = ItemType.BuildBlock, id = id, quantity = units, weight = ItemWeight.DEFAULT_WEIGHT });
        }
    }
}
