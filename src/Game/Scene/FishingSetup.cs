/// <summary>
/// Fishing in the default scene: the fish, rod and bobber catalogues with their string tables, the fishing
/// controller with the scene's one physical bobber and its line, the tap game, the fishing sounds, the gear on
/// the character (the first rod and bobber of the catalogues), swimming and breath, and the fishing HUD with its
/// inventory, shop and sell panels. The controller holds the saved inventory, so the game manager loads and
/// saves it there.
/// </summary>
public static class FishingSetup
{
    public const string ROOT_NAME = "Fishing";
    public const string BOBBER_NAME = "Bobber";

    /// <summary>The bobber's mass: with the controller's throw force it carries about 18 m.</summary>
    public const float BobberMass = 1f;

    /// <summary>Where the bobber leaves from, on the character's root: in front of its chest.</summary>
    public static readonly Vector3 ThrowPoint = new(0f, 1.1f, 0.7f);

    /// <summary>The thrown bobber's model is drawn this much larger, so it reads from the shore.</summary>
    public const float ThrownBobberScale = 2.5f;

    public static readonly Color LineColor = new(0.92f, 0.94f, 0.96f, 0.85f);

    /// <summary>Builds it all; call after the character, the HUD and building.</summary>
    public static FishingController Build(Scene scene, GameWorld world)
    {
        using var batch = scene.Batch();
        if (scene.Localization.GetTable(FishDatabase.TABLE) == null) scene.Localization.LoadEmbeddedTables(typeof(FishingSetup).Assembly);
        var root = scene.Create(ROOT_NAME);

        var fishDatabase = root.AddComponent<FishDatabase>();
        fishDatabase.allFish.AddRange(FishingCatalogue.ReadFish(scene.Log));
        fishDatabase.fishLocalizationTable = new LocalizedStringTable(scene.Localization, FishDatabase.TABLE);
        var rods = root.AddComponent<FishingRodDatabase>();
        rods.allFishingRod.AddRange(FishingCatalogue.ReadRods(scene.Log));
        rods.fishingRodLocalizationTable = new LocalizedStringTable(scene.Localization, FishingRodDatabase.TABLE);
        var bobbers = root.AddComponent<BobberDatabase>();
        bobbers.allBobber.AddRange(FishingCatalogue.ReadBobbers(scene.Log));
        bobbers.bobberLocalizationTable = new LocalizedStringTable(scene.Localization, BobberDatabase.TABLE);

        var controller = root.AddComponent<FishingController>();
        controller.fishDatabase = fishDatabase;
        controller.waterLayer = LayerMask.Of(GameLayers.Water);
        controller.bobberModelScale = ThrownBobberScale;
        controller.fishingAudioController = BuildAudio(root);
        BuildBobber(scene, controller);

        var gear = world.Player?.GetComponent<FishingRodManager>();
        if (gear != null)
        {
            controller.fishingRodManager = gear;
            if (rods.allFishingRod.Count > 0) gear.currentRod = rods.allFishingRod[0];
            if (bobbers.allBobber.Count > 0) gear.currentBobber = bobbers.allBobber[0];
            var point = scene.Create("BobberThrowPoint", gear.Transform).Transform;
            point.LocalPosition = ThrowPoint;
            gear.fishingBobberThrowPoint = point;
        }
        else scene.Log.Warning("[FishingSetup] У персонажа нет FishingRodManager; снасти не показаны.");

        var inventory = world.Build?.Inventory;
        if (inventory != null)
        {
            controller.playerInventory = inventory;
            inventory.fishing = controller;
        }
        // The game manager keeps talking to the holder, which now speaks for the controller's inventory.
        if (world.Build?.SavedInventory != null) world.Build.SavedInventory.owner = controller;
        else if (world.GameManager != null) world.GameManager.savedInventory = controller;

        var miniGame = root.AddComponent<FishingMiniGame>();
        miniGame.fishingController = controller;
        miniGame.zoomCamera = world.FollowCamera;
        miniGame.onFishCaught.AddListener(controller.FishCatched);
        miniGame.onFishLost.AddListener(controller.FishLost);
        controller.fishingMiniGame = miniGame;

        var breath = SwimSetup.Build(scene, world);
        FishingHudSetup.Build(scene, world, controller, miniGame, breath);
        world.Fishing = controller;
        return controller;
    }

    private static FishingAudioController BuildAudio(GameObject root)
    {
        var audio = root.AddComponent<FishingAudioController>();
        audio.soundDropInWater = GameSounds.Splash;
        audio.soundBellCatch = GameSounds.Bell;
        audio.soundReelOnRod = GameSounds.Reel;
        audio.soundRodCast = GameSounds.RodCast;
        audio.soundRodCatch = GameSounds.RodCatch;
        return audio;
    }

    /// <summary>The one physical bobber: it flies, lands in water or comes to rest on the ground; hidden until cast.</summary>
    private static void BuildBobber(Scene scene, FishingController controller)
    {
        var bobber = scene.Create(BOBBER_NAME);
        var collider = bobber.AddComponent<SphereCollider>();
        collider.Radius = FishModels.BobberRadius;
        var body = bobber.AddComponent<Rigidbody>();
        body.Mass = BobberMass;
        var behaviour = bobber.AddComponent<Bobber>();
        behaviour.prefabFXWaterSplash = FishModels.Splash;
        var line = bobber.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = 0.018f;
        line.Color = LineColor;
        line.Enabled = false;
        controller.currentBobber = bobber;
        controller.lineRenderer = line;
        bobber.SetActive(false);
    }
}
