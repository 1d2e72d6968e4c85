/// <summary>
/// The nests of every biome, each with its egg and its canvas (bar, reward text and state label), on the nest layer with one
/// trigger collider on the nest's own object (so walkers pass through and every hit finds the nest); and the
/// baby slots the character and the rivals carry under their objects.
/// </summary>
public static class NestSetup
{
    public const int NestsPerBiome = 4;
    public const int BabySlots = 4;

    /// <summary>Collider radius in metres: the rim and a little more, so a hit from beside the nest counts.</summary>
    public const float ColliderRadius = 0.9f;

    /// <summary>Metres from the ground to the canvas's middle: the bar clears a full-grown egg.</summary>
    private const float CanvasHeight = 1.7f;
    private const float KeepClear = 3f;
    private const float NestSpacing = 12f;

    // Where a biome's nests go first, as fractions of its ground; a blocked spot falls back to a scattered one.
    private static readonly Vector2[] PreferredSpots = { new(0.5f, 0.57f), new(0.25f, 0.72f), new(0.78f, 0.78f), new(0.3f, 0.28f) };

    private static readonly Template PlayerBaby = BabyTemplate("baby.player", ModelTint.Baby);
    private static readonly Template RivalBaby = BabyTemplate("baby.rival", ModelTint.RivalBaby);

    /// <summary>Builds the nests of every biome into its area, so they wake and sleep with it.</summary>
    public static List<NestController> Build(Scene scene, GameWorld world)
    {
        NestStrings.Load(scene);
        var nests = new List<NestController>();
        var obstacles = new List<Vector2>();
        var placed = new List<Vector2>();
        for (int b = 0; b < world.Biomes.Count; b++)
        {
            var biome = world.Biomes[b];
            CollectObstacles(biome, obstacles);
            placed.Clear();
            for (int i = 0; i < NestsPerBiome; i++)
            {
                var at = FindSpot(biome, i, obstacles, placed);
                placed.Add(new Vector2(at.X, at.Z));
                var nest = BuildNest(scene, biome.Area.Transform, at);
                nest.GameObject.Name = $"{biome.Name}Nest{i}";
                // Props scattered after this keep off the nest.
                biome.ClearZones.Add(new Vector4(at.X, at.Z, KeepClear, 0f));
                nests.Add(nest);
            }
        }
        return nests;
    }

    /// <summary>One nest with its egg, canvas and label, standing at a world position.</summary>
    public static NestController BuildNest(Scene scene, Transform? parent, Vector3 position)
    {
        NestStrings.Load(scene);
        var root = parent != null ? scene.Instantiate(NestModels.Nest, parent) : scene.Instantiate(NestModels.Nest, position, Quaternion.Identity);
        root.Transform.Position = position;
        root.Layer = GameLayers.Nests;
        float unit = 1f / root.Transform.LossyScale.X;

        var collider = root.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Radius = ColliderRadius * unit;
        collider.Center = new Vector3(0f, 0.3f * unit, 0f);

        var nest = root.AddComponent<NestController>();
        var canvas = BuildCanvas(scene, root.Transform, unit);
        nest.nestCanvasController = canvas;
        nest.eggController = BuildEgg(scene, root, canvas);
        NestStrings.Assign(scene, nest);
        nest.localizeStringEventState = BuildLabel(canvas);
        // The scene shows the empty nest's text until the nest's first change of state.
        nest.localizeStringEventState.StringReference = nest.stringEmptyNest;
        return nest;
    }

    /// <summary>
    /// Baby slots under an owner: slot i stands at <paramref name="feet"/> (the owner's ground point in its
    /// local space), on the right for even slots and the left for odd ones, the second pair further back.
    /// The owner adds them to its baby list and gives each an empty nest slot.
    /// </summary>
    public static List<BabyController> AddBabySlots(Scene scene, Transform owner, ModelTint tint, Vector3 feet = default, int count = BabySlots)
    {
        var template = tint == ModelTint.RivalBaby ? RivalBaby : PlayerBaby;
        var slots = new List<BabyController>(count);
        for (int i = 0; i < count; i++)
        {
            var obj = scene.Instantiate(template, owner);
            obj.Name = "Baby" + i;
            obj.Transform.LocalPosition = feet;
            var baby = obj.GetComponent<BabyController>()!;
            baby.modelTint = tint;
            baby.shiftDirection = i % 2 == 0 ? 1f : -1f;
            baby.shiftDirectionZ = 1f + i / 2;
            slots.Add(baby);
        }
        return slots;
    }

    /// <summary>The object of one baby slot: a <see cref="BabyController"/> whose bodies wear <paramref name="tint"/>.</summary>
    public static Template BabyTemplate(string name, ModelTint tint) => new(name, scene =>
    {
        var obj = scene.Create(name);
        obj.AddComponent<BabyController>().modelTint = tint;
        return obj;
    });

    private static EggController BuildEgg(Scene scene, GameObject nest, ElementCanvasController canvas)
    {
        var seat = NestModels.EggSeat(nest);
        if (seat == null) scene.Log.Warning($"[NestSetup] '{nest.Name}' has no egg seat; the egg sits at the nest's centre.");
        var holder = scene.Create("Egg", seat ?? nest.Transform);
        holder.Transform.LocalScale = Vector3.Zero;
        var egg = holder.AddComponent<EggController>();
        var model = scene.Instantiate(NestModels.Egg, holder.Transform);
        // No egg shows until a capture is complete.
        model.SetActive(false);
        egg.eggObject = model;
        egg.nestCanvasController = canvas;
        return egg;
    }

    /// <summary>The nest's canvas (bar and reward text) standing over the egg, the size it has anywhere else.</summary>
    private static ElementCanvasController BuildCanvas(Scene scene, Transform nest, float unit)
    {
        var canvas = WorldCanvasTemplates.AddElementCanvas(scene, nest, ElementCanvasLook.Nest, CanvasHeight * unit);
        canvas.Transform.LocalScale *= unit;
        return canvas;
    }

    private static LocalizeStringEvent BuildLabel(ElementCanvasController canvas)
    {
        var text = WorldCanvasTemplates.AddLabel(canvas, "StateLabel", string.Empty);
        var label = text.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = text;
        return label;
    }

    private static Vector3 FindSpot(BiomeArea biome, int index, List<Vector2> obstacles, List<Vector2> nests)
    {
        var ground = biome.Bounds;
        if (index < PreferredSpots.Length)
        {
            var f = PreferredSpots[index];
            var preferred = new Vector3(ground.MinX + f.X * ground.SizeX, 0f, ground.MinZ + f.Y * ground.SizeZ);
            if (IsFree(biome, preferred, obstacles, nests)) return preferred;
        }
        var clear = biome.ClearZones.ToArray();
        var rect = ground.Inset(10f);
        for (int attempt = 0; attempt < 32; attempt++)
        {
            var at = WorldKit.ScatterPoint(index * 32 + attempt, 7001 + biome.Index, rect, clear);
            if (IsFree(biome, at, obstacles, nests)) return at;
        }
        biome.Root.Scene.Log.Warning($"[NestSetup] No free spot for nest {index} of {biome.Name}; it stands at the ground's centre.");
        return ground.Center;
    }

    private static bool IsFree(BiomeArea biome, Vector3 at, List<Vector2> obstacles, List<Vector2> nests)
    {
        foreach (var n in nests)
        {
            if (Sq(at.X - n.X) + Sq(at.Z - n.Y) < NestSpacing * NestSpacing) return false;
        }
        foreach (var zone in biome.ClearZones)
        {
            float r = zone.Z + ColliderRadius;
            if (Sq(at.X - zone.X) + Sq(at.Z - zone.Y) < r * r) return false;
        }
        foreach (var o in obstacles)
        {
            if (Sq(at.X - o.X) + Sq(at.Z - o.Y) < KeepClear * KeepClear) return false;
        }
        return true;
    }

    /// <summary>
    /// Ground points a nest keeps away from: the props that stand in the way (trunks, rocks), the bushes, and the
    /// food and creatures already placed in the biome's area.
    /// </summary>
    private static void CollectObstacles(BiomeArea biome, List<Vector2> obstacles)
    {
        obstacles.Clear();
        Collect(biome.Root.Transform, obstacles);
        var area = biome.Area.Transform;
        for (int i = 0; i < area.ChildCount; i++)
        {
            var site = area.GetChild(i);
            if (site.GameObject.GetComponent<NestController>() != null) continue;
            var p = site.Position;
            obstacles.Add(new Vector2(p.X, p.Z));
        }
    }

    private static void Collect(Transform node, List<Vector2> obstacles)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var collider = child.GameObject.GetComponent<Collider>();
            var scale = child.LossyScale;
            // Ground slabs and walls are large; the spots keep off walls by their inset.
            bool prop = collider != null && !collider.IsTrigger && MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) < 6f;
            if (prop || node.GameObject.Name == "Bushes")
            {
                var p = child.Position;
                obstacles.Add(new Vector2(p.X, p.Z));
                continue;
            }
            Collect(child, obstacles);
        }
    }

    private static float Sq(float v) => v * v;
}
