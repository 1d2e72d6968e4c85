/*
 * Pins down what sphere overlap queries on the physics world return: which colliders, in what
 * order, and how they treat bad input. Each test builds its own fixture, places colliders, changes
 * some state and then queries, mostly without stepping the scene, so the queries must see current
 * transforms, sizes and flags by themselves. The list, array and yes-or-no forms of the query are
 * expected to follow the same rules. Tests on warnings read the count from the fixture's log,
 * which starts fresh with each fixture.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class OverlapTests
{
    [Fact]
    public void Overlap_results_come_in_creation_order_whatever_their_distance_or_cell()
    {
        var f = new PhysicsFixture();
        // Created far-first and spread over cell borders (cells are 4 m), so neither distance nor cell order matches creation.
        var far = f.Sphere("far", new Vector3(3.9f, 0, 3.9f), 0.5f);
        var near = f.Box("near", new Vector3(0.1f, 0, 0), Vector3.One);
        var two = f.Scene.Create("two colliders");
        two.Transform.Position = new Vector3(-3.9f, 0, -0.1f);
        // Two colliders on one object are reported separately, in the order they were added, which
        // is why four objects give five results.
        var first = two.AddComponent<SphereCollider>();
        var second = two.AddComponent<BoxCollider>();
        var middle = f.Capsule("middle", new Vector3(-1, 0, 4.1f), 0.5f, 2f);
        var results = new List<Collider>();
        // The farthest centre is about 5.5 from the origin, so a radius of 6 reaches all five.
        Assert.Equal(5, f.World.OverlapSphere(Vector3.Zero, 6f, LayerMask.All, results));
        Assert.Equal(new Collider[] { far, near, first, second, middle }, results);
    }

    /// <summary>
    /// Each name is also the key of the switch in the test below. A name changed on one side only
    /// would match no case, leave the target untouched and so test a plain visible sphere.
    /// </summary>
    public static TheoryData<string, bool> FilterCases => new()
    {
        { "layer outside the mask", false },
        { "layer changed onto the mask after creation", true },
        { "inactive object", false },
        { "disabled collider", false },
        { "disabled and enabled again", true },
        { "trigger, queries ignore", false },
        { "trigger, global setting on", true },
        { "destroyed this frame, not yet gone", true },
        { "destroyed last frame", false },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Overlaps_report_enabled_colliders_of_active_objects_on_the_mask(string setup, bool expected)
    {
        var f = new PhysicsFixture();
        var target = f.Sphere("target", new Vector3(1, 0, 0), 0.5f, layer: 6);
        int mask = LayerMask.Of(6);
        // The row with the global setting on changes nothing but the trigger flag, so it relies on
        // a new world letting queries report triggers.
        var triggers = QueryTriggers.UseGlobal;
        switch (setup)
        {
            case "layer outside the mask": mask = LayerMask.Of(5, 7); break;
            case "layer changed onto the mask after creation":
                target.GameObject.Layer = 9;
                mask = LayerMask.Of(9);
                break;
            case "inactive object": target.GameObject.SetActive(false); break;
            case "disabled collider": target.Enabled = false; break;
            case "disabled and enabled again":
                target.Enabled = false;
                target.Enabled = true;
                break;
            case "trigger, queries ignore": target.IsTrigger = true; triggers = QueryTriggers.Ignore; break;
            case "trigger, global setting on": target.IsTrigger = true; break;
            // Destruction is deferred: with no step after this call, the object is still present
            // and must still be reported.
            case "destroyed this frame, not yet gone": f.Scene.Destroy(target.GameObject); break;
            case "destroyed last frame":
                f.Scene.Destroy(target.GameObject);
                // The step completes the pending destruction, which is the only difference from
                // the case above.
                f.Scene.Step(PhysicsFixture.Dt);
                break;
        }
        var results = new List<Collider>();
        // The target spans x = 0.5 to 1.5, well inside the query's reach of 1, so only the filter
        // can hide it. The list form and the yes-or-no form must agree.
        Assert.Equal(expected ? 1 : 0, f.World.OverlapSphere(Vector3.Zero, 1f, mask, results, triggers));
        Assert.Equal(expected, f.World.CheckSphere(Vector3.Zero, 1f, mask, triggers));
    }

    /// <summary>
    /// The gap from x = 2 to the corner is 2 - 1.414 = 0.586, between the radii 0.55 and 0.6. The
    /// point (1.2, 1.2) is 1.697 out along the diagonal, 0.697 from the turned face, yet inside the
    /// cube's axis-aligned bounds and only 0.283 from an unturned corner, so 0.35 exposes a test
    /// that uses either. In the last row, 3 - 1.8 = 1.2 lies within the corner's reach.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> ShapeCases => new()
    {
        // A 2 m cube turned 45 degrees about Y at the origin: its corner reaches x = 1.414.
        { "beyond the turned corner", new Vector3(2.0f, 0, 0), 0.55f, false },
        { "touching the turned corner", new Vector3(2.0f, 0, 0), 0.6f, true },
        { "off the face, where an unturned box would reach", new Vector3(1.2f, 0, 1.2f), 0.35f, false },
        { "centre far, body reaching in", new Vector3(0, 0, 3f), 1.8f, true },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Overlap_follows_the_real_shape_not_its_bounds(string name, Vector3 center, float radius, bool expected)
    {
        var f = new PhysicsFixture();
        f.Box("turned", Vector3.Zero, new Vector3(2, 2, 2), euler: new Vector3(0, 45, 0));
        Assert.True(expected == f.World.CheckSphere(center, radius, LayerMask.All), name);
    }

    [Fact]
    public void Colliders_follow_moved_parents_and_changed_sizes_without_a_frame_step()
    {
        var f = new PhysicsFixture();
        var parent = f.Scene.Create("parent");
        var child = f.Scene.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        var sphere = child.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        // Only the parent moves. Turning it 90 degrees about Y swings the child's local +Z offset
        // onto +X, giving 20 + 1 = 21.
        parent.Transform.Position = new Vector3(20, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The child now sits at (21, 0, 0).
        Assert.True(f.World.CheckSphere(new Vector3(21, 0, 0), 0.1f, LayerMask.All));
        // The place the child occupied before the move must be empty, so no stale entry may remain
        // there.
        Assert.False(f.World.CheckSphere(new Vector3(0, 0, 1), 0.5f, LayerMask.All));
        // The centres are 2 apart: radii 0.25 + 0.5 fall short, while 2 + 0.5 after the resize
        // reaches.
        Assert.False(f.World.CheckSphere(new Vector3(23, 0, 0), 0.5f, LayerMask.All));
        sphere.Radius = 2f;
        Assert.True(f.World.CheckSphere(new Vector3(23, 0, 0), 0.5f, LayerMask.All));
    }

    [Fact]
    public void The_array_form_keeps_the_first_colliders_in_order_when_the_buffer_is_short()
    {
        var f = new PhysicsFixture();
        var made = new List<Collider>();
        // Spheres are made from x = 4 down to x = 0, farthest first. A buffer filled by distance
        // would hold the last three instead of the first three.
        for (int i = 0; i < 5; i++) made.Add(f.Sphere("s" + i, new Vector3(4 - i, 0, 0), 0.5f));
        var buffer = new Collider[3];
        // The return value is the number written to the buffer, not the five colliders that
        // matched.
        Assert.Equal(3, f.World.OverlapSphereNonAlloc(Vector3.Zero, 10f, buffer, LayerMask.All));
        Assert.Equal(made.GetRange(0, 3), buffer);
    }

    /// <summary>
    /// The sizes lie on either side of the 4 m default, so colliders must be regrouped into both
    /// smaller and larger cells.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(16f)]
    public void Changing_the_cell_size_keeps_every_collider_findable(float cellSize)
    {
        var f = new PhysicsFixture();
        for (int i = 0; i < 50; i++) f.Sphere("s" + i, new Vector3(i * 3.3f, 0, i * -2.1f), 0.5f);
        var before = new List<Collider>();
        f.World.OverlapSphere(new Vector3(60, 0, -40), 30f, LayerMask.All, before);
        // Set while the colliders already exist, so they have to be filed again under the new
        // cells.
        f.World.CellSize = cellSize;
        var after = new List<Collider>();
        f.World.OverlapSphere(new Vector3(60, 0, -40), 30f, LayerMask.All, after);
        // Guards the comparison below, which two empty lists would also satisfy. That comparison
        // covers order as well as content.
        Assert.NotEmpty(before);
        Assert.Equal(before, after);
    }

    public static TheoryData<string, Vector3, float> BadInput => new()
    {
        { "negative radius", Vector3.Zero, -1f },
        { "NaN radius", Vector3.Zero, float.NaN },
        { "NaN centre", new Vector3(0, float.NaN, 0), 1f },
        { "infinite centre", new Vector3(float.PositiveInfinity, 0, 0), 1f },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void A_bad_sphere_logs_one_warning_and_finds_nothing(string name, Vector3 center, float radius)
    {
        var f = new PhysicsFixture();
        f.Sphere("target", Vector3.Zero, 1f);
        // The list starts with an entry, so finding it empty afterwards shows that a refused query
        // still clears old results.
        var results = new List<Collider> { null! };
        Assert.Equal(0, f.World.OverlapSphere(center, radius, LayerMask.All, results));
        Assert.Empty(results);
        Assert.Equal(1, f.Log.WarningCount);
        Assert.False(f.World.CheckSphere(center, radius, LayerMask.All), name);
        // Each refused call logs its own warning, so the second query raises the count to two.
        Assert.Equal(2, f.Log.WarningCount);
    }

    /// <summary>
    /// A refused value leaves the previous one in place. One bad component rejects the whole
    /// vector, as with the box size. The five warnings are one for the sphere, one for the box and
    /// three for the controller, whose expected values are its defaults.
    /// </summary>
    [Fact]
    public void Negative_or_non_finite_collider_sizes_are_refused_with_a_warning_each()
    {
        var f = new PhysicsFixture();
        var sphere = f.Sphere("s", Vector3.Zero, 1f);
        sphere.Radius = -2f;
        var box = f.Box("b", new Vector3(5, 0, 0), Vector3.One);
        box.Size = new Vector3(1, -1, 1);
        var controller = f.Controller(new Vector3(10, 0, 0));
        controller.Radius = -0.1f;
        controller.Height = float.NaN;
        controller.Center = new Vector3(float.NaN, 0, 0);
        Assert.Equal(1f, sphere.Radius);
        Assert.Equal(Vector3.One, box.Size);
        Assert.Equal((0.5f, 2f), (controller.Radius, controller.Height));
        Assert.Equal(new Vector3(0, 1, 0), controller.Center);
        Assert.Equal(5, f.Log.WarningCount);
    }
}
