/*
 * Answers how physics shapes stand to each other: which points are closest, whether they touch,
 * and which way and how far a capsule must move to come free. A shape that is not a box is treated
 * as a segment with a radius, so a capsule test comes down to a closest-point search whose squared
 * distance is compared with a squared radius. The box tests move points into the box's local
 * frame, where its faces lie at plus and minus the half extents. A contact uses the closest points
 * while the segment stays off the shape, and picks an exit face once the segment is inside a box.
 * Touching exactly counts as overlapping.
 */
using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Exact tests between the two shape kinds (capsule-or-sphere, oriented box): closest points, overlaps and
/// contacts. Every routine works on values only and allocates nothing.
/// </summary>
internal static class Geometry
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 3e-5 is handled as a
    /// point; the parallel test scales it by both squared lengths.
    /// </summary>
    internal const float Epsilon = 1e-9f;

    public static float ClosestParameterOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment without length would divide by zero; 0 selects a, which is how a sphere-like
        // shape with equal ends works.
        if (lengthSquared <= Epsilon) return 0f;
        return Mathf.Clamp01(Vector3.Dot(p - a, ab) / lengthSquared);
    }

    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b) =>
        a + (b - a) * ClosestParameterOnSegment(p, a, b);

    /// <summary>Closest points of two segments (the first of them when they run parallel).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            // The first segment is only a point here, so this projects p1 onto the second segment.
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                // The second segment is only a point, so this projects p2 onto the first.
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // The denominator is a * e times the squared sine of the angle between the
                // segments, so comparing it with a * e makes the parallel test independent of
                // length. Parallel segments start from s = 0 and rely on the clamping of t below
                // to correct s.
                s = denominator > Epsilon * a * e ? Mathf.Clamp01((b * f - c * e) / denominator) : 0f;
                t = (b * s + f) / e;
                // When t leaves 0..1, the nearest point on the second segment is an end, and s
                // must be solved again for that end. For (0,0,0)-(2,0,0) against (5,1,0)-(8,1,0),
                // s starts at 0 and t at -15/9; t becomes 0 and s becomes 10/4 clamped to 1,
                // giving (2,0,0) and (5,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Mathf.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Mathf.Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Squared distance between a segment and a box, exact: along the segment it is a piecewise quadratic
    /// whose pieces end where a coordinate crosses a face plane.
    /// </summary>
    public static float SegmentBoxDistanceSquared(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var p = box.ToLocal(a);
        var v = box.ToLocalDirection(b - a);
        var h = box.HalfExtents;
        // Room for the two ends plus at most two face crossings on each of three axes.
        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float vi = Component(v, axis);
            // A coordinate that barely changes crosses no face plane within the segment, and
            // dividing by it would blow up.
            if (MathF.Abs(vi) <= Epsilon) continue;
            float pi = Component(p, axis), hi = Component(h, axis);
            float t1 = (-hi - pi) / vi, t2 = (hi - pi) / vi;
            if (t1 > 0f && t1 < 1f) breaks[count++] = t1;
            if (t2 > 0f && t2 < 1f) breaks[count++] = t2;
        }
        var used = breaks[..count];
        used.Sort();
        float best = float.MaxValue;
        float bestT = 0f;
        for (int k = 0; k + 1 < count; k++)
        {
            float t0 = used[k], t1 = used[k + 1];
            if (t1 - t0 <= 1e-12f && count > 2) continue;
            // No coordinate changes sides within a piece, so its midpoint tells which face, if
            // any, each axis is measured from.
            float mid = (t0 + t1) * 0.5f;
            float qa = 0f, qb = 0f, qc = 0f;
            for (int axis = 0; axis < 3; axis++)
            {
                float pi = Component(p, axis), vi = Component(v, axis), hi = Component(h, axis);
                float x = pi + mid * vi;
                float offset;
                if (x > hi) offset = pi - hi;
                else if (x < -hi) offset = pi + hi;
                else continue;
                // Sums (offset + t * vi)² over the axes that lie outside, collected as qa * t² +
                // qb * t + qc; an axis between its faces adds nothing.
                qa += vi * vi;
                qb += 2f * vi * offset;
                qc += offset * offset;
            }
            // The parabola's lowest point, held within the piece; a constant piece takes its
            // start. With half extents of 1, p = (-3,2,0) and v = (6,0,0), the first piece is
            // 0..1/3 with qa = 36, qb = -24 and qc = 5, so t = 1/3 and the squared distance is 1.
            float t = qa > Epsilon ? Mathf.Clamp(-qb / (2f * qa), t0, t1) : t0;
            float value = (qa * t + qb) * t + qc;
            // The strict comparison keeps the earliest of equal pieces, so a segment passing
            // through the box reports about where it enters.
            if (value < best)
            {
                best = value;
                bestT = t;
            }
        }
        var local = p + v * bestT;
        onSegment = a + (b - a) * bestT;
        onBox = box.ToWorld(Vector3.Clamp(local, -h, h));
        // Measured again from the returned points, so the distance agrees with them.
        return MathF.Max(0f, (onSegment - onBox).LengthSquared());
    }

    public static bool Contains(in WorldShape shape, Vector3 point)
    {
        if (!shape.IsBox) return (point - ClosestPointOnSegment(point, shape.A, shape.B)).LengthSquared() <= shape.Radius * shape.Radius;
        var local = Vector3.Abs(shape.ToLocal(point));
        var h = shape.HalfExtents;
        return local.X <= h.X && local.Y <= h.Y && local.Z <= h.Z;
    }

    /// <summary>Whether a ball touches a shape (the fast path of sphere queries).</summary>
    public static bool SphereOverlaps(Vector3 center, float radius, in WorldShape shape)
    {
        if (!shape.IsBox)
        {
            float reach = radius + shape.Radius;
            return (center - ClosestPointOnSegment(center, shape.A, shape.B)).LengthSquared() <= reach * reach;
        }
        var local = shape.ToLocal(center);
        // How far the centre lies beyond the faces on each axis, zero between them. Local (3,2,0)
        // with half extents of 1 gives (2,1,0), squared length 5: radius 2 misses and 2.5 touches.
        var outside = Vector3.Max(Vector3.Abs(local) - shape.HalfExtents, Vector3.Zero);
        return outside.LengthSquared() <= radius * radius;
    }

    public static bool Overlaps(in WorldShape x, in WorldShape y)
    {
        // Cheap rejection by world bounds, which must be up to date with the shape or a real
        // overlap is lost.
        if (x.Max.X < y.Min.X || x.Min.X > y.Max.X || x.Max.Y < y.Min.Y || x.Min.Y > y.Max.Y ||
            x.Max.Z < y.Min.Z || x.Min.Z > y.Max.Z)
        {
            return false;
        }
        if (!x.IsBox && !y.IsBox)
        {
            ClosestSegmentSegment(x.A, x.B, y.A, y.B, out var c1, out var c2);
            float reach = x.Radius + y.Radius;
            return (c1 - c2).LengthSquared() <= reach * reach;
        }
        if (x.IsBox && y.IsBox) return BoxesOverlap(x, y);
        // Exactly one of the two is a box by now, so the other must be the capsule.
        ref readonly var box = ref x.IsBox ? ref x : ref y;
        ref readonly var capsule = ref x.IsBox ? ref y : ref x;
        return SegmentBoxDistanceSquared(box, capsule.A, capsule.B, out _, out _) <= capsule.Radius * capsule.Radius;
    }

    /// <summary>
    /// How a capsule (segment a-b, radius r) stands to a shape: the unit normal pointing from the shape toward
    /// the capsule, the gap (negative when they overlap) and the touching point on the shape's surface.
    /// </summary>
    public static ShapeContact Contact(Vector3 a, Vector3 b, float radius, in WorldShape shape)
    {
        if (!shape.IsBox)
        {
            ClosestSegmentSegment(a, b, shape.A, shape.B, out var c1, out var c2);
            var between = c1 - c2;
            float distance = between.Length();
            // Segments that meet leave no direction to normalise, so up stands in and the gap
            // becomes about minus both radii.
            var normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
            return new ShapeContact(normal, distance - radius - shape.Radius, c2 + normal * shape.Radius);
        }
        float squared = SegmentBoxDistanceSquared(shape, a, b, out var onSegment, out var onBox);
        // The square of the 1e-6 limit used for capsules; any closer and the difference is too
        // short to give a normal.
        if (squared > 1e-12f)
        {
            float distance = MathF.Sqrt(squared);
            return new ShapeContact((onSegment - onBox) / distance, distance - radius, onBox);
        }
        return DeepBoxContact(a, b, onSegment, radius, shape);
    }

    /// <summary>The segment crosses the box: push the deepest of its likely points out through the nearest face.</summary>
    private static ShapeContact DeepBoxContact(Vector3 a, Vector3 b, Vector3 entry, float radius, in WorldShape box)
    {
        Span<Vector3> candidates = stackalloc Vector3[] { entry, a, b, (a + b) * 0.5f };
        var h = box.HalfExtents;
        // Starts below zero so that a point lying exactly on a face, with depth 0, is still
        // accepted.
        float bestDepth = -1f;
        int bestAxis = 1;
        float bestSign = 1f;
        var bestLocal = Vector3.Zero;
        foreach (var candidate in candidates)
        {
            var local = box.ToLocal(candidate);
            var inside = h - Vector3.Abs(local);
            if (inside.X < 0f || inside.Y < 0f || inside.Z < 0f) continue;
            // The axis with the least room to a face is the shortest way out; ties go to X, then
            // Y.
            int axis = inside.X <= inside.Y && inside.X <= inside.Z ? 0 : inside.Y <= inside.Z ? 1 : 2;
            float depth = Component(inside, axis);
            if (depth <= bestDepth) continue;
            bestDepth = depth;
            bestAxis = axis;
            bestSign = Component(local, axis) < 0f ? -1f : 1f;
            bestLocal = local;
        }
        // Rounding can put all candidates just outside; the defaults then give the box's own +Y
        // face, its centre as the touching point, and a gap of -radius.
        if (bestDepth < 0f) bestDepth = 0f;
        var normal = box.Axis(bestAxis) * bestSign;
        var surfaceLocal = bestLocal;
        SetComponent(ref surfaceLocal, bestAxis, bestSign * Component(h, bestAxis));
        // The segment must first reach the face and then clear it by the radius. At local
        // (0,0.8,0) with half extents of 1 and radius 0.5, the depth is 0.2, the gap -0.7 and the
        // local surface point (0,1,0).
        return new ShapeContact(normal, -(bestDepth + radius), box.ToWorld(surfaceLocal));
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes and edge cross products).</summary>
    private static bool BoxesOverlap(in WorldShape x, in WorldShape y)
    {
        Span<float> rotation = stackalloc float[9];
        Span<float> absolute = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                rotation[i * 3 + j] = Vector3.Dot(x.Axis(i), y.Axis(j));
                // Nearly parallel edges have a cross product close to zero, where rounding alone
                // could appear to separate the boxes; the padding tips such cases toward overlap.
                absolute[i * 3 + j] = MathF.Abs(rotation[i * 3 + j]) + 1e-6f;
            }
        }
        var offset = y.Center - x.Center;
        // The offset between centres in x's frame, so the tests below need only the rotation
        // table.
        var t = new Vector3(Vector3.Dot(offset, x.Axis0), Vector3.Dot(offset, x.Axis1), Vector3.Dot(offset, x.Axis2));
        var ha = x.HalfExtents;
        var hb = y.HalfExtents;
        for (int i = 0; i < 3; i++)
        {
            float ra = Component(ha, i);
            // y's half size projected onto x's axis i; the boxes are apart if the centres lie
            // further away than both half sizes together.
            float rb = hb.X * absolute[i * 3] + hb.Y * absolute[i * 3 + 1] + hb.Z * absolute[i * 3 + 2];
            if (MathF.Abs(Component(t, i)) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha.X * absolute[j] + ha.Y * absolute[3 + j] + ha.Z * absolute[6 + j];
            float rb = Component(hb, j);
            float projected = t.X * rotation[j] + t.Y * rotation[3 + j] + t.Z * rotation[6 + j];
            if (MathF.Abs(projected) > ra + rb) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis here is x's axis i crossed with y's axis j. It is not normalised, which
                // is harmless because both sides of the comparison scale with its length.
                float ra = Component(ha, i1) * absolute[i2 * 3 + j] + Component(ha, i2) * absolute[i1 * 3 + j];
                float rb = Component(hb, j1) * absolute[i * 3 + j2] + Component(hb, j2) * absolute[i * 3 + j1];
                float projected = Component(t, i2) * rotation[i1 * 3 + j] - Component(t, i1) * rotation[i2 * 3 + j];
                if (MathF.Abs(projected) > ra + rb) return false;
            }
        }
        // None of the 15 axes (3 + 3 + 9) separates the boxes, which proves that they overlap, up
        // to the padding.
        return true;
    }

    internal static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
