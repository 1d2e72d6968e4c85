/// <summary>
/// Places the prop models in the world: turned and sized by a fixed hash of where they stand, with a collider
/// on what should block the way (trunks and rocks; bushes, flowers and grass are walked through).
/// </summary>
public static class WorldProps
{
    /// <summary>How tall each rock model stands (boulder, slab, spire), so its collider covers it to the top.</summary>
    private static readonly float[] RockHeights = { 1f, 1.2f, 2.15f };

    public static GameObject Tree(Scene scene, Transform parent, int biome, Vector3 at, float size)
    {
        var tree = Place(scene, PropModels.TreeForBiome(biome), parent, at, size);
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Center = new Vector3(0f, 1.2f, 0f);
        trunk.Radius = 0.25f;
        trunk.Height = 2.4f;
        return tree;
    }

    public static GameObject Rock(Scene scene, Transform parent, Vector3 at, float size)
    {
        int variant = Variant(at);
        var rock = Place(scene, PropModels.Rock(variant), parent, at, size);
        var box = rock.AddComponent<BoxCollider>();
        // The spire stands twice as tall as the others; neither the camera nor a jump may pass through its top.
        float height = RockHeights[Math.Clamp(variant, 0, RockHeights.Length - 1)];
        // Down to the world's floor: a body squeezed into the rock is pushed out at a side or the top, never down.
        float bottom = (WorldLayout.FloorY - at.Y) / size;
        box.Center = new Vector3(0f, (height + bottom) * 0.5f, 0f);
        box.Size = new Vector3(1.2f, height - bottom, 1f);
        return rock;
    }

    public static GameObject Bush(Scene scene, Transform parent, Vector3 at, float size) =>
        Place(scene, PropModels.Bush(Variant(at)), parent, at, size);

    public static GameObject Flowers(Scene scene, Transform parent, Vector3 at, float size) =>
        Place(scene, PropModels.Flowers(Variant(at)), parent, at, size);

    public static GameObject Grass(Scene scene, Transform parent, Vector3 at, float size) =>
        Place(scene, PropModels.GrassTuft, parent, at, size);

    private static int Variant(Vector3 at) => (int)(WorldKit.Hash01((int)(at.X * 10f), (int)(at.Z * 10f)) * 3f);

    private static GameObject Place(Scene scene, Template template, Transform parent, Vector3 at, float size)
    {
        var prop = scene.Instantiate(template, parent);
        prop.Layer = GameLayers.Ground;
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalRotation = Mathf.Euler(0f, WorldKit.Hash01((int)(at.X * 10f), (int)(at.Z * 10f) + 17) * 360f, 0f);
        prop.Transform.LocalScale = new Vector3(size);
        return prop;
    }
}
