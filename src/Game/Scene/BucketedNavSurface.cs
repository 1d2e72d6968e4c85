/// <summary>
/// Ground and obstacle shapes sorted into square buckets, so each sample of the grid bake looks only at the
/// few shapes near it instead of every shape of the world.
/// </summary>
public sealed class BucketedNavSurface : INavSurface
{
    private readonly float minX, minZ, bucketSize, margin;
    private readonly int columns, rows;
    private readonly NavShapeSurface?[] buckets;

    /// <param name="area">The area the grid covers.</param>
    /// <param name="bucketSize">Side of one bucket in metres.</param>
    /// <param name="margin">How far beyond its footprint a shape still counts (at least the agent radius).</param>
    public BucketedNavSurface(WorldRect area, float bucketSize, float margin)
    {
        minX = area.MinX;
        minZ = area.MinZ;
        this.bucketSize = bucketSize;
        this.margin = margin;
        columns = Math.Max(1, (int)MathF.Ceiling(area.SizeX / bucketSize));
        rows = Math.Max(1, (int)MathF.Ceiling(area.SizeZ / bucketSize));
        buckets = new NavShapeSurface?[columns * rows];
    }

    public void AddGroundRect(Vector3 center, Vector2 size, float yawDegrees)
    {
        foreach (var bucket in Overlapping(center, Reach(size.X, size.Y, yawDegrees))) bucket.AddGroundRect(center, size, yawDegrees);
    }

    public void AddObstacleBox(Vector3 center, Vector3 size, float yawDegrees)
    {
        foreach (var bucket in Overlapping(center, Reach(size.X, size.Z, yawDegrees))) bucket.AddObstacleBox(center, size, yawDegrees);
    }

    public void AddObstacleCircle(Vector3 center, float radius)
    {
        foreach (var bucket in Overlapping(center, new Vector2(radius, radius))) bucket.AddObstacleCircle(center, radius);
    }

    public bool TryGetGroundHeight(float x, float z, out float height)
    {
        var bucket = At(x, z);
        if (bucket != null) return bucket.TryGetGroundHeight(x, z, out height);
        height = 0f;
        return false;
    }

    public bool IsBlocked(Vector3 groundPoint, float radius) => At(groundPoint.X, groundPoint.Z)?.IsBlocked(groundPoint, radius) ?? false;

    // Half extents in x and z of a footprint turned by a yaw: a box around the turned rectangle.
    private static Vector2 Reach(float sizeX, float sizeZ, float yawDegrees)
    {
        float c = MathF.Abs(MathF.Cos(yawDegrees * Mathf.Deg2Rad)), s = MathF.Abs(MathF.Sin(yawDegrees * Mathf.Deg2Rad));
        return new Vector2((sizeX * c + sizeZ * s) * 0.5f, (sizeX * s + sizeZ * c) * 0.5f);
    }

    private List<NavShapeSurface> Overlapping(Vector3 center, Vector2 halfExtent)
    {
        var result = new List<NavShapeSurface>();
        int x0 = Column(center.X - halfExtent.X - margin), x1 = Column(center.X + halfExtent.X + margin);
        int z0 = Row(center.Z - halfExtent.Y - margin), z1 = Row(center.Z + halfExtent.Y + margin);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                ref var bucket = ref buckets[z * columns + x];
                bucket ??= new NavShapeSurface();
                result.Add(bucket);
            }
        }
        return result;
    }

    private NavShapeSurface? At(float x, float z)
    {
        float fx = (x - minX) / bucketSize, fz = (z - minZ) / bucketSize;
        if (fx < 0f || fz < 0f || fx >= columns || fz >= rows) return null;
        return buckets[(int)fz * columns + (int)fx];
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - minX) / bucketSize), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - minZ) / bucketSize), 0, rows - 1);
}
