/// <summary>The harsh highland behind the second gate: stony ground, snow patches, boulders and dead trees.</summary>
public static class HighlandSetup
{
    public static readonly Color Ground = new(0.48f, 0.44f, 0.36f);
    public static readonly Color Trail = new(0.66f, 0.62f, 0.55f);
    private static readonly Color Snow = new(0.93f, 0.95f, 0.97f);

    /// <summary>
    /// Lays the ground first and the props not at all: the caller keeps the returned area and
    /// passes it to Decorate later. The two paths meet at Z 250, where the trail bends from
    /// straight ahead towards X 30.
    /// </summary>
    public static BiomeArea Build(Scene scene)
    {
        var spawn = new Vector3(0f, 0f, WorldLayout.HighlandWallZ + WorldLayout.LandingSetback);
        var biome = BiomeSetup.Create(scene, 2, "Highland", WorldLayout.Highland, Ground, spawn);
        BiomeSetup.Path(scene, biome, new Vector3(0f, 0f, WorldLayout.HighlandWallZ + 3f), new Vector3(0f, 0f, 250f), Trail);
        BiomeSetup.Path(scene, biome, new Vector3(0f, 0f, 250f), new Vector3(30f, 0f, 280f), Trail);

        var patches = scene.Create("SnowPatches", biome.Root.Transform).Transform;
        for (int i = 0; i < 12; i++)
        {
            // The inset matches the largest spread: a hash of 1 gives size 16, a half width of 8,
            // so the patch still ends inside the bounds. The clear zones are read as they stand
            // now; one added after Build does not move the snow.
            var at = WorldKit.ScatterPoint(i, 909, biome.Bounds.Inset(8f), biome.ClearZones.ToArray());
            float size = 6f + WorldKit.Hash01(i, 911) * 10f;
            // The same point twice makes the strip a circle. It covers the whole patch, which is
            // narrower along Z, so neighbours may take separate steps without quite touching. The
            // first patch gets 0.014, one overlapping it 0.016.
            float top = biome.Decals.Lay(new Vector2(at.X, at.Z), new Vector2(at.X, at.Z), size * 0.5f, GroundDecals.SnowBand);
            WorldKit.Part(scene, patches, "Snow", PrimitiveShape.Cylinder, new Vector3(at.X, top * 0.5f, at.Z), new Vector3(size, top, size * 0.7f), Snow);
        }
        return biome;
    }

    /// <summary>Props, placed once every path, portal and landing spot is known.</summary>
    public static void Decorate(Scene scene, BiomeArea biome)
    {
        BiomeSetup.Patches(scene, biome, 20, 951, new Color(0.42f, 0.39f, 0.32f), new Color(0.4f, 0.44f, 0.32f));
        BiomeSetup.Scatter(scene, biome, "Boulders", 40, 1001, (parent, at, size) => WorldProps.Rock(scene, parent, at, size * 1.8f));
        BiomeSetup.Scatter(scene, biome, "DeadTrees", 26, 1102, (parent, at, size) => WorldProps.Tree(scene, parent, 2, at, size * 1.1f));
        BiomeSetup.Scatter(scene, biome, "Heather", 30, 1203, (parent, at, size) => WorldProps.Bush(scene, parent, at, size * 0.6f));
    }
}
