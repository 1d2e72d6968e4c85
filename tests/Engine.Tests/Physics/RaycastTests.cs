/*
 * Checks World.Raycast against small scenes whose answers are worked out by hand. Each test builds
 * its own PhysicsFixture, places colliders through it and casts at once, so most answers must be
 * right without a scene step having run. Three theories draw rows from the tables beside them, and
 * ShapeCases names its shapes by strings that Build turns into colliders. The remaining tests
 * cover which collider wins, how far a ray reaches, refused input, camera rays, and colliders that
 * move or are destroyed.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Build puts the shapes at (0, 1, 0), so a distance is 10 minus the shape's reach towards the
    /// ray, or for rays from above 10 minus its top. The lying capsule, 4 long, reaches x = -2,
    /// which gives 8. The turned box is met 0.3 off its middle so the ray lands on one face and not
    /// on the upright edge, where two normals would be possible. That face lies √2 - 0.3 ≈ 1.114
    /// before the centre, so the distance is about 8.886.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape under test, ray origin, direction, expected distance, expected normal
        { "sphere", new Vector3(0, 1, -10), Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "box", new Vector3(-10, 1, 0), Vector3.UnitX, 9f, -Vector3.UnitX },
        { "box from above", new Vector3(0, 10, 0), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "box turned 45", new Vector3(-10, 1, 0.3f), Vector3.UnitX, 10f - (MathF.Sqrt(2f) - 0.3f), Vector3.Normalize(new Vector3(-1, 0, 1)) },
        { "box scaled 3 on x", new Vector3(-10, 1, 0), Vector3.UnitX, 7f, -Vector3.UnitX },
        { "standing capsule", new Vector3(0, 10, 0), -Vector3.UnitY, 7f, Vector3.UnitY },
        { "lying capsule", new Vector3(-10, 1, 0), Vector3.UnitX, 8f, -Vector3.UnitX },
        { "child of scaled parent", new Vector3(0, 1, -10), Vector3.UnitZ, 8f, -Vector3.UnitZ },
    };

    /// <summary>
    /// Returns the collider itself, so the test can check that the hit names this very object. The
    /// default branch builds the scaled-parent case, and a misspelt shape name would land there too
    /// instead of failing.
    /// </summary>
    private static Collider Build(PhysicsFixture f, string shape)
    {
        var at = new Vector3(0, 1, 0);
        switch (shape)
        {
            case "sphere": return f.Sphere("s", at, 1f);
            case "box":
            case "box from above": return f.Box("b", at, new Vector3(2, 2, 2));
            case "box turned 45": return f.Box("b", at, new Vector3(2, 2, 2), euler: new Vector3(0, 45, 0));
            case "box scaled 3 on x":
                var scaled = f.Box("b", at, new Vector3(2, 2, 2));
                // The scale is set after the box exists, so the cast has to pick up the later
                // transform. Half the width grows from 1 to 3, hence the expected distance of 7.
                scaled.Transform.LocalScale = new Vector3(3, 1, 1);
                return scaled;
            case "standing capsule": return f.Capsule("c", at, 0.5f, 4f);
            case "lying capsule": return f.Capsule("c", at, 0.5f, 4f, new Vector3(0, 0, 90));
            default:
                var parent = f.Scene.Create("parent");
                parent.Transform.LocalScale = new Vector3(2, 2, 2);
                var child = f.Scene.Create("child", parent.Transform);
                // The world position is set after parenting, so the parent's scale of 2 does not
                // shift the child. The scale still applies to the collider: its centre offset of
                // -0.5 becomes -1 in the world, and the expected 8 needs a world radius of 1 on
                // top of that.
                child.Transform.Position = at;
                var inChild = child.AddComponent<SphereCollider>();
                inChild.Center = new Vector3(0, 0, -0.5f);
                return inChild;
        }
    }

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void A_ray_reports_the_entry_point_normal_and_distance_of_each_shape(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var f = new PhysicsFixture();
        var target = Build(f, shape);
        // No step runs between building and casting, so a query has to find colliders that were
        // only just created. The shape name is the failure message.
        Assert.True(f.World.Raycast(origin, direction, 100f, LayerMask.All, out var hit), shape);
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        PhysicsFixture.Near(normal, hit.Normal);
        PhysicsFixture.Near(origin + direction * distance, hit.Point);
    }

    /// <summary>
    /// The bool says whether the ray should hit. The trigger rows pair the world's setting with the
    /// query's own argument, and the last of them shows that the argument wins.
    /// </summary>
    public static TheoryData<string, bool> FilterCases => new()
    {
        { "layer outside the mask", false },
        { "inactive object", false },
        { "inactive parent", false },
        { "disabled collider", false },
        { "trigger, queries ignore", false },
        { "trigger, global setting off", false },
        { "trigger, global setting on", true },
        { "trigger, query collides though global off", true },
        { "plain collider on the mask", true },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Rays_see_only_enabled_colliders_of_active_objects_on_the_mask(string setup, bool expected)
    {
        var f = new PhysicsFixture();
        // The box stands squarely in the ray's way with its front at z = 4.5, well within the 20
        // cast, so a miss can only come from the setup.
        var target = f.Box("target", new Vector3(0, 0, 5), Vector3.One, layer: 3);
        int mask = LayerMask.Of(3);
        // The row "trigger, global setting on" changes neither this value nor the world's setting,
        // so it also pins down that QueriesHitTriggers starts out true.
        var triggers = QueryTriggers.UseGlobal;
        switch (setup)
        {
            case "layer outside the mask": mask = LayerMask.Of(0, 4); break;
            case "inactive object": target.GameObject.SetActive(false); break;
            case "inactive parent":
                var parent = f.Scene.Create("parent");
                target.Transform.SetParent(parent.Transform);
                // Only the parent is switched off. The target's own flag stays on, so the ray must
                // respect the state of the whole chain above it.
                parent.SetActive(false);
                break;
            case "disabled collider": target.Enabled = false; break;
            case "trigger, queries ignore": target.IsTrigger = true; triggers = QueryTriggers.Ignore; break;
            case "trigger, global setting off": target.IsTrigger = true; f.World.QueriesHitTriggers = false; break;
            case "trigger, global setting on": target.IsTrigger = true; break;
            case "trigger, query collides though global off":
                target.IsTrigger = true;
                f.World.QueriesHitTriggers = false;
                triggers = QueryTriggers.Collide;
                break;
        }
        Assert.Equal(expected, f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, mask, out _, triggers));
        // Filtering a collider out is an ordinary miss and must not log anything, unlike the
        // malformed rays in BadInput.
        Assert.Equal(0, f.Log.WarningCount);
    }

    [Fact]
    public void The_nearest_collider_wins_even_when_a_farther_one_shares_its_cells()
    {
        var f = new PhysicsFixture();
        // A long turned wall: its bounds fill the cells from z = 4 on, so the walk tests it before the nearer post.
        f.Box("wall", new Vector3(0, 0, 25), new Vector3(1, 1, 60), euler: new Vector3(0, 45, 0));
        var post = f.Sphere("post", new Vector3(0, 0, 12), 0.5f);
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 200f, LayerMask.All, out var hit));
        // On the ray's line the wall begins at about z = 25 - 0.5·√2 ≈ 24.3 and the post at 12 -
        // 0.5 = 11.5. A walk that stopped at the first collider it tested would return the wall.
        Assert.Same(post, hit.Collider);
        Assert.Equal(11.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_it_and_finds_the_next()
    {
        var f = new PhysicsFixture();
        f.Sphere("around the origin", Vector3.Zero, 2f);
        var next = f.Box("next", new Vector3(0, 0, 10), Vector3.One);
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, LayerMask.All, out var hit));
        Assert.Same(next, hit.Collider);
    }

    /// <summary>
    /// The box's front face is at 10 - 0.5 = 9.5. A maximum of exactly 9.5 still hits, so the limit
    /// is inclusive, and infinity is a legal maximum.
    /// </summary>
    public static TheoryData<float, bool> DistanceCases => new()
    {
        { 9.4f, false }, { 9.5f, true }, { 300f, true }, { float.PositiveInfinity, true },
    };

    [Theory]
    [MemberData(nameof(DistanceCases))]
    public void A_ray_reaches_only_as_far_as_its_max_distance(float maxDistance, bool expected)
    {
        var f = new PhysicsFixture();
        f.Box("target", new Vector3(0, 0, 10), Vector3.One);
        Assert.Equal(expected, f.World.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance, LayerMask.All, out _));
    }

    [Fact]
    public void Far_targets_across_hundreds_of_cells_and_an_unbounded_ground_are_found()
    {
        var f = new PhysicsFixture();
        // The ground's top is at y = 0, so the first ray, level at y = 1, runs above it and cannot
        // hit it on the way.
        var ground = f.Ground(2000f);
        var far = f.Sphere("far", new Vector3(400, 1, 300), 1f);
        var direction = Vector3.Normalize(new Vector3(400, 0, 300));
        Assert.True(f.World.Raycast(new Vector3(0, 1, 0), direction, float.PositiveInfinity, LayerMask.All, out var hit));
        Assert.Same(far, hit.Collider);
        // The offset (400, 0, 300) is 500 long and the sphere's radius is 1, so the entry is at
        // 499. Two decimals are compared instead of three, as floats are coarser at this size.
        Assert.Equal(499f, hit.Distance, 2);
        // Cast straight down at a spot far from the sphere but inside the 2000-wide ground,
        // starting 50 above its top.
        Assert.True(f.World.Raycast(new Vector3(700, 50, -600), -Vector3.UnitY, 100f, LayerMask.All, out var down));
        Assert.Same(ground, down.Collider);
        Assert.Equal(50f, down.Distance, 3);
    }

    /// <summary>
    /// Each row spoils one argument and leaves the others usable, so the warning can be traced to
    /// that argument.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> BadInput => new()
    {
        { "zero direction", Vector3.Zero, Vector3.Zero, 10f },
        { "NaN origin", new Vector3(float.NaN, 0, 0), Vector3.UnitZ, 10f },
        { "NaN direction", Vector3.Zero, new Vector3(0, float.NaN, 1), 10f },
        { "zero max distance", Vector3.Zero, Vector3.UnitZ, 0f },
        { "negative max distance", Vector3.Zero, Vector3.UnitZ, -1f },
        { "NaN max distance", Vector3.Zero, Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void A_bad_ray_logs_one_warning_and_hits_nothing(string name, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var f = new PhysicsFixture();
        // Stands on the +Z line from the origin with its front at 4, so a row whose bad value
        // slipped through could report a hit.
        f.Sphere("target", new Vector3(0, 0, 5), 1f);
        Assert.False(f.World.Raycast(origin, direction, maxDistance, LayerMask.All, out var hit), name);
        // On a refused ray the out value must still be set, with no collider in it.
        Assert.Null(hit.Collider);
        Assert.Equal(1, f.Log.WarningCount);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_hits_what_the_camera_looks_at()
    {
        var f = new PhysicsFixture();
        var cameraObject = f.Scene.Create("camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0, 10, -10);
        cameraObject.Transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        // The screen size is set after the camera component was added, so ScreenPointToRay has to
        // use the size current at the call. The point (400, 300) is the exact middle of 800 by
        // 600.
        f.Scene.Rendering.ScreenWidth = 800;
        f.Scene.Rendering.ScreenHeight = 600;
        var target = f.Sphere("target", Vector3.Zero, 1f);
        f.Ground();
        // The camera is √200 ≈ 14.14 from the origin, so the sphere is entered at about 13.14,
        // just before the ground that passes through its centre.
        Assert.True(f.World.Raycast(camera.ScreenPointToRay(new Vector2(400, 300)), 100f, LayerMask.All, out var hit));
        Assert.Same(target, hit.Collider);
        // Same column but close to the screen's edge, so the ray leaves the sphere aside and must
        // meet something else on layer 0.
        Assert.True(f.World.Raycast(camera.ScreenPointToRay(new Vector2(400, 10)), 100f, LayerMask.Of(0), out var far));
        Assert.NotSame(target, far.Collider);
    }

    [Fact]
    public void A_moved_collider_is_found_at_its_new_place_at_once_and_a_destroyed_one_is_gone_after_the_frame()
    {
        var f = new PhysicsFixture();
        var target = f.Sphere("target", new Vector3(0, 0, 5), 1f);
        // Moved without a step afterwards. The two casts below check that the old place is empty
        // and the new one filled straight away.
        target.Transform.Position = new Vector3(50, 0, 5);
        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, LayerMask.All, out _));
        Assert.True(f.World.Raycast(new Vector3(50, 0, 0), Vector3.UnitZ, 20f, LayerMask.All, out _));
        f.Scene.Destroy(target.GameObject);
        // Destroy takes effect only when the scene steps, so until then the sphere is still hit.
        Assert.True(f.World.Raycast(new Vector3(50, 0, 0), Vector3.UnitZ, 20f, LayerMask.All, out _));
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.False(f.World.Raycast(new Vector3(50, 0, 0), Vector3.UnitZ, 20f, LayerMask.All, out _));
    }

    [Fact]
    public void The_default_ray_layers_skip_the_ignore_raycast_layer()
    {
        var f = new PhysicsFixture();
        // Nearer than the wall, with its front at 2.5 against 5.5, so the wall can only win if the
        // mask leaves this layer out.
        f.Box("ghost", new Vector3(0, 0, 3), Vector3.One, layer: LayerMask.IgnoreRaycastLayer);
        var wall = f.Box("wall", new Vector3(0, 0, 6), Vector3.One, layer: 5);
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, LayerMask.DefaultRaycastLayers, out var hit));
        Assert.Same(wall, hit.Collider);
    }
}
