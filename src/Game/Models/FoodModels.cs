/// <summary>
/// Food, one per biome: a berry bush in the meadow, a mushroom patch in the forest and a fruit-laden stump in the
/// highland. The root carries the main renderer (the one the gather flash tints) and keeps a scale of one, so
/// the grow-in can bring it back to that size; it sits on the ground at y = 0.
/// </summary>
public static class FoodModels
{
    private static readonly string[] names = { "berry bush", "mushroom patch", "fruit stump" };

    private static readonly ModelSize[] sizes = { new(0.72f, 0.55f), new(0.84f, 0.5f), new(0.96f, 0.55f) };

    private static readonly Template[] templates =
    {
        new("berry bush", BuildBerryBush), new("mushroom patch", BuildMushroomPatch), new("fruit stump", BuildFruitStump),
    };

    // Directions from the bush's centre to berries on its outside.
    private static readonly Vector3[] Berries =
    {
        new(0.6f, 0.5f, 0.6f), new(-0.6f, 0.6f, 0.5f), new(0.1f, 1f, 0.5f), new(0.8f, 0.4f, -0.4f), new(-0.4f, 0.5f, -0.8f),
        new(-0.9f, 0.3f, -0.1f), new(0.2f, 0.4f, 0.95f),
    };

    public static IReadOnlyList<string> Names => names;

    public static Template BerryBush => templates[0];

    public static Template MushroomPatch => templates[1];

    public static Template FruitStump => templates[2];

    /// <summary>The food of a biome (0 meadow, 1 forest, 2 highland); another index is clamped with a warning.</summary>
    public static Template ForBiome(int biome, Log? log = null)
    {
        if (biome >= 0 && biome < templates.Length) return templates[biome];
        int clamped = Math.Clamp(biome, 0, templates.Length - 1);
        return ModelCatalog.Warned(templates[clamped], $"[FoodModels] biome {biome} is outside 0..{templates.Length - 1}; using the {names[clamped]}", log);
    }

    public static ModelSize SizeOf(int biome) => sizes[Math.Clamp(biome, 0, sizes.Length - 1)];

    private static GameObject BuildBerryBush(Scene scene)
    {
        // A leafy dome 1 m across with a crown on top, red berries on the outside.
        var root = scene.Create("berry bush");
        Dome(root, ModelMeshes.Dome, ModelPalette.MeadowLeaf);
        var t = root.Transform;
        var crown = new Vector3(0.05f, 0.42f, -0.05f);
        ModelKit.Part(scene, t, "Crown", PrimitiveShape.Sphere, ModelPalette.MeadowLeafLight, crown, new Vector3(0.62f, 0.5f, 0.62f));
        for (int i = 0; i < Berries.Length; i++)
        {
            var d = Mathf.Normalized(Berries[i]);
            var p = i == 2 ? crown + d * 0.27f : d * 0.5f;
            ModelKit.Part(scene, t, "Berry" + i, PrimitiveShape.Sphere, ModelPalette.BerryRed, p, new Vector3(0.12f));
        }
        return root;
    }

    private static GameObject BuildMushroomPatch(Scene scene)
    {
        // A mossy mound with three mushrooms, the biggest a red toadstool.
        var root = scene.Create("mushroom patch");
        Dome(root, ModelMeshes.Mound, ModelPalette.Moss);
        var t = root.Transform;
        Mushroom(scene, t, "Toadstool", new Vector3(0.05f, 0.15f, 0.05f), 0.55f, 0.12f, 0.5f, ModelPalette.MushroomRed, true);
        Mushroom(scene, t, "Cap", new Vector3(-0.28f, 0.08f, -0.18f), 0.36f, 0.08f, 0.34f, ModelPalette.MushroomBrown, false);
        Mushroom(scene, t, "Button", new Vector3(0.3f, 0.06f, -0.2f), 0.24f, 0.07f, 0.24f, ModelPalette.MushroomBrown, false);
        return root;
    }

    private static GameObject BuildFruitStump(Scene scene)
    {
        // An old stump, half sunk, with a pile of apples on its cut face.
        var root = scene.Create("fruit stump");
        ModelKit.Skin(root, PrimitiveShape.Cylinder, ModelPalette.Bark).CastsBlobShadow = true;
        var t = root.Transform;
        ModelKit.Part(scene, t, "Rings", PrimitiveShape.Cylinder, ModelPalette.Ochre, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.02f, 0.9f));
        ModelKit.Part(scene, t, "Flare", PrimitiveShape.Cylinder, ModelPalette.BarkDark, new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.04f, 1.2f));
        Vector3[] apples = { new(0.15f, 0.62f, 0.1f), new(-0.16f, 0.62f, 0.08f), new(0f, 0.62f, -0.18f), new(0f, 0.8f, 0f) };
        for (int i = 0; i < apples.Length; i++)
        {
            ModelKit.Part(scene, t, "Apple" + i, PrimitiveShape.Sphere, i == 2 ? ModelPalette.AppleGreen : ModelPalette.AppleRed, apples[i], new Vector3(0.24f));
        }
        ModelKit.Part(scene, t, "Leaf", PrimitiveShape.Sphere, ModelPalette.MeadowLeaf, new Vector3(0.05f, 0.93f, 0.06f), new Vector3(0.14f, 0.03f, 0.07f),
            new Vector3(0f, 30f, 20f));
        return root;
    }

    /// <summary>Puts a custom mesh on the root itself, so the root is the part the flash tints.</summary>
    private static void Dome(GameObject root, Mesh mesh, Color color)
    {
        var renderer = ModelKit.Skin(root, PrimitiveShape.Sphere, color);
        renderer.Mesh = mesh;
        renderer.CastsBlobShadow = true;
    }

    private static void Mushroom(Scene scene, Transform parent, string name, Vector3 foot, float height, float stem, float cap, Color color, bool spotted)
    {
        ModelKit.Part(scene, parent, name + "Stem", PrimitiveShape.Cylinder, ModelPalette.MushroomStem, foot + new Vector3(0f, height / 2f, 0f),
            new Vector3(stem, height, stem));
        var top = ModelKit.Part(scene, parent, name, PrimitiveShape.Sphere, color, foot + new Vector3(0f, height, 0f), new Vector3(cap, cap * 0.55f, cap));
        if (!spotted) return;
        ModelKit.Part(scene, top.Transform, "Spot", PrimitiveShape.Sphere, ModelPalette.MushroomStem, new Vector3(0.2f, 0.4f, 0.1f), new Vector3(0.2f, 0.26f, 0.2f));
        ModelKit.Part(scene, top.Transform, "Spot2", PrimitiveShape.Sphere, ModelPalette.MushroomStem, new Vector3(-0.18f, 0.4f, -0.16f), new Vector3(0.18f, 0.26f, 0.18f));
    }
}
