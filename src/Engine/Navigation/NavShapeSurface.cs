using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A walkability source built from simple shapes: flat ground rectangles and discs, with obstacle boxes and
/// circles standing on them. Where grounds overlap, the highest one counts.
/// </summary>
public sealed class NavShapeSurface : INavSurface
{
    private readonly List<Shape> grounds = new();
    private readonly List<Shape> obstacles = new();

    /// <summary>Obstacles lower than this above the ground are stepped over.</summary>
    public float StepOverHeight = 0.05f;

    /// <summary>Obstacles whose bottom is this high above the ground or more are walked under.</summary>
    public float Headroom = 2f;

    /// <summary>A flat ground rectangle; <paramref name="center"/>.Y is its height.</summary>
    public void AddGroundRect(Vector3 center, Vector2 size, float yawDegrees = 0f) =>
        grounds.Add(Shape.Box(center, new Vector3(size.X, 0f, size.Y), yawDegrees));

    public void AddGroundDisc(Vector3 center, float radius) => grounds.Add(Shape.Disc(center, radius, 0f));

    /// <summary>A box obstacle (centre and full size, turned by a yaw).</summary>
    public void AddObstacleBox(Vector3 center, Vector3 size, float yawDegrees = 0f) =>
        obstacles.Add(Shape.Box(center, size, yawDegrees));

    /// <summary>A round obstacle that blocks at every height (a tree trunk, a rock).</summary>
    public void AddObstacleCircle(Vector3 center, float radius) =>
        obstacles.Add(Shape.Disc(center, radius, float.PositiveInfinity));

    public bool TryGetGroundHeight(float x, float z, out float height)
    {
        height = float.NegativeInfinity;
        for (int i = 0; i < grounds.Count; i++)
        {
            var ground = grounds[i];
            if (ground.HorizontalDistance(x, z) <= 0f && ground.Center.Y > height) height = ground.Center.Y;
        }
        return height > float.NegativeInfinity;
    }

    public bool IsBlocked(Vector3 groundPoint, float radius)
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (obstacle.Top <= groundPoint.Y + StepOverHeight || obstacle.Bottom >= groundPoint.Y + Headroom) continue;
            if (obstacle.HorizontalDistance(groundPoint.X, groundPoint.Z) <= radius) return true;
        }
        return false;
    }

    private readonly struct Shape
    {
        private readonly float halfX;
        private readonly float halfZ;
        private readonly float radius;
        private readonly float cos;
        private readonly float sin;

        private Shape(Vector3 center, float halfX, float halfZ, float radius, float halfHeight, float yawDegrees)
        {
            Center = center;
            this.halfX = MathF.Abs(halfX);
            this.halfZ = MathF.Abs(halfZ);
            this.radius = radius;
            cos = MathF.Cos(yawDegrees * Mathf.Deg2Rad);
            sin = MathF.Sin(yawDegrees * Mathf.Deg2Rad);
            Bottom = center.Y - halfHeight;
            Top = center.Y + halfHeight;
        }

        public Vector3 Center { get; }

        public float Bottom { get; }

        public float Top { get; }

        public static Shape Box(Vector3 center, Vector3 size, float yawDegrees) =>
            new(center, size.X * 0.5f, size.Z * 0.5f, -1f, MathF.Abs(size.Y) * 0.5f, yawDegrees);

        public static Shape Disc(Vector3 center, float radius, float halfHeight) =>
            new(center, 0f, 0f, MathF.Abs(radius), halfHeight, 0f);

        /// <summary>Distance in the x-z plane from the shape's footprint; 0 inside it.</summary>
        public float HorizontalDistance(float x, float z)
        {
            float dx = x - Center.X;
            float dz = z - Center.Z;
            if (radius >= 0f) return MathF.Max(0f, MathF.Sqrt(dx * dx + dz * dz) - radius);
            // Into the box's own frame: undo the yaw (a yaw of +90 turns +Z toward +X).
            float localX = dx * cos - dz * sin;
            float localZ = dx * sin + dz * cos;
            float outX = MathF.Max(0f, MathF.Abs(localX) - halfX);
            float outZ = MathF.Max(0f, MathF.Abs(localZ) - halfZ);
            return MathF.Sqrt(outX * outX + outZ * outZ);
        }
    }
}
