/*
 * Checks the exact box, segment and capsule maths against slower answers that are easy to trust,
 * or against results worked out by hand. The random tests build shapes from fixed seeds, so a
 * failing trial number can be reproduced, and compare the exact answer with point sampling.
 * Because sampling errs in one direction only, each comparison is strict on one side and tolerant
 * on the other. The table tests feed named cases to the box overlap and capsule ray functions, and
 * the name becomes the failure message.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class GeometryTests
{
    private static Vector3 RandomVector(Random random, float scale) =>
        new((float)(random.NextDouble() * 2 - 1) * scale, (float)(random.NextDouble() * 2 - 1) * scale, (float)(random.NextDouble() * 2 - 1) * scale);

    /// <summary>
    /// Normalising is what makes this a rotation: the four random components have no fixed length,
    /// and a non-unit quaternion would scale or skew the shapes built from it.
    /// </summary>
    private static Quaternion RandomRotation(Random random) =>
        Quaternion.Normalize(new Quaternion(RandomVector(random, 1), (float)random.NextDouble() * 2 - 1));

    /// <summary>
    /// Walks the segment in small steps and, for each point, clamps its box-local position to the
    /// half extents to get the nearest point of the box. A point inside the box clamps to itself
    /// and gives distance 0. The smallest value can only be equal to or above the true distance, as
    /// the real closest point may lie between two samples.
    /// </summary>
    private static float BruteSegmentBoxDistance(in WorldShape box, Vector3 a, Vector3 b)
    {
        float best = float.MaxValue;
        const int samples = 4000;
        // The inclusive bound gives 4001 points, so both ends of the segment are tested, where the
        // closest point often lies.
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)samples);
            var local = Vector3.Clamp(box.ToLocal(p), -box.HalfExtents, box.HalfExtents);
            best = MathF.Min(best, Vector3.Distance(p, box.ToWorld(local)));
        }
        return best;
    }

    [Fact]
    public void Segment_to_box_distance_matches_a_dense_sampling_for_turned_boxes()
    {
        var random = new Random(7);
        for (int trial = 0; trial < 300; trial++)
        {
            // The added 0.05 keeps every half extent above zero, so no trial gets a flat box.
            var box = WorldShape.Box(RandomVector(random, 2), RandomRotation(random), Vector3.Abs(RandomVector(random, 1.5f)) + new Vector3(0.05f));
            var a = RandomVector(random, 4);
            // Every tenth trial collapses the segment to a single point, which exercises the
            // zero-length case where dividing by the segment's length would fail.
            var b = trial % 10 == 0 ? a : RandomVector(random, 4);
            float exact = MathF.Sqrt(Geometry.SegmentBoxDistanceSquared(box, a, b, out var onSegment, out var onBox));
            float brute = BruteSegmentBoxDistance(box, a, b);
            // Sampling cannot go below the true minimum, so the exact answer may exceed it only by
            // float rounding.
            Assert.True(exact <= brute + 1e-4f, $"trial {trial}: exact {exact} above sampled {brute}");
            // The segment is at most 8·√3 ≈ 13.9 long, so samples lie at most about 0.0035 apart
            // and the nearest one is within 0.0018 of the closest point. The sampled distance is
            // too large by no more than that, which 0.005 covers.
            Assert.True(exact >= brute - 5e-3f, $"trial {trial}: exact {exact} far below sampled {brute}");
            // The two returned points must be the pair that yields the distance, not just any
            // points on the two shapes.
            Assert.Equal(exact, Vector3.Distance(onSegment, onBox), 3);
        }
    }

    /// <summary>
    /// The first box is the cube from -1 to 1. Touching at 1 + 1 = 2 counts as overlap. The cube
    /// turned twice by 45 degrees reaches 1.707 along x, so at 2.3 it comes in to 0.593. The slab
    /// reaches 1.2 · 0.707 ≈ 0.85 along x: at 1.9 it stops at 1.05, clear of the cube, while at 1.5
    /// it gets to 0.65.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, bool> BoxPairs => new()
    {
        // name, centre of the second box, its Euler angles, its half extents, overlap expected
        { "apart along x", new Vector3(2.1f, 0, 0), Vector3.Zero, Vector3.One, false },
        { "touching faces", new Vector3(2f, 0, 0), Vector3.Zero, Vector3.One, true },
        { "corner into face", new Vector3(2.3f, 0, 0), new Vector3(0, 45, 45), Vector3.One, true },
        { "slab beside the corner", new Vector3(1.9f, 1.9f, 0), new Vector3(0, 0, 45), new Vector3(1, 0.2f, 1), false },
        { "slab across the corner", new Vector3(1.5f, 1.5f, 0), new Vector3(0, 0, 45), new Vector3(1, 0.2f, 1), true },
        { "small inside large", new Vector3(0.2f, 0.1f, 0), new Vector3(10, 20, 30), new Vector3(0.1f), true },
    };

    [Theory]
    [MemberData(nameof(BoxPairs))]
    public void Oriented_boxes_overlap_only_when_no_axis_separates_them(string name, Vector3 center, Vector3 euler, Vector3 half, bool expected)
    {
        var first = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
        var second = WorldShape.Box(center, Mathf.Euler(euler), half);
        Assert.True(expected == Geometry.Overlaps(first, second), name);
        // Swapping the arguments changes whose axes are tried first, but must not change the
        // answer.
        Assert.True(expected == Geometry.Overlaps(second, first), name + " (swapped)");
    }

    [Fact]
    public void Box_pair_test_agrees_with_point_sampling_on_random_pairs()
    {
        var random = new Random(11);
        int disagreements = 0;
        for (int trial = 0; trial < 200; trial++)
        {
            var x = WorldShape.Box(RandomVector(random, 1), RandomRotation(random), Vector3.Abs(RandomVector(random, 1)) + new Vector3(0.1f));
            var y = WorldShape.Box(RandomVector(random, 2.5f), RandomRotation(random), Vector3.Abs(RandomVector(random, 1)) + new Vector3(0.1f));
            bool sampled = false;
            // Stops at the first shared point, since one is enough to prove overlap; only pairs
            // without a hit pay for all 20000 samples.
            for (int i = 0; i < 20000 && !sampled; i++)
            {
                // Picks a point evenly inside x by scaling a -1 to 1 cube by the half extents.
                // Sampling x alone is enough, because overlapping boxes share a point that lies in
                // both.
                var local = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1) * x.HalfExtents;
                sampled = Geometry.Contains(y, x.ToWorld(local));
            }
            bool exact = Geometry.Overlaps(x, y);
            // Sampling can miss a thin overlap but can never find one that is not there.
            if (sampled) Assert.True(exact, $"trial {trial}: sampled overlap the test denied");
            else if (exact) disagreements++;
        }
        // Without this limit, an overlap test that answered true for every pair would pass. Up to
        // 19 of the 200 pairs may overlap too thinly for sampling to notice.
        Assert.True(disagreements < 20, $"{disagreements} overlaps no sample found");
    }

    /// <summary>
    /// The caps extend the capsule to y = ±1.5, so a ray from y = 5 travels 3.5 and one from y = -4
    /// travels 2.5. From x = -5 the side is 5 - 0.5 = 4.5 away. At z = 0.6 the ray passes outside
    /// the 0.5 radius. A ray that starts inside counts as a miss, because it has no entry point.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, float, Vector3> CapsuleRays => new()
    {
        // name, origin, direction, hits, distance, normal; capsule from (0,-1,0) to (0,1,0), radius 0.5
        { "side of the cylinder", new Vector3(-5, 0, 0), Vector3.UnitX, true, 4.5f, -Vector3.UnitX },
        { "top cap", new Vector3(0, 5, 0), -Vector3.UnitY, true, 3.5f, Vector3.UnitY },
        { "bottom cap from below", new Vector3(0, -4, 0), Vector3.UnitY, true, 2.5f, -Vector3.UnitY },
        { "grazing past", new Vector3(-5, 0, 0.6f), Vector3.UnitX, false, 0, Vector3.Zero },
        { "pointing away", new Vector3(-5, 0, 0), -Vector3.UnitX, false, 0, Vector3.Zero },
        { "starting inside", new Vector3(0, 0.5f, 0), Vector3.UnitX, false, 0, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(CapsuleRays))]
    public void Rays_enter_capsules_at_the_first_surface_point(string name, Vector3 origin, Vector3 direction, bool hits, float distance, Vector3 normal)
    {
        bool hit = RayGeometry.RayCapsule(new Vector3(0, -1, 0), new Vector3(0, 1, 0), 0.5f, origin, direction, 100f, out float d, out var n);
        Assert.True(hits == hit, name);
        // On a miss only the return value is checked; the zero distance and normal in those rows
        // are not compared.
        if (!hits) return;
        Assert.Equal(distance, d, 3);
        PhysicsFixture.Near(normal, n);
    }
}
