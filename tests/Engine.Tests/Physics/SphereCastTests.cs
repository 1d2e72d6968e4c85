/*
 * Checks World.SphereCast, which sweeps a ball along a line and reports the first collider it
 * touches, with the distance travelled by the ball's centre. Hand-computed cases come from a table
 * and from Build, and a random test compares the cast with a ball moved along in tiny steps and
 * tested by OverlapSphere. Further tests cover a ball that starts in contact, masks and triggers,
 * moved colliders and refused input. The last one measures that repeated casts allocate no memory.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class SphereCastTests
{
    // Shape, ball origin, direction, radius -> distance the centre travels, surface normal at the touch.
    public static TheoryData<string, Vector3, Vector3, float, float, Vector3> Cases => new()
    {
        { "sphere", new Vector3(0, 1, -10), Vector3.UnitZ, 0.5f, 8.5f, -Vector3.UnitZ },
        { "box face", new Vector3(-10, 1, 0), Vector3.UnitX, 0.5f, 8.5f, -Vector3.UnitX },
        { "box from above", new Vector3(0, 10, 0), -Vector3.UnitY, 1f, 7f, Vector3.UnitY },
        // Passing 0.3 outside the top edge, the ball of 0.5 meets the rounded edge, not the grown face.
        { "box edge", new Vector3(-10, 2.3f, 0), Vector3.UnitX, 0.5f, 9f - MathF.Sqrt(0.25f - 0.09f), Vector3.Normalize(new Vector3(-0.4f, 0.3f, 0f)) },
        { "standing capsule", new Vector3(-10, 1, 0), Vector3.UnitX, 0.5f, 9f, -Vector3.UnitX },
        { "lying capsule end", new Vector3(-10, 1, 0), Vector3.UnitX, 0.25f, 7.75f, -Vector3.UnitX },
    };

    /// <summary>
    /// The three box rows differ only in their ray and share the last branch, which would also take
    /// a misspelt name.
    /// </summary>
    private static Collider Build(PhysicsFixture f, string shape)
    {
        var at = new Vector3(0, 1, 0);
        return shape switch
        {
            "sphere" => f.Sphere("s", at, 1f),
            "standing capsule" => f.Capsule("c", at, 0.5f, 4f),
            "lying capsule end" => f.Capsule("c", at, 0.5f, 4f, new Vector3(0, 0, 90)),
            _ => f.Box("b", at, new Vector3(2, 2, 2)),
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ball_stops_where_it_first_touches_each_shape(string shape, Vector3 origin, Vector3 direction, float radius, float distance, Vector3 normal)
    {
        var f = new PhysicsFixture();
        var target = Build(f, shape);
        // Cast straight after building, with no step between. The shape name is the failure
        // message.
        Assert.True(f.World.SphereCast(origin, radius, direction, 100f, LayerMask.All, out var hit), shape);
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{shape}: normal {hit.Normal}");
        // The point is on the collider, one radius from the centre where it stopped.
        var centre = origin + direction * hit.Distance;
        Assert.Equal(radius, Vector3.Distance(centre, hit.Point), 3);
    }

    [Fact]
    public void A_ball_passing_just_beside_a_box_corner_misses_it_though_the_grown_box_would_not()
    {
        var f = new PhysicsFixture();
        f.Box("b", Vector3.Zero, new Vector3(2, 2, 2));
        // 0.4 outside the corner on two axes: inside the box grown by 0.5, but 0.57 from the corner.
        Assert.False(f.World.SphereCast(new Vector3(-10, 1.4f, 1.4f), 0.5f, Vector3.UnitX, 20f, LayerMask.All, out _));
        // Now 0.3 outside on both axes, which is √0.18 ≈ 0.42 from the corner and within the
        // radius of 0.5.
        Assert.True(f.World.SphereCast(new Vector3(-10, 1.3f, 1.3f), 0.5f, Vector3.UnitX, 20f, LayerMask.All, out _));
    }

    [Fact]
    public void Casts_agree_with_a_ball_stepped_along_the_way_for_turned_boxes_and_capsules()
    {
        var random = new Random(7);
        // Draws evenly between a and b, so 0.25 with 0.2 and 3 gives 0.9.
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        for (int trial = 0; trial < 300; trial++)
        {
            var f = new PhysicsFixture();
            bool box = trial % 2 == 0;
            var euler = new Vector3(R(0, 360), R(0, 360), R(0, 360));
            // Even trials use a box, odd ones a capsule. The capsule's height can be drawn smaller
            // than twice its radius, so such stubby shapes are compared as well.
            Collider target = box
                ? f.Box("b", Vector3.Zero, new Vector3(R(0.2f, 3), R(0.2f, 3), R(0.2f, 3)), euler: euler)
                : f.Capsule("c", Vector3.Zero, R(0.1f, 1), R(0.5f, 4), euler);
            // Starts 6 from the target's centre in a random direction and aims at a point near
            // that centre, so the trials contain both hits and misses.
            var origin = Vector3.Normalize(new Vector3(R(-1, 1), R(-1, 1), R(-1, 1))) * 6f;
            var aim = new Vector3(R(-1.5f, 1.5f), R(-1.5f, 1.5f), R(-1.5f, 1.5f));
            var direction = Vector3.Normalize(aim - origin);
            float radius = R(0.05f, 0.8f);
            var probe = new List<Collider>();
            // Stays at -1 when no step touches the target within 12, which stands for a miss
            // below.
            float stepped = -1f;
            for (float t = 0f; t <= 12f; t += 0.001f)
            {
                // Relies on OverlapSphere as the reference, so this test shows that the two
                // queries agree, not that either is right alone.
                f.World.OverlapSphere(origin + direction * t, radius, LayerMask.All, probe);
                if (probe.Count == 0) continue;
                stepped = t;
                break;
            }
            // The ball touches the target at its start. A cast passes over such a collider, so the
            // two methods could not be compared.
            if (stepped == 0f) continue;
            bool hit = f.World.SphereCast(origin, radius, direction, 12f, LayerMask.All, out var found);
            // The comparison binds tighter than the equality: this reads hit == (stepped > 0).
            Assert.True(hit == stepped > 0f, $"trial {trial}: cast {hit}, stepped {stepped}");
            // The first touching step lies up to 0.001 past the true contact, so the cast may be
            // slightly shorter. The rest of the margin is for rounding, as t is summed from
            // thousands of small additions.
            if (hit) Assert.InRange(found.Distance, stepped - 0.002f, stepped + 0.001f);
            Assert.NotNull(target);
        }
    }

    [Fact]
    public void A_ball_that_already_touches_a_wall_is_not_stopped_by_it_but_by_what_lies_ahead()
    {
        var f = new PhysicsFixture();
        // The wall's face is at z = 0 and the ball starts with its centre at -0.2 and a radius of
        // 0.3, so it is already 0.1 into the wall. Stopping there would leave a ball that touches
        // a wall unable to move away.
        var wall = f.Box("wall", new Vector3(0, 1, 0.5f), new Vector3(10, 2, 1));
        var post = f.Box("post", new Vector3(0, 1, -5), new Vector3(1, 2, 1));
        Assert.True(f.World.SphereCast(new Vector3(0, 1, -0.2f), 0.3f, -Vector3.UnitZ, 10f, LayerMask.All, out var hit));
        Assert.Same(post, hit.Collider);
        // From the post's face at z = -4.5 to the start is 4.3, less the radius gives 4.
        Assert.Equal(4.5f - 0.2f - 0.3f, hit.Distance, 3);
        Assert.NotNull(wall);
    }

    [Fact]
    public void The_nearest_collider_on_the_mask_is_hit_and_triggers_only_when_asked()
    {
        var f = new PhysicsFixture();
        var trigger = f.Box("volume", new Vector3(0, 1, 3), new Vector3(4, 4, 1), trigger: true);
        var other = f.Box("other layer", new Vector3(0, 1, 5), new Vector3(4, 4, 1), layer: 3);
        // Created before the nearer box, so creation order alone would give the wrong answer.
        var far = f.Box("far", new Vector3(0, 1, 30), new Vector3(4, 4, 1));
        var near = f.Box("near", new Vector3(0, 1, 20), new Vector3(4, 4, 1));
        var origin = new Vector3(0, 1, 0);
        // The trigger and the box on layer 3 both stand in front of the near box. The first is
        // left out by the trigger argument, the second by the mask.
        Assert.True(f.World.SphereCast(origin, 0.5f, Vector3.UnitZ, 50f, ~(1 << 3), out var hit, QueryTriggers.Ignore));
        Assert.Same(near, hit.Collider);
        // The near box's face is at 19.5, less the radius of 0.5. The cast of 18 further down
        // therefore ends short of it.
        Assert.Equal(19f, hit.Distance, 3);
        Assert.True(f.World.SphereCast(origin, 0.5f, Vector3.UnitZ, 50f, LayerMask.All, out hit, QueryTriggers.Collide));
        Assert.Same(trigger, hit.Collider);
        Assert.False(f.World.SphereCast(origin, 0.5f, Vector3.UnitZ, 18f, ~(1 << 3), out _, QueryTriggers.Ignore));
        Assert.NotNull(other);
        Assert.NotNull(far);
    }

    [Fact]
    public void A_moved_collider_is_found_where_it_now_stands()
    {
        var f = new PhysicsFixture();
        var rock = f.Box("rock", new Vector3(0, 1, 5), Vector3.One);
        Assert.True(f.World.SphereCast(new Vector3(0, 1, 0), 0.3f, Vector3.UnitZ, 10f, LayerMask.All, out _));
        // No step follows the move, so the casts must find the rock at x = 40, and nothing at its
        // old place, right away.
        rock.Transform.Position = new Vector3(40, 1, 5);
        Assert.False(f.World.SphereCast(new Vector3(0, 1, 0), 0.3f, Vector3.UnitZ, 10f, LayerMask.All, out _));
        Assert.True(f.World.SphereCast(new Vector3(40, 1, 0), 0.3f, Vector3.UnitZ, 10f, LayerMask.All, out var hit));
        Assert.Same(rock, hit.Collider);
    }

    /// <summary>
    /// Each row spoils one argument. Note the last: an infinite distance is refused here, although
    /// Raycast accepts it.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float> BadCasts => new()
    {
        { "non-finite origin", new Vector3(float.NaN, 0, 0), 0.5f, Vector3.UnitZ, 10f },
        { "negative radius", Vector3.Zero, -1f, Vector3.UnitZ, 10f },
        { "no direction", Vector3.Zero, 0.5f, Vector3.Zero, 10f },
        { "no distance", Vector3.Zero, 0.5f, Vector3.UnitZ, 0f },
        { "endless", Vector3.Zero, 0.5f, Vector3.UnitZ, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BadCasts))]
    public void A_cast_that_makes_no_sense_hits_nothing_and_says_why(string label, Vector3 origin, float radius, Vector3 direction, float distance)
    {
        var f = new PhysicsFixture();
        // Lies across the +Z path with its face at 4.5, so a row that was not refused could hit
        // it.
        f.Box("wall", new Vector3(0, 0, 5), new Vector3(10, 10, 1));
        Assert.False(f.World.SphereCast(origin, radius, direction, distance, LayerMask.All, out _), label);
        // The warning must contain the method's name, so that a reader of the log can tell which
        // call was refused.
        Assert.True(f.Log.Contains(LogLevel.Warning, "SphereCast"), label);
    }

    [Fact]
    public void Casting_every_frame_allocates_nothing()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // Lays out 6 rows of 10 boxes, 3 apart. Integer division gives the row: box 27 is in
        // column 7 of row 2, at x = 6 and z = 10.
        for (int i = 0; i < 60; i++) f.Box("rock" + i, new Vector3(i % 10 * 3 - 15, 0.5f, i / 10 * 3 + 4), Vector3.One);
        void Cast(int i)
        {
            // The remainders by 7 and by 5 repeat after 35 casts, so the 200 warm-up casts go
            // through every combination at least five times.
            var origin = new Vector3(i % 7 - 3, 1.2f, -2);
            f.World.SphereCast(origin, 0.3f, new Vector3(0.1f * (i % 5), -0.2f, 1f), 15f, LayerMask.All, out _, QueryTriggers.Ignore);
        }
        // Warm-up: compiling the code and growing any reusable buffers may allocate the first
        // time, and that must not be counted.
        for (int i = 0; i < 200; i++) Cast(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) Cast(i);
        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it. Even one small allocation in 500 casts fails the test.
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
