/// <summary>
/// The character as the game builds it, beside a level manager with a three-row evolution table and two biomes
/// (the second behind a gate at 40 experience), the audio manager on a recording device and a game manager, on
/// flat ground.
/// The character is prepared at the origin as at launch.
/// </summary>
internal sealed class PlayerFixture
{
    public const int GateXP = 40;

    public PlayerFixture(Action<PlayerOneController>? configure = null, Action<Scene>? extra = null)
    {
        World = new GameTestWorld();
        World.Scene.Audio.Backend = Device;
        World.Build(s =>
        {
            var ground = s.Create("Ground");
            ground.Layer = GameLayers.Ground;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            var managers = s.Create("Managers");
            Levels = managers.AddComponent<LevelManager>();
            Levels.EvolutionLevels = Rows();
            Levels.biomeGatesBorders.Add(Biome(s, 0, gate: null));
            Gate = s.Create("Gate1");
            Gate.SetActive(false);
            Levels.biomeGatesBorders.Add(Biome(s, 1, Gate));
            Audio = AudioSetup.Build(s, managers);
            Game = managers.AddComponent<GameManager>();
            Player = PlayerSetup.Build(s, new GameWorld { LevelManager = Levels, GameManager = Game });
            configure?.Invoke(Player);
            extra?.Invoke(s);
            return 0;
        });
        Levels.StartLevel();
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public RecordingAudio Device { get; } = new();

    public LevelManager Levels { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public GameManager Game { get; private set; } = null!;

    public PlayerOneController Player { get; private set; } = null!;

    public GameObject Gate { get; private set; } = null!;

    /// <summary>Level 0 is the character's defaults; levels 1 and 2 change every stat.</summary>
    public static List<AnimalData> Rows() => new()
    {
        Row(maxEnergy: 10, maxExperience: 15, attackPower: 3, attackRadius: 1f, penalty: 0, speed: 3.5f, "Мышь", "Mouse"),
        Row(maxEnergy: 40, maxExperience: GateXP, attackPower: 6, attackRadius: 1.5f, penalty: 5, speed: 4f, "Кролик", "Rabbit"),
        Row(maxEnergy: 60, maxExperience: 100, attackPower: 9, attackRadius: 2f, penalty: 30, speed: 5f, "Лиса", "Fox"),
    };

    public int Energy => Player.currentEnergy;

    /// <summary>Bodies under the character that are not on their way out.</summary>
    public int LiveBodies()
    {
        int count = 0;
        foreach (var child in Children(Player.Transform))
        {
            if (child.GetComponent<FishingSkinPlayer>() != null && !child.IsDestroyed) count++;
        }
        return count;
    }

    /// <summary>The attack through its scene binding, as the Attack action or the touch button reach it.</summary>
    public void Attack() => Player.GameObject.SendMessage(PlayerSetup.ATTACK_OPERATION);

    public int Played(AudioClip? clip) => Device.Started.Count(v => v.Clip == clip);

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    /// <summary>An object on a layer with a sphere collider and one component of the kind under test.</summary>
    public static T Target<T>(Scene scene, int layer, Vector3 position, float radius = 0.4f, Vector3 center = default) where T : Component, new()
    {
        var obj = scene.Create(typeof(T).Name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var collider = obj.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.Center = center;
        return obj.AddComponent<T>();
    }

    private static IEnumerable<GameObject> Children(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++) yield return parent.GetChild(i).GameObject;
    }

    private static AnimalData Row(int maxEnergy, int maxExperience, int attackPower, float attackRadius, int penalty, float speed,
        string title, string titleEn) => new()
    {
        maxEnergy = maxEnergy,
        maxExperience = maxExperience,
        attackPower = attackPower,
        attackRadius = attackRadius,
        removeExperienceOnDie = penalty,
        speed = speed,
        jumpHeight = 1f + attackRadius,
        gravity = -10f - attackPower,
        prefabAnimalModel = AnimalModels.ForLevel(0),
        title = title,
        title_en = titleEn,
    };

    private static BiomeGatesBorders Biome(Scene scene, int index, GameObject? gate) => new()
    {
        objectBorders = gate,
        needXPForOpen = gate == null ? 0 : GateXP,
        playerSpawnPoint = scene.Create("Spawn" + index).Transform,
        objectArea = scene.Create("Area" + index),
        objectBotsArea = scene.Create("Bots" + index),
    };
}
