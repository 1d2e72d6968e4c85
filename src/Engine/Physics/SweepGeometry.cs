using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Where a ball moved along a unit direction first touches a capsule, sphere or oriented box; allocation-free.
/// A ball touching a shape is a ray meeting the shape grown by the ball's radius: a fatter capsule, or a box
/// with rounded edges and corners.
/// </summary>
internal static class SweepGeometry
{
    /// <summary>
    /// First contact within maxDistance: how far the ball's centre travels and the shape's outward normal at
    /// the contact. A ball that already touches the shape where it starts does not hit it.
    /// </summary>
    public static bool SphereCast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -direction;
        if (Geometry.SphereOverlaps(origin, radius, shape)) return false;
        if (!shape.IsBox) return RayGeometry.RayCapsule(shape.A, shape.B, shape.Radius + radius, origin, direction, maxDistance, out distance, out normal);
        if (!SphereBox(shape.HalfExtents, shape.ToLocal(origin), shape.ToLocalDirection(direction), radius, maxDistance, out distance, out var local)) return false;
        normal = shape.ToWorldDirection(local);
        return true;
    }

    /// <summary>A ball against a box in the box's frame: the grown box's face, edge capsule or corner ball it meets first.</summary>
    private static bool SphereBox(Vector3 h, Vector3 o, Vector3 d, float r, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -d;
        if (!RayBox(-h - new Vector3(r), h + new Vector3(r), o, d, maxDistance, out float t)) return false;
        var p = o + d * t;
        int outside = 0, signs = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float c = Geometry.Component(p, axis), hi = Geometry.Component(h, axis);
            if (c < -hi) outside |= 1 << axis;
            else if (c > hi)
            {
                outside |= 1 << axis;
                signs |= 1 << axis;
            }
        }
        int count = (outside & 1) + ((outside >> 1) & 1) + ((outside >> 2) & 1);
        if (count >= 2)
        {
            // Past an edge or a corner of the box: the grown box is rounded there, so the ray may still miss.
            float best = float.MaxValue;
            var corner = Corner(h, signs);
            for (int axis = 0; axis < 3; axis++)
            {
                // The edges along each axis that is not outside; at a corner, all three edges that meet there.
                if (count == 2 && (outside & (1 << axis)) != 0) continue;
                var far = corner;
                SetComponent(ref far, axis, -Geometry.Component(corner, axis));
                if (RayGeometry.RayCapsule(corner, far, r, o, d, maxDistance, out float te, out _) && te < best) best = te;
            }
            if (best > maxDistance) return false;
            t = best;
            p = o + d * t;
        }
        distance = t;
        var between = p - Vector3.Clamp(p, -h, h);
        normal = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : -d;
        return true;
    }

    /// <summary>The corner on the sides the bits say (bit set: the + side of that axis).</summary>
    private static Vector3 Corner(Vector3 h, int signs) =>
        new((signs & 1) != 0 ? h.X : -h.X, (signs & 2) != 0 ? h.Y : -h.Y, (signs & 4) != 0 ? h.Z : -h.Z);

    /// <summary>Entry of a ray into an axis-aligned box within maxDistance; 0 when it starts inside.</summary>
    private static bool RayBox(Vector3 min, Vector3 max, Vector3 o, Vector3 d, float maxDistance, out float enter)
    {
        enter = 0f;
        float exit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = Geometry.Component(o, axis), di = Geometry.Component(d, axis);
            float lo = Geometry.Component(min, axis), hi = Geometry.Component(max, axis);
            if (MathF.Abs(di) <= Geometry.Epsilon)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
