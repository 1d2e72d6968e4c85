public sealed class CoplanarSurfaceTests
{
    [Fact]
    public void No_two_static_flat_tops_of_the_default_scene_overlap_in_one_plane()
    {
        var world = GameTestWorld.WithDefaultScene();
        var tops = FlatTops.Collect(world.Scene, IsStatic);
        // The ground, paths, patches, platform, walls and pier are all in the walk.
        Assert.True(tops.Count > 200, $"only {tops.Count} flat tops found");
        var pairs = FlatTops.CoplanarOverlaps(tops);
        Assert.True(pairs.Count == 0, "flat tops that flicker against each other:\n" +
            string.Join("\n", pairs.Select(p => $"  y={p.A.Height:0.0000} {p.A.Path} and {p.B.Path}")));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]     // one slab over another at the same height
    [InlineData(3f, 0f, 0f, true)]     // shifted, still overlapping by a metre
    [InlineData(4f, 0f, 0f, false)]    // edges only touch
    [InlineData(6f, 0f, 0f, false)]    // apart
    [InlineData(0f, 0.002f, 0f, false)] // one step higher: the depth buffer keeps them apart
    [InlineData(2f, 0f, 45f, true)]    // a turned slab over the corner of the other
    public void The_check_finds_slabs_that_share_a_plane_where_they_overlap(float dx, float dy, float yaw, bool flagged)
    {
        var world = new GameTestWorld();
        world.Build(scene =>
        {
            var root = scene.Create("Root").Transform;
            WorldKit.Slab(scene, root, "A", 0f, 0f, 4f, 4f, 0.1f, 0.2f, Color.White, GameLayers.Ground);
            var b = WorldKit.Slab(scene, root, "B", dx, 0f, 4f, 4f, 0.1f + dy, 0.2f, Color.White, GameLayers.Ground);
            b.Transform.LocalRotation = Mathf.Euler(0f, yaw, 0f);
            return root;
        });
        var pairs = FlatTops.CoplanarOverlaps(FlatTops.Collect(world.Scene, _ => true));
        Assert.Equal(flagged, pairs.Count == 1);
    }

    [Fact]
    public void Round_patches_count_by_their_outline_not_their_box()
    {
        var world = new GameTestWorld();
        world.Build(scene =>
        {
            var root = scene.Create("Root").Transform;
            // Two discs of 4 m whose boxes overlap at the corners but whose rims stay apart.
            WorldKit.Part(scene, root, "A", PrimitiveShape.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(4f, 0.01f, 4f), Color.White);
            WorldKit.Part(scene, root, "B", PrimitiveShape.Cylinder, new Vector3(3.5f, 0.005f, 3.5f), new Vector3(4f, 0.01f, 4f), Color.White);
            WorldKit.Part(scene, root, "C", PrimitiveShape.Cylinder, new Vector3(0f, 0.005f, 3.5f), new Vector3(4f, 0.01f, 4f), Color.White);
            return root;
        });
        var pairs = FlatTops.CoplanarOverlaps(FlatTops.Collect(world.Scene, _ => true));
        Assert.Equal(new[] { "Root/A and Root/C", "Root/B and Root/C" }, pairs.Select(p => $"{p.A.Path} and {p.B.Path}").OrderBy(s => s));
    }

    [Fact]
    public void Overlapping_ground_paint_takes_different_heights_and_paint_apart_shares_one()
    {
        var decals = new GroundDecals();
        float a = decals.Lay(Vector2.Zero, Vector2.Zero, 3f, GroundDecals.PatchBand);
        float b = decals.Lay(new Vector2(4f, 0f), new Vector2(4f, 0f), 3f, GroundDecals.PatchBand);
        float c = decals.Lay(new Vector2(20f, 0f), new Vector2(20f, 0f), 3f, GroundDecals.PatchBand);
        // A path across both patches lies above them in its own band; a second path across it one step higher.
        float path = decals.Lay(new Vector2(-10f, 1f), new Vector2(10f, 1f), 2f, GroundDecals.PathBand);
        float crossing = decals.Lay(new Vector2(0f, -10f), new Vector2(0f, 10f), 2f, GroundDecals.PathBand);
        Assert.Equal(GroundDecals.PatchBand, a);
        Assert.Equal(GroundDecals.PatchBand + GroundDecals.Step, b, 5);
        Assert.Equal(GroundDecals.PatchBand, c);
        Assert.Equal(GroundDecals.PathBand, path);
        Assert.Equal(GroundDecals.PathBand + GroundDecals.Step, crossing, 5);
        Assert.True(crossing < GroundDecals.MaxTop);
    }

    [Fact]
    public void Attack_discs_lie_over_the_thickest_ground_paint()
    {
        foreach (var template in new[] { EffectModels.PlayerAttackDisc, EffectModels.RivalAttackDisc, EffectModels.CreatureAttackDisc })
        {
            // Under an owner standing at the origin, as the character, rivals and creatures carry theirs.
            var scene = new Scene(1, Log.ForTests());
            var owner = scene.Create("Owner");
            var disc = scene.Instantiate(template, owner.Transform);
            var (min, _) = ModelBounds.Measure(disc);
            Assert.True(min.Y > GroundDecals.MaxTop, $"{template.Name} starts at {min.Y}, in the ground's paint");
        }
    }

    // Nothing can move it: no game component and no body, agent or animator on it or above it.
    private static bool IsStatic(MeshRenderer renderer)
    {
        for (var t = renderer.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is CharacterController or NavMeshAgent or Rigidbody or AnimatorRig) return false;
                if (component.GetType().Assembly == typeof(PlayerOneController).Assembly) return false;
            }
        }
        return true;
    }
}
