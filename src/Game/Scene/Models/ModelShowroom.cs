/// <summary>
/// A scene that lines up every model on a lawn, facing a fixed camera: the bodies in their natural, player and
/// rival colours with their babies, then creatures, food, nests, props and effects. For looking, not playing.
/// </summary>
public static class ModelShowroom
{
    private const float Gap = 1.2f;

    public static void Build(Scene scene)
    {
        using var batch = scene.Batch();
        var ground = ModelKit.Part(scene, scene.Create("Showroom").Transform, "Lawn", PrimitiveShape.Plane, ModelPalette.MeadowGrass,
            new Vector3(45f, 0f, -20f), new Vector3(140f, 1f, 80f));
        ground.CastsBlobShadow = false;

        float z = 0f;
        foreach (var tint in Enum.GetValues<ModelTint>())
        {
            var row = new List<Template>();
            for (int level = 0; level <= AnimalModels.MaxLevel; level++) row.Add(AnimalModels.ForLevel(level, tint));
            z = Row(scene, row, z);
        }
        var world = new List<Template>();
        for (int biome = 0; biome < 3; biome++)
        {
            world.Add(CreatureModels.ForBiome(biome));
            world.Add(FoodModels.ForBiome(biome));
        }
        world.AddRange(new[] { NestModels.Nest, NestModels.PlayerEgg, NestModels.RivalEgg, EffectModels.PointerArrow });
        z = Row(scene, world, z);
        var props = new List<Template>();
        for (int i = 0; i < 3; i++)
        {
            props.Add(PropModels.TreeForBiome(i));
            props.Add(PropModels.Rock(i));
            props.Add(PropModels.Bush(i));
            props.Add(PropModels.Flowers(i));
        }
        props.AddRange(new[] { PropModels.GrassTuft, PropModels.FenceSegment, PropModels.GateArch, PropModels.PortalRing, PropModels.Boat, PropModels.Pier });
        Row(scene, props, z);

        var sun = scene.Create("Sun");
        sun.Transform.LocalRotation = Mathf.Euler(50f, -30f, 0f);
        scene.Rendering.Settings.Sun = sun.AddComponent<Light>();
        var eye = scene.Create("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(20f, 14f, 18f);
        eye.Transform.LookAt(new Vector3(22f, 0f, -12f));
        eye.AddComponent<Camera>().FarClip = 400f;
    }

    /// <summary>Lays templates side by side along +X at depth <paramref name="z"/>; returns the depth of the next row.</summary>
    private static float Row(Scene scene, IReadOnlyList<Template> templates, float z)
    {
        float x = 0f;
        float deepest = 0f;
        for (int i = 0; i < templates.Count; i++)
        {
            var obj = scene.Instantiate(templates[i], Vector3.Zero, Quaternion.Identity);
            obj.SetActive(true);
            var (min, max) = ModelBounds.Measure(obj);
            obj.Transform.Position = new Vector3(x - min.X, 0f, z);
            x += max.X - min.X + Gap;
            deepest = MathF.Max(deepest, max.Z - min.Z);
        }
        return z - deepest - Gap * 2f;
    }
}
