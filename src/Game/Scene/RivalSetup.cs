/// <summary>
/// The rivals: the rival template (agent, collider, disc, canvas with its name label, baby and nest slots, bodies
/// in the rivals' colours), spawn points in every biome's rivals' area with one rival placed on each at launch,
/// and the spawner that replaces the first two biomes' rivals at a restart, the launch ones included. Call after
/// the navigation grid is baked and the managers exist.
/// </summary>
public static class RivalSetup
{
    public const string RIVAL_NAME = "Rival";
    public const int POINTS_PER_BIOME = 8;

    /// <summary>Rivals keep this far from the player's spawn point, so a new game does not start in a fight.</summary>
    public const float SpawnClearance = 15f;

    private static readonly Color NameColor = new(1f, 0.82f, 0.74f);

    // Launch levels by biome, about the level a newcomer arrives with: all of the meadow's at the first level, so
    // the first minutes are not a fight against bodies already bigger than the newcomer's.
    private static readonly int[] LaunchLowLevel = { 0, 5, 10 };
    private static readonly int[] LaunchLevelSpread = { 1, 3, 3 };

    private static readonly Template?[] Skins = BuildSkins();

    /// <summary>A rival ready for the spawner: its level and body come from SetBotByLevel.</summary>
    public static Template RivalTemplate { get; } = new(RIVAL_NAME, BuildRival);

    public static RivalWorld Build(Scene scene, GameWorld world)
    {
        using var batch = scene.Batch();
        var rivals = new RivalWorld();
        string[] russian = RivalNames.Load(RivalNames.RUSSIAN_PATH, scene.Log);
        string[] english = RivalNames.Load(RivalNames.ENGLISH_PATH, scene.Log);

        foreach (var biome in world.Biomes)
        {
            AddNames(biome.RivalsArea, russian, english);
            var points = PlacePoints(scene, biome);
            rivals.Points.Add(points);
            for (int i = 0; i < points.Count; i++)
            {
                int level = LaunchLevel(biome.Index, i);
                rivals.LaunchRivals.Add(PlaceRival(scene, points[i], level));
            }
        }

        var spawnerObject = scene.Create("RivalsSpawner");
        AddNames(spawnerObject, russian, english);
        var spawner = spawnerObject.AddComponent<BotsSpawnerController>();
        spawner.prefabBot = RivalTemplate;
        AddPoints(spawner.points_Biome1, rivals.Points, 0);
        AddPoints(spawner.points_Biome2, rivals.Points, 1);
        AddPoints(spawner.points_Biome3, rivals.Points, 2);
        // The launch rivals of the two biomes the spawner fills are its own, so a restart replaces them.
        foreach (var bot in rivals.LaunchRivals)
        {
            var point = bot.spawnPoint;
            if (point == null) continue;
            if (spawner.points_Biome1.Contains(point)) spawner.launchBots_Biome1.Add(bot.GameObject);
            else if (spawner.points_Biome2.Contains(point)) spawner.launchBots_Biome2.Add(bot.GameObject);
        }
        rivals.Spawner = spawner;
        if (world.LevelManager != null) world.LevelManager.botsSpawnerController = spawner;
        return rivals;
    }

    /// <summary>
    /// <paramref name="count"/> rivals of levels 0 to <paramref name="topLevel"/> spread over a biome's ground
    /// on a fixed pattern, each on a spawn point of its own in the biome's rivals' area (a stress scene).
    /// </summary>
    public static List<BotController> Crowd(Scene scene, BiomeArea biome, int count, int topLevel)
    {
        using var batch = scene.Batch();
        var rivals = new List<BotController>(Math.Max(0, count));
        var rect = biome.Bounds.Inset(2f);
        for (int i = 0; i < count; i++)
        {
            var at = WorldKit.ScatterPoint(i, 433, rect, ReadOnlySpan<Vector4>.Empty);
            if (scene.Navigation.SamplePosition(at, 5f, out var ground)) at = ground;
            var point = scene.Create("CrowdSpawnPoint" + i, biome.RivalsArea.Transform);
            point.Transform.Position = at;
            rivals.Add(PlaceRival(scene, point.Transform, i % (Math.Clamp(topLevel, 0, AnimalModels.MaxLevel) + 1)));
        }
        return rivals;
    }

    /// <summary>A rival on a spawn point, given its level, body and name when it first starts.</summary>
    public static BotController PlaceRival(Scene scene, Transform point, int level)
    {
        var obj = point.Parent != null ? scene.Instantiate(RivalTemplate, point.Parent) : scene.Instantiate(RivalTemplate, point.Position, Quaternion.Identity);
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
        var bot = obj.GetComponent<BotController>()!;
        bot.spawnPoint = point;
        obj.AddComponent<RivalStartLevel>().startLevel = level;
        return bot;
    }

    private static GameObject BuildRival(Scene scene)
    {
        using var batch = scene.Batch();
        var root = scene.Create(RIVAL_NAME);
        root.Layer = GameLayers.Rivals;
        var capsule = root.AddComponent<CapsuleCollider>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.AngularSpeed = 360f;
        agent.Acceleration = 12f;

        var bot = root.AddComponent<BotController>();
        bot.resourceLayer = GameLayers.Mask(GameLayers.Food);
        bot.enemyLayer = GameLayers.Mask(GameLayers.Creatures);
        bot.nestLayer = GameLayers.Mask(GameLayers.Nests);
        bot.botLayer = GameLayers.Mask(GameLayers.Rivals);
        bot.prefabFxEvolution = EffectModels.EvolutionEffect;
        bot.botSkins.AddRange(Skins);
        bot.pointToAttack = scene.Instantiate(EffectModels.RivalAttackDisc, root.Transform);
        bot.pointToAttack.SetActive(false);

        var canvas = WorldCanvasTemplates.AddElementCanvas(scene, root.Transform, ElementCanvasLook.Rival, 1f);
        canvas.GameObject.Name = "RivalCanvas";
        bot.elementCanvasController = canvas;
        bot.xpTextController = canvas.xpTextController;
        bot.textName = WorldCanvasTemplates.AddLabel(canvas, "Name", string.Empty);
        bot.textName.Color = NameColor;

        foreach (var baby in NestSetup.AddBabySlots(scene, root.Transform, ModelTint.RivalBaby))
        {
            bot.babyControllersList.Add(baby);
            bot.nestControllersList.Add(null);
        }

        var fit = root.AddComponent<RivalBodyFit>();
        fit.bot = bot;
        fit.capsule = capsule;
        fit.canvas = canvas.Transform;
        fit.Fit(AnimalModels.SizeOf(0, ModelTint.Rival));
        return root;
    }

    private static List<Transform> PlacePoints(Scene scene, BiomeArea biome)
    {
        var points = new List<Transform>(POINTS_PER_BIOME);
        var rect = biome.Bounds.Inset(6f);
        var spawn = biome.SpawnPoint.Position;
        var navigation = scene.Navigation;
        for (int i = 0, tries = 0; points.Count < POINTS_PER_BIOME && tries < POINTS_PER_BIOME * 8; tries++)
        {
            var at = WorldKit.ScatterPoint(tries, 401 + biome.Index * 37, rect, ReadOnlySpan<Vector4>.Empty);
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spawn.X, spawn.Z)) < SpawnClearance) continue;
            if (!navigation.SamplePosition(at, 3f, out var ground)) continue;
            var point = scene.Create("RivalSpawnPoint" + i, biome.RivalsArea.Transform);
            point.Transform.Position = ground;
            point.Transform.Rotation = Mathf.Euler(0f, WorldKit.Hash01(i, 409) * 360f, 0f);
            points.Add(point.Transform);
            i++;
        }
        if (points.Count < POINTS_PER_BIOME)
        {
            scene.Log.Warning($"[RivalSetup] В биоме {biome.Name} нашлось {points.Count} из {POINTS_PER_BIOME} мест для соперников.");
        }
        return points;
    }

    private static int LaunchLevel(int biome, int index)
    {
        int b = Math.Clamp(biome, 0, LaunchLowLevel.Length - 1);
        return Math.Min(LaunchLowLevel[b] + index % LaunchLevelSpread[b], AnimalModels.MaxLevel);
    }

    private static void AddNames(GameObject obj, string[] russian, string[] english)
    {
        var names = obj.AddComponent<BotNameGenerator>();
        names.russianNames = russian;
        names.englishNames = english;
    }

    private static void AddPoints(List<Transform?> target, List<List<Transform>> points, int biome)
    {
        if (biome < points.Count) target.AddRange(points[biome]);
    }

    private static Template?[] BuildSkins()
    {
        var skins = new Template?[AnimalModels.MaxLevel + 1];
        for (int level = 0; level < skins.Length; level++) skins[level] = Quiet(AnimalModels.ForLevel(level, ModelTint.Rival));
        return skins;
    }

    // Nothing on a rival's body listens for footfalls; the animator's default events would only box their
    // weights for nobody at every step of every rival.
    private static Template Quiet(Template body) => new(body.Name, scene =>
    {
        var root = scene.Instantiate(body, Vector3.Zero, Quaternion.Identity);
        root.GetComponent<Animator>()?.ClearEvents();
        return root;
    });
}
