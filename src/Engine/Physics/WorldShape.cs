using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A collider in world space. Spheres and capsules are one kind: the points within <see cref="Radius"/> of
/// the segment A-B (A equals B for a sphere). Boxes are a centre, three unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Vector3 Center;
    public Vector3 Axis0;
    public Vector3 Axis1;
    public Vector3 Axis2;
    public Vector3 HalfExtents;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var shape = new WorldShape { A = a, B = b, Radius = radius, Center = (a + b) * 0.5f };
        var r = new Vector3(radius);
        shape.Min = Vector3.Min(a, b) - r;
        shape.Max = Vector3.Max(a, b) + r;
        return shape;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            IsBox = true,
            Center = center,
            Axis0 = Vector3.Transform(Vector3.UnitX, rotation),
            Axis1 = Vector3.Transform(Vector3.UnitY, rotation),
            Axis2 = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        var reach = Vector3.Abs(shape.Axis0) * halfExtents.X + Vector3.Abs(shape.Axis1) * halfExtents.Y +
                    Vector3.Abs(shape.Axis2) * halfExtents.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    /// <summary>A world point in the box's own frame (unscaled, centred).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, Axis0), Vector3.Dot(d, Axis1), Vector3.Dot(d, Axis2));
    }

    public readonly Vector3 ToLocalDirection(Vector3 direction) =>
        new(Vector3.Dot(direction, Axis0), Vector3.Dot(direction, Axis1), Vector3.Dot(direction, Axis2));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Axis0 * local.X + Axis1 * local.Y + Axis2 * local.Z;

    public readonly Vector3 ToWorldDirection(Vector3 local) => Axis0 * local.X + Axis1 * local.Y + Axis2 * local.Z;

    public readonly Vector3 Axis(int index) => index == 0 ? Axis0 : index == 1 ? Axis1 : Axis2;
}
