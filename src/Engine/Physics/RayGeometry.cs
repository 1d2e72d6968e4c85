/*
 * Finds ray entry in closed form, by a route that depends on the shape. A box is tested as three
 * pairs of parallel faces in its own frame; any other shape is a cylinder side competing with a
 * sphere at each end, the nearest entry winning. Both routes first turn away an origin strictly
 * inside the shape, so one exactly on the surface goes on to the full test. The direction must
 * already have length 1, as PhysicsWorld.Raycast ensures, because the formulas leave its length
 * out.
 */
using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Where a ray (unit direction) first enters a capsule, sphere or oriented box; allocation-free.</summary>
internal static class RayGeometry
{
    /// <summary>
    /// First entry of a ray (unit direction) into a shape within maxDistance. A ray that starts inside the
    /// shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.IsBox
            ? RayBox(shape, origin, direction, maxDistance, out distance, out normal)
            : RayCapsule(shape.A, shape.B, shape.Radius, origin, direction, maxDistance, out distance, out normal);
    }

    public static bool RayCapsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        if ((origin - Geometry.ClosestPointOnSegment(origin, a, b)).LengthSquared() < radius * radius) return false;
        float best = float.MaxValue;
        var axis = b - a;
        float dd = axis.LengthSquared();
        if (dd > Geometry.Epsilon)
        {
            var m = origin - a;
            float nd = Vector3.Dot(direction, axis);
            float md = Vector3.Dot(m, axis);
            // Terms are scaled by dd, so the axis needs no normalising. This one nears zero as the
            // ray turns parallel to the axis, when only the end spheres can be entered.
            float qa = dd - nd * nd;
            if (qa > Geometry.Epsilon * dd)
            {
                // With a (0,0,0), b (0,2,0), radius 0.5 and a ray from (-3,1,0) along +X: qa 4, qb
                // -12, qc 35, discriminant 4, so t is 2.5.
                float qb = dd * Vector3.Dot(m, direction) - nd * md;
                float qc = dd * (m.LengthSquared() - radius * radius) - md * md;
                float discriminant = qb * qb - qa * qc;
                if (discriminant >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                    // Position along the axis times dd: outside 0 to dd the endless cylinder was
                    // met past an end, which the spheres decide.
                    float s = md + t * nd;
                    if (t >= 0f && s >= 0f && s <= dd)
                    {
                        best = t;
                        var point = origin + direction * t;
                        normal = Mathf.Normalized(point - (a + axis * (s / dd)));
                    }
                }
            }
        }
        if (RaySphere(a, radius, origin, direction, out float ta) && ta < best)
        {
            best = ta;
            normal = Mathf.Normalized(origin + direction * ta - a);
        }
        if (dd > Geometry.Epsilon && RaySphere(b, radius, origin, direction, out float tb) && tb < best)
        {
            best = tb;
            normal = Mathf.Normalized(origin + direction * tb - b);
        }
        if (best > maxDistance) return false;
        distance = best;
        // With radius 0 the hit point can lie on the axis, leaving no offset to take a normal
        // from.
        if (normal == Vector3.Zero) normal = -direction;
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // Outside and heading away: the roots would lie behind the origin.
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The smaller root is the entry; from inside the sphere it is negative and becomes 0.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var o = box.ToLocal(origin);
        var d = box.ToLocalDirection(direction);
        var h = box.HalfExtents;
        var absolute = Vector3.Abs(o);
        if (absolute.X < h.X && absolute.Y < h.Y && absolute.Z < h.Z) return false;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = Geometry.Component(o, axis), di = Geometry.Component(d, axis), hi = Geometry.Component(h, axis);
            // A ray parallel to these faces never crosses them, so it must already run between
            // them.
            if (MathF.Abs(di) <= Geometry.Epsilon)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            if (t2 < exit) exit = t2;
            // The ray left one pair of faces before entering another, so it misses.
            if (enter > exit) return false;
        }
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        // The last pair entered holds the face hit; its normal opposes the ray.
        normal = box.Axis(enterAxis) * (Geometry.Component(d, enterAxis) > 0f ? -1f : 1f);
        return true;
    }
}
