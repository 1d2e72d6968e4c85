/// <summary>
/// A small world for food and creature tests: the player's character, an area object the elements stand in
/// (so a test can close it as a biome switch does), and builders for a creature with one blue body part and a
/// hidden green disc, a food resource with one renderer, rivals and spawn points.
/// </summary>
internal sealed class ElementWorld
{
    public static readonly Color Body = new(0f, 0f, 1f, 1f);
    public static readonly Color Disc = new(0f, 1f, 0f, 0.5f);
    public static readonly Color Berry = new(0.9f, 0.2f, 0.4f, 1f);

    public ElementWorld()
    {
        World = new GameTestWorld();
        Player = World.Build(s =>
        {
            var obj = s.Create("Player");
            obj.Tag = "Player";
            obj.Layer = GameLayers.Player;
            return obj.AddComponent<PlayerOneController>();
        });
        PlayerOneController.instance ??= Player;
        Area = World.Build(s => s.Create("Area"));
        World.Step();
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public PlayerOneController Player { get; }

    public GameObject Area { get; }

    public float Time => Scene.Time.Time;

    public void PlacePlayer(Vector3 at) => Player.Transform.Position = at;

    /// <summary>A creature at <paramref name="at"/> facing +Z; its disc sits <paramref name="discOffset"/> ahead of it.</summary>
    public EnemyController Creature(Vector3 at, Action<EnemyController>? configure = null, float discOffset = 0f) => World.Build(s =>
    {
        var root = s.Create("Creature", Area.Transform);
        root.Layer = GameLayers.Creatures;
        root.Transform.Position = at;
        var body = s.Create("Body", root.Transform);
        MeshRenderer.Add(body, PrimitiveShape.Sphere, Body);
        body.AddComponent<AnimatorRig>().Body = body.Transform;
        BodyAnimation.AddTo(body);
        var disc = s.Create("Disc", root.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.03f, discOffset);
        disc.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        MeshRenderer.Add(disc, PrimitiveShape.Cylinder, Disc);
        disc.SetActive(false);
        var enemy = root.AddComponent<EnemyController>();
        enemy.pointToAttack = disc.Transform;
        configure?.Invoke(enemy);
        return enemy;
    });

    public ResourceObject Food(Vector3 at, Action<ResourceObject>? configure = null) => World.Build(s =>
    {
        var root = s.Create("Food", Area.Transform);
        root.Layer = GameLayers.Food;
        root.Transform.Position = at;
        MeshRenderer.Add(root, PrimitiveShape.Sphere, Berry);
        var food = root.AddComponent<ResourceObject>();
        configure?.Invoke(food);
        return food;
    });

    public BotController Rival(Vector3 at) => World.Build(s =>
    {
        var obj = s.Create("Rival");
        obj.Layer = GameLayers.Rivals;
        obj.Transform.Position = at;
        // Tough enough to outlive the strikes these tests watch.
        var rival = obj.AddComponent<BotController>();
        rival.maxEnergy = rival.currentEnergy = 1000;
        return rival;
    });

    public SpawnPointEnemy SpawnPoint(EnemyController creature, float? seconds = null) => World.Build(s =>
    {
        var point = s.Create("SpawnPoint", Area.Transform).AddComponent<SpawnPointEnemy>();
        point.enemyController = creature;
        if (seconds is float t) point.timeToRespawn = t;
        return point;
    });

    public SpawnPointResource SpawnPoint(ResourceObject food, float? seconds = null) => World.Build(s =>
    {
        var point = s.Create("SpawnPoint", Area.Transform).AddComponent<SpawnPointResource>();
        point.resourceObject = food;
        if (seconds is float t) point.timeToRespawn = t;
        return point;
    });

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    /// <summary>Steps until the condition holds; returns the seconds it took (fails after <paramref name="limit"/>).</summary>
    public float StepUntil(Func<bool> condition, float limit = 200f)
    {
        float start = Time;
        while (!condition())
        {
            Assert.True(Time - start < limit, $"condition not met within {limit} s");
            World.Step();
        }
        return Time - start;
    }

    public static Color ColorOf(Component element) => element.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Color;
}
