/// <summary>An axis-aligned rectangle of the ground, in world X and Z.</summary>
public readonly record struct WorldRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float SizeX => MaxX - MinX;

    public float SizeZ => MaxZ - MinZ;

    public Vector3 Center => new((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f);

    public bool Contains(Vector3 point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ;

    /// <summary>The rectangle shrunk by a margin on every side.</summary>
    public WorldRect Inset(float margin) => new(MinX + margin, MinZ + margin, MaxX - margin, MaxZ - margin);
}
