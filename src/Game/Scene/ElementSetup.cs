/// <summary>
/// Fills every biome's area with food and hostile creatures. Food grows in small clusters along the paths, so
/// a walker always finds something to eat; creatures keep to clearings off the paths with a ring of food around
/// them, the tougher ones at the far end of each biome. Call it before the biomes are decorated: it keeps the
/// props off the clearings it uses.
/// </summary>
public static class ElementSetup
{
    private const float ClearingRadius = 7f;
    private const float FoodRing = 4.5f;
    private const float FoodSpacing = 2.4f;

    /// <summary>Places the elements of every biome in that biome's area; returns them biome by biome.</summary>
    public static List<BiomeElements> Build(Scene scene, GameWorld world)
    {
        using var batch = scene.Batch();
        var result = new List<BiomeElements>();
        foreach (var biome in world.Biomes) result.Add(Fill(scene, biome, ElementSites.For(biome.Index)));
        return result;
    }

    /// <summary>
    /// <paramref name="foodCount"/> food resources and <paramref name="creatureCount"/> creatures of one biome's
    /// kind spread over a rectangle of an area, on a fixed pattern (a stress or showcase scene).
    /// </summary>
    public static BiomeElements Scatter(Scene scene, Transform area, WorldRect bounds, int foodCount, int creatureCount, int biome = 0)
    {
        using var batch = scene.Batch();
        var elements = new BiomeElements(biome);
        var rect = bounds.Inset(1f);
        for (int i = 0; i < Math.Max(0, foodCount); i++)
        {
            elements.Food.Add(ElementBuilder.Food(scene, area, ScatterPoint(rect, i, 71), ElementKind.Food(biome)));
        }
        for (int i = 0; i < Math.Max(0, creatureCount); i++)
        {
            float yaw = WorldKit.Hash01(i, 89) * 360f;
            var kind = ElementKind.Creature(biome, deep: i % 3 == 2);
            elements.Creatures.Add(ElementBuilder.Creature(scene, area, ScatterPoint(rect, i, 83), yaw, kind));
        }
        return elements;
    }

    private static BiomeElements Fill(Scene scene, BiomeArea biome, ElementSites sites)
    {
        var elements = new BiomeElements(biome.Index);
        var area = biome.Area.Transform;
        foreach (var cluster in sites.FoodClusters)
        {
            biome.ClearZones.Add(new Vector4(cluster.Center.X, cluster.Center.Z, cluster.Count * FoodSpacing * 0.5f + 1f, 0f));
            // Along the path, a few steps to one side of it.
            var along = Mathf.Normalized(new Vector3(cluster.Direction.X, 0f, cluster.Direction.Z));
            for (int i = 0; i < cluster.Count; i++)
            {
                var at = cluster.Center + along * ((i - (cluster.Count - 1) * 0.5f) * FoodSpacing);
                elements.Food.Add(ElementBuilder.Food(scene, area, at, ElementKind.Food(biome.Index)));
            }
        }
        foreach (var clearing in sites.Clearings)
        {
            biome.ClearZones.Add(new Vector4(clearing.Center.X, clearing.Center.Z, ClearingRadius, 0f));
            // The creature faces the way it is approached from: toward the biome's main path.
            float yaw = Mathf.Heading(new Vector3(-clearing.Center.X, 0f, 0f));
            elements.Creatures.Add(ElementBuilder.Creature(scene, area, clearing.Center, yaw, ElementKind.Creature(biome.Index, clearing.Deep)));
            for (int i = 0; i < clearing.Food; i++)
            {
                float angle = (i + 0.5f) * MathF.Tau / clearing.Food;
                var at = clearing.Center + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * FoodRing;
                elements.Food.Add(ElementBuilder.Food(scene, area, at, ElementKind.Food(biome.Index)));
            }
        }
        return elements;
    }

    private static Vector3 ScatterPoint(WorldRect rect, int index, int salt) => new(
        rect.MinX + WorldKit.Hash01(index, salt) * rect.SizeX,
        0f,
        rect.MinZ + WorldKit.Hash01(index, salt + 7919) * rect.SizeZ);
}
