/// <summary>
/// Where each biome's food and creatures go, laid out against the biome's paths (see the biome setups): food
/// a few steps off the trails, creatures in clearings to either side, the deep ones near the far gate or the
/// trail's end.
/// </summary>
public sealed class ElementSites
{
    private static readonly Vector3 North = Vector3.UnitZ;
    private static readonly Vector3 West = -Vector3.UnitX;

    public List<FoodCluster> FoodClusters { get; } = new();

    public List<ElementClearing> Clearings { get; } = new();

    public static ElementSites For(int biome) => biome switch
    {
        0 => Meadow(),
        1 => Forest(),
        _ => Highland(),
    };

    private static ElementSites Meadow()
    {
        var sites = new ElementSites();
        sites.Food(3f, 12f, North, 3).Food(-3f, 25f, North, 2).Food(3f, 38f, North, 3);
        sites.Food(-12f, 3f, West, 3).Food(-28f, -3f, West, 2);
        // The path to the build platform runs south-east from the start.
        sites.Food(9.3f, -6f, new Vector3(14f, 0f, -16f), 2);
        // The open grass off the paths, so rivals leave something for a newcomer wherever it looks.
        sites.Food(38f, 5f, North, 3).Food(42f, 32f, North, 2).Food(30f, -38f, West, 2).Food(-5f, -35f, West, 3);
        sites.Clearing(22f, 18f, false, 3).Clearing(-22f, 30f, false, 3).Clearing(-20f, -30f, false, 2);
        sites.Clearing(18f, 44f, true, 3).Clearing(-18f, 48f, true, 2);
        return sites;
    }

    private static ElementSites Forest()
    {
        var sites = new ElementSites();
        sites.Food(3f, 82f, North, 3).Food(-3f, 98f, North, 2).Food(3f, 128f, North, 3).Food(-3f, 145f, North, 2).Food(3f, 158f, North, 2);
        // Beside the side trail to the western clearing.
        sites.Food(-15.1f, 117.9f, new Vector3(-32f, 0f, 10f), 3);
        sites.Clearing(-32f, 120f, false, 3).Clearing(26f, 100f, false, 3).Clearing(-28f, 82f, false, 2);
        sites.Clearing(28f, 152f, true, 3).Clearing(-26f, 160f, true, 2);
        return sites;
    }

    private static ElementSites Highland()
    {
        var sites = new ElementSites();
        sites.Food(3f, 204f, North, 3).Food(-3f, 222f, North, 2).Food(3f, 240f, North, 3);
        // Beside the last stretch that climbs north-east.
        sites.Food(17.1f, 262.9f, new Vector3(1f, 0f, 1f), 3);
        sites.Clearing(-26f, 212f, false, 3).Clearing(24f, 226f, false, 3);
        sites.Clearing(-22f, 270f, true, 3).Clearing(36f, 288f, true, 2);
        return sites;
    }

    private ElementSites Food(float x, float z, Vector3 direction, int count)
    {
        FoodClusters.Add(new FoodCluster(new Vector3(x, 0f, z), direction, count));
        return this;
    }

    private ElementSites Clearing(float x, float z, bool deep, int food)
    {
        Clearings.Add(new ElementClearing(new Vector3(x, 0f, z), deep, food));
        return this;
    }
}
