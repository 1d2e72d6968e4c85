/// <summary>
/// Places the prop models in the world: turned and sized by a fixed hash of where they stand, with a collider
/// on what should block the way (trunks and rocks; bushes, flowers and grass are walked through).
/// </summary>
public static class WorldProps
{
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
        var rock = Place(scene, PropModels.Rock(Variant(at)), parent, at, size);
        var box = rock.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Size = new Vector3(1.2f, 1f, 1f);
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
