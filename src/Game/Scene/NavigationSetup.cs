/// <summary>
/// Bakes the walkable grid from the world's static colliders: low flat boxes on dry land are ground, everything
/// taller stands in the way. The sea is not walkable; rivals and their targets stay ashore.
/// </summary>
public static class NavigationSetup
{
    public const float CellSize = 0.5f;
    public const float AgentRadius = 0.5f;
    public const float BucketSize = 8f;

    /// <summary>Boxes this thin whose top is this low are ground; deeper tops are under water.</summary>
    private const float GroundThickness = 1.05f;
    private const float GroundTopLimit = 0.5f;
    private const float DryLandTop = -0.5f;

    public static NavGrid Build(Scene scene, IReadOnlyList<GameObject> roots)
    {
        var settings = new NavGridSettings
        {
            Origin = new Vector3(WorldLayout.WaterLineX - 20f, 0f, WorldLayout.SouthEdge),
            SizeX = WorldLayout.HalfWidth - (WorldLayout.WaterLineX - 20f),
            SizeZ = WorldLayout.NorthEdge - WorldLayout.SouthEdge,
            CellSize = CellSize,
            AgentRadius = AgentRadius,
        };
        var area = new WorldRect(settings.Origin.X, settings.Origin.Z, settings.Origin.X + settings.SizeX, settings.Origin.Z + settings.SizeZ);
        var surface = new BucketedNavSurface(area, BucketSize, AgentRadius + CellSize);
        var boxes = new List<BoxCollider>();
        var capsules = new List<CapsuleCollider>();
        foreach (var root in roots)
        {
            Collect(root.Transform, boxes, capsules);
        }
        foreach (var box in boxes) AddBox(surface, box);
        foreach (var capsule in capsules)
        {
            var scale = capsule.Transform.LossyScale;
            surface.AddObstacleCircle(capsule.Transform.TransformPoint(capsule.Center), capsule.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        }
        return scene.Navigation.Bake(surface, settings);
    }

    private static void Collect(Transform node, List<BoxCollider> boxes, List<CapsuleCollider> capsules)
    {
        var obj = node.GameObject;
        var box = obj.GetComponent<BoxCollider>();
        if (box != null && !box.IsTrigger) boxes.Add(box);
        var capsule = obj.GetComponent<CapsuleCollider>();
        if (capsule != null && !capsule.IsTrigger) capsules.Add(capsule);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), boxes, capsules);
    }

    private static void AddBox(BucketedNavSurface surface, BoxCollider box)
    {
        var transform = box.Transform;
        var size = Vector3.Abs(box.Size * transform.LossyScale);
        var center = transform.TransformPoint(box.Center);
        float yaw = transform.EulerAngles.Y;
        float top = center.Y + size.Y * 0.5f;
        // The ground reaches down to the world's floor: thick, but ground all the same.
        bool floor = center.Y - size.Y * 0.5f <= WorldLayout.FloorY + 0.01f;
        if ((size.Y <= GroundThickness || floor) && top <= GroundTopLimit)
        {
            if (top > DryLandTop) surface.AddGroundRect(new Vector3(center.X, top, center.Z), new Vector2(size.X, size.Z), yaw);
            return;
        }
        surface.AddObstacleBox(center, size, yaw);
    }
}
