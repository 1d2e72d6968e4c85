/// <summary>
/// A flat 60 m field with its navigation grid, a level manager with a small evolution table and two biome rows,
/// the character standing far off in a corner, and rivals made from the game's rival template.
/// </summary>
internal sealed class RivalFixture
{
    public static readonly int[] Energy = { 10, 13, 20, 30 };
    public static readonly int[] Experience = { 15, 40, 80, 140 };
    public static readonly Vector3 PlayerCorner = new(25f, 0f, 25f);

    public RivalFixture(int rows = 4, int seed = 12345, bool grid = true)
    {
        World = new GameTestWorld(seed);
        if (grid) Scene.Navigation.Bake(Field(), FieldSettings());
        World.Build(s =>
        {
            Player = s.Create("Player").AddComponent<PlayerOneController>();
            Player.GameObject.Tag = "Player";
            Player.GameObject.Layer = GameLayers.Player;
            Player.Transform.Position = PlayerCorner;
            Levels = s.Create("Managers").AddComponent<LevelManager>();
            Levels.playerOneController = Player;
            for (int i = 0; i < rows; i++)
            {
                Levels.EvolutionLevels.Add(new AnimalData
                {
                    maxEnergy = Energy[i % Energy.Length] + 10 * (i / Energy.Length),
                    maxExperience = Experience[i % Experience.Length] + 200 * (i / Experience.Length),
                    speed = 3f,
                    attackPower = 3 + i,
                    attackRadius = 1f,
                    prefabAnimalModel = AnimalModels.ForLevel(0),
                });
            }
            for (int i = 0; i < 2; i++)
            {
                var area = s.Create("Bots" + i);
                Areas.Add(area);
                Levels.biomeGatesBorders.Add(new BiomeGatesBorders { objectArea = s.Create("Area" + i), objectBotsArea = area });
            }
            return 0;
        });
        PlayerOneController.instance = Player;
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public LevelManager Levels { get; private set; } = null!;

    public PlayerOneController Player { get; private set; } = null!;

    public List<GameObject> Areas { get; } = new();

    /// <summary>A woken rival of the game's template on <paramref name="level"/>, its spawn point where it stands.</summary>
    public BotController Rival(Vector3 at, int level = 0, string name = "Rival")
    {
        var bot = World.Build(s =>
        {
            var spawn = s.Create(name + "Spawn");
            spawn.Transform.Position = at;
            var obj = s.Instantiate(RivalSetup.RivalTemplate, at, Quaternion.Identity);
            obj.Name = name;
            var controller = obj.GetComponent<BotController>()!;
            controller.spawnPoint = spawn.Transform;
            return controller;
        });
        bot.SetBotByLevel(level);
        return bot;
    }

    /// <summary>A bare object with a small collider on a layer (something a scan or a strike can find).</summary>
    public GameObject Thing(string name, int layer, Vector3 at) => World.Build(s =>
    {
        var obj = s.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.4f;
        return obj;
    });

    /// <summary>A nest the scan and the strike recognise, at a point.</summary>
    public NestController Nest(Vector3 at)
    {
        var obj = Thing("Nest", GameLayers.Nests, at);
        return World.Build(_ => obj.AddComponent<NestController>());
    }

    /// <summary>
    /// Reseeds the scene's random source so that its next draws fall below one half (true) or not (false), in
    /// that order: the chance draws of a scan then go the way a test needs.
    /// </summary>
    public void NextDraws(params bool[] belowHalf)
    {
        for (int seed = 1; seed < 100_000; seed++)
        {
            var probe = new SceneRandom(seed);
            bool match = true;
            for (int i = 0; i < belowHalf.Length && match; i++) match = probe.Value < 0.5f == belowHalf[i];
            if (!match) continue;
            Scene.Random.Reseed(seed);
            return;
        }
        throw new InvalidOperationException("no seed gives those draws");
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    private static NavShapeSurface Field()
    {
        var surface = new NavShapeSurface();
        surface.AddGroundRect(Vector3.Zero, new Vector2(60f, 60f));
        return surface;
    }

    private static NavGridSettings FieldSettings() => new()
    {
        Origin = new Vector3(-30f, 0f, -30f),
        SizeX = 60f,
        SizeZ = 60f,
        CellSize = 0.5f,
        AgentRadius = 0.25f,
    };
}
