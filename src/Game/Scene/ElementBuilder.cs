/// <summary>
/// Builds one food resource or one hostile creature with its spawn point: the element and the point are
/// siblings under one site object, so the point keeps counting while its element is switched off, and both go
/// quiet with the area they are placed in.
/// </summary>
public static class ElementBuilder
{
    private const float CanvasLift = 0.7f;

    /// <summary>Seconds until a beaten creature is back; at the default two minutes the clearings stood empty.</summary>
    public const float CreatureRespawnSeconds = 60f;

    /// <summary>A food resource of <paramref name="kind"/> standing at <paramref name="at"/> (local to the parent).</summary>
    public static ResourceObject Food(Scene scene, Transform parent, Vector3 at, ElementKind kind)
    {
        using var batch = scene.Batch();
        var site = Site(scene, parent, "FoodSite", at);
        var size = FoodModels.SizeOf(kind.Biome).Scaled(kind.Size);

        var food = scene.Instantiate(FoodModels.ForBiome(kind.Biome, scene.Log), site);
        food.Name = "Food";
        food.Layer = GameLayers.Food;
        food.Transform.LocalScale = new Vector3(kind.Size);
        Collider(food, size.Radius / kind.Size, size.Height / kind.Size);
        var resource = food.AddComponent<ResourceObject>();
        resource.startResourceAmount = kind.Energy;
        resource.xpAmount = kind.Experience;
        resource.elementCanvasController = ElementCanvases.Food(scene, food.Transform, size.Height / kind.Size + CanvasLift);

        var point = scene.Create("SpawnPoint", site);
        var spawn = point.AddComponent<SpawnPointResource>();
        spawn.resourceObject = resource;
        resource.spawnPointCanvasController = ElementCanvases.SpawnPoint(scene, point.Transform, size.Height + CanvasLift + 0.6f);
        return resource;
    }

    /// <summary>A creature of <paramref name="kind"/> at <paramref name="at"/> (local to the parent), facing <paramref name="yaw"/>.</summary>
    public static EnemyController Creature(Scene scene, Transform parent, Vector3 at, float yaw, ElementKind kind)
    {
        using var batch = scene.Batch();
        var site = Site(scene, parent, "CreatureSite", at);
        var size = CreatureModels.SizeOf(kind.Biome).Scaled(kind.Size);

        var creature = scene.Create("Creature", site);
        creature.Layer = GameLayers.Creatures;
        creature.Transform.LocalRotation = Mathf.Euler(0f, yaw, 0f);
        Collider(creature, size.Radius, size.Height);

        var model = scene.Instantiate(CreatureModels.ForBiome(kind.Biome, scene.Log), creature.Transform);
        model.Transform.LocalScale = new Vector3(kind.Size);
        // The creature models carry their animator; a second one would pose the body over the first's lunge.
        if (model.GetComponent<Animator>() == null) BodyAnimation.AddTo(model);

        var disc = scene.Instantiate(EffectModels.CreatureAttackDisc, creature.Transform);
        disc.SetActive(false);

        var enemy = creature.AddComponent<EnemyController>();
        enemy.startEnergy = kind.Energy;
        enemy.attackDamage = kind.Damage;
        enemy.xpAmount = kind.Experience;
        enemy.pointToAttack = disc.Transform;
        enemy.elementCanvasController = ElementCanvases.Creature(scene, creature.Transform, size.Height + CanvasLift);

        var point = scene.Create("SpawnPoint", site);
        var spawn = point.AddComponent<SpawnPointEnemy>();
        spawn.enemyController = enemy;
        spawn.timeToRespawn = CreatureRespawnSeconds;
        enemy.spawnPointCanvasController = ElementCanvases.SpawnPoint(scene, point.Transform, size.Height + CanvasLift + 0.6f);
        return enemy;
    }

    private static Transform Site(Scene scene, Transform parent, string name, Vector3 at)
    {
        var site = scene.Create(name, parent);
        site.Transform.LocalPosition = at;
        return site.Transform;
    }

    // One upright capsule per element on the element's own layer: the attacks find it once, and walkers bump into it.
    private static void Collider(GameObject obj, float radius, float height)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = MathF.Max(height, 2f * radius);
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
    }
}
