/// <summary>
/// A small building scene: a 10 x 10 m build platform centred on the origin with its top at <see cref="Top"/>,
/// grass around it off the placement layers, a camera looking down at it, the game's block catalogue, an
/// inventory saved by a game manager, the placement cursor and the palette, on a scripted mouse and touch
/// screen of 1280 x 720 pixels.
/// </summary>
internal sealed class BuildRig
{
    public const float Top = 0.1f;
    public const float HalfSize = 5f;

    public BuildRig(Action<PlayerInventory>? fill = null, bool showPalette = false, Action<KeyValueStore>? store = null)
    {
        World = new GameTestWorld();
        store?.Invoke(World.Store);
        Scene.Input.Backend = Devices;
        Scene.Rendering.ScreenWidth = Devices.ScreenWidth;
        Scene.Rendering.ScreenHeight = Devices.ScreenHeight;
        World.Build(s =>
        {
            var cameraObject = s.Create("Main Camera");
            cameraObject.Tag = Camera.MainCameraTag;
            Camera = cameraObject.AddComponent<Camera>();
            LookFrom(new Vector3(0f, 9f, -7f), new Vector3(0f, 0f, 0.5f));

            var grass = s.Create("Grass");
            grass.Layer = GameLayers.Ground;
            grass.Transform.Position = new Vector3(0f, -0.5f, 0f);
            grass.Transform.LocalScale = new Vector3(60f, 1f, 60f);
            grass.AddComponent<BoxCollider>();

            var platform = s.Create("Platform");
            platform.Layer = GameLayers.BuildPlatform;
            platform.Transform.Position = new Vector3(0f, Top - 0.15f, 0f);
            platform.Transform.LocalScale = new Vector3(2f * HalfSize, 0.3f, 2f * HalfSize);
            platform.AddComponent<BoxCollider>();
            Platform = platform.AddComponent<BuildPlatform>();

            var managers = s.Create("Managers");
            Game = managers.AddComponent<GameManager>();
            Game.objectLoadingPanel = s.Create("LoadingPanel");
            Game.objectLoadingPanel.SetActive(false);

            var inventoryObject = s.Create("PlayerInventory");
            Inventory = inventoryObject.AddComponent<PlayerInventory>();
            var holder = inventoryObject.AddComponent<SavedInventoryHolder>();
            holder.playerInventory = Inventory;
            Game.savedInventory = holder;
            fill?.Invoke(Inventory);

            Blocks = BlockCatalogue.Read(s.Log);
            var root = s.Create("Build");
            Grid = root.AddComponent<GridManager>();
            Grid.cellOrigin = new Vector3(0f, Top, 0f);
            Placer = root.AddComponent<BuildPlacer>();
            Placer.cam = Camera;
            Placer.grid = Grid;
            Placer.placementLayer = GameLayers.Mask(GameLayers.BuildPlatform, GameLayers.Blocks);
            Placer.deleteLayer = LayerMask.DefaultRaycastLayers.Value & ~GameLayers.Mask(GameLayers.Player);

            Palette = BuildPaletteSetup.Build(s);
            Palette.playerInventory = Inventory;
            Palette.blockDatabase = Blocks;
            Palette.buildPlacer = Placer;
            Placer.buildUIPanel = Palette;
            if (showPalette) Palette.GameObject.SetActive(true);
            return 0;
        });
        Step();
    }

    public GameTestWorld World { get; }
    public Scene Scene => World.Scene;
    public ScriptedInputBackend Devices { get; } = new();
    public Camera Camera { get; private set; } = null!;
    public BuildPlatform Platform { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public PlayerInventory Inventory { get; private set; } = null!;
    public BlockDatabase Blocks { get; private set; } = null!;
    public GridManager Grid { get; private set; } = null!;
    public BuildPlacer Placer { get; private set; } = null!;
    public BuildUIPanel Palette { get; private set; } = null!;

    public void Step(int frames = 1) => Scene.Run(frames, GameTestWorld.Dt);

    public void LookFrom(Vector3 position, Vector3 target)
    {
        Camera.Transform.Position = position;
        Camera.Transform.LookAt(target);
    }

    /// <summary>The middle of a cell's floor: the platform's top for the cells standing on it.</summary>
    public Vector3 Floor(Cell cell) => Grid.CellToWorld(cell) + new Vector3(0.5f, 0f, 0.5f);

    /// <summary>The middle of a cell's top face.</summary>
    public Vector3 Roof(Cell cell) => Grid.CellToWorld(cell) + new Vector3(0.5f, 1f, 0.5f);

    public Vector2 Screen(Vector3 world)
    {
        Assert.True(Camera.WorldToScreen(world, out var screen), $"{world} is behind the camera");
        return screen;
    }

    /// <summary>Moves the mouse over a world point and lets a frame run.</summary>
    public void PointAt(Vector3 world)
    {
        Devices.MoveMouse(Screen(world));
        Step();
    }

    /// <summary>A left click (press, a frame, release, a frame) over a world point.</summary>
    public void Click(Vector3 world)
    {
        Devices.MoveMouse(Screen(world));
        Devices.PressButton(MouseButton.Left);
        Step();
        Devices.ReleaseButton(MouseButton.Left);
        Step();
    }

    public void Select(string id) => Palette.OnBlockSelected(id);

    /// <summary>The origin the cursor finds under a world point, through a real ray from the camera.</summary>
    public Cell? SpotAt(Vector3 world) => Placer.FindSpot(Screen(world), out var origin, out _, out _) ? origin : null;

    /// <summary>Selects the kind and clicks on the floor of the cell.</summary>
    public BuildBlock? PlaceOnFloor(string id, Cell cell)
    {
        Select(id);
        Click(Floor(cell));
        return Grid.GetCellOccupant(cell);
    }

    public int Count(string fragment)
    {
        int count = 0;
        foreach (var entry in World.Log.Entries)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
        }
        return count;
    }

    /// <summary>An inventory holding units of the given kinds, one entry each.</summary>
    public static Action<PlayerInventory> Holding(params (string Id, int Units)[] blocks) => inventory =>
    {
        foreach (var (id, units) in blocks)
        {
            inventory.ownedItems.Add(new OwnedItem { uid = "start-" + id, itemType = ItemType.BuildBlock, id = id, quantity = units, weight = 1f });
        }
    };
}
