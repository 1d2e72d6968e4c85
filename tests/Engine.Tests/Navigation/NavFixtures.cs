namespace Nestbound.Engine.Tests.Navigation;

/// <summary>Small navigation worlds the tests share.</summary>
internal static class NavFixtures
{
    /// <summary>A 20 m square of ground centred on the origin with a wall across x = 0 from z = -6 to 6.</summary>
    public static NavShapeSurface FieldWithWall()
    {
        var surface = new NavShapeSurface();
        surface.AddGroundRect(Vector3.Zero, new Vector2(20f, 20f));
        surface.AddObstacleBox(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 12f));
        return surface;
    }

    public static NavGridSettings FieldSettings(float cellSize = 0.5f, float agentRadius = 0.5f) => new()
    {
        Origin = new Vector3(-10f, 0f, -10f),
        SizeX = 20f,
        SizeZ = 20f,
        CellSize = cellSize,
        AgentRadius = agentRadius,
    };

    public static Scene SceneWithWall(Log? log = null)
    {
        var scene = new Scene(7, log ?? Log.ForTests());
        scene.Navigation.Bake(FieldWithWall(), FieldSettings());
        return scene;
    }

    public static Scene SceneFromMap(string[] rows, Log? log = null)
    {
        var scene = new Scene(7, log ?? Log.ForTests());
        var map = new CharMapSurface(rows);
        scene.Navigation.Bake(map, map.Settings);
        return scene;
    }

    public static NavMeshAgent SpawnAgent(Scene scene, Vector3 at, float speed = 4f)
    {
        var obj = scene.Create("walker");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>Whether a point lies within <paramref name="margin"/> of the wall's footprint.</summary>
    public static bool InsideWall(Vector3 p, float margin) => MathF.Abs(p.X) < 0.5f + margin && MathF.Abs(p.Z) < 6f + margin;

    /// <summary>Points every 5 cm along a polyline.</summary>
    public static IEnumerable<Vector3> Along(IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.05f));
            for (int s = 0; s <= steps; s++) yield return Vector3.Lerp(a, b, s / (float)steps);
        }
    }
}
