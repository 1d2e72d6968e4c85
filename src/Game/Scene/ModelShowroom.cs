/// <summary>
/// A scene that lines up every model on a lawn, row by row: the bodies in each tint, then creatures, food, nests
/// and effects, then props. A camera tours the rows so each model is seen up close. For looking, not playing.
/// </summary>
public static class ModelShowroom
{
    private const float Gap = 1.2f;

    public static void Build(Scene scene)
    {
        using var batch = scene.Batch();
        SceneContent.Register(scene);
        var rows = new List<ShowroomTour.Row>();
        float z = 0f;
        foreach (var tint in Enum.GetValues<ModelTint>())
        {
            var row = new List<Template>();
            for (int level = 0; level <= AnimalModels.MaxLevel; level++) row.Add(AnimalModels.ForLevel(level, tint));
            z = Row(scene, row, z, rows);
        }
        var world = new List<Template>();
        for (int biome = 0; biome < 3; biome++)
        {
            world.Add(CreatureModels.ForBiome(biome));
            world.Add(FoodModels.ForBiome(biome));
        }
        world.AddRange(new[] { NestModels.Nest, NestModels.PlayerEgg, NestModels.RivalEgg, EffectModels.PointerArrow });
        z = Row(scene, world, z, rows);
        var props = new List<Template>();
        for (int i = 0; i < 3; i++)
        {
            props.Add(PropModels.TreeForBiome(i));
            props.Add(PropModels.Rock(i));
            props.Add(PropModels.Bush(i));
            props.Add(PropModels.Flowers(i));
        }
        props.AddRange(new[] { PropModels.GrassTuft, PropModels.FenceSegment, PropModels.GateArch, PropModels.PortalRing, PropModels.Boat, PropModels.Pier });
        z = Row(scene, props, z, rows);

        float width = 0f;
        foreach (var row in rows) width = MathF.Max(width, row.Width);
        var lawn = ModelKit.Part(scene, scene.Create("Showroom").Transform, "Lawn", PrimitiveShape.Plane, ModelPalette.MeadowGrass,
            new Vector3(-width / 2f, 0f, z / 2f), new Vector3(width + 30f, 1f, -z + 30f));
        lawn.CastsBlobShadow = false;
        var sun = scene.Create("Sun");
        sun.Transform.LocalRotation = Mathf.Euler(50f, -30f, 0f);
        scene.Rendering.Settings.Sun = sun.AddComponent<Light>();
        var eye = scene.Create("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().FarClip = 500f;
        eye.AddComponent<ShowroomTour>().Rows = rows;
    }

    /// <summary>
    /// Lays templates side by side, fronts on depth <paramref name="z"/>; seen from the front (+Z) they run left to
    /// right, so they go toward -X. Returns the depth of the next row.
    /// </summary>
    private static float Row(Scene scene, IReadOnlyList<Template> templates, float z, List<ShowroomTour.Row> rows)
    {
        float x = 0f;
        float deepest = 0f;
        var along = new float[templates.Count];
        var heights = new float[templates.Count];
        for (int i = 0; i < templates.Count; i++)
        {
            var obj = scene.Instantiate(templates[i], Vector3.Zero, Quaternion.Identity);
            obj.SetActive(true);
            var (min, max) = ModelBounds.Measure(obj);
            obj.Transform.Position = new Vector3(-(x + max.X), 0f, z - max.Z);
            along[i] = x + (max.X - min.X) / 2f;
            heights[i] = MathF.Max(max.Y, 0.5f);
            x += max.X - min.X + Gap;
            deepest = MathF.Max(deepest, max.Z - min.Z);
        }
        rows.Add(new ShowroomTour.Row(z, x, along, heights));
        return z - deepest - Gap * 2f;
    }
}
