/// <summary>
/// Launches the complete default scene and checks what the launch produces: its log, the start
/// position and camera, the three biomes with gates and portals, the sea, the build platform and
/// the placing of props. The first class reads the built world and calls portals directly. The
/// second puts a walking character with a collider into the scene, so that gates, walls and the
/// water volume are tested through physics. In both, a gate opens when LevelManager is given enough
/// experience, and entering its portal then moves the player and switches the active biome area.
/// </summary>
public sealed class DefaultWorldTests
{
    /// <summary>
    /// Hands out the player that the default scene built, not one added by a test.
    /// </summary>
    private static GameTestWorld WithPlayer(out PlayerOneController player)
    {
        var world = GameTestWorld.WithDefaultScene();
        player = world.World!.Player;
        return world;
    }

    [Fact]
    public void The_launch_runs_ten_seconds_without_an_error_or_an_unexpected_warning()
    {
        var world = WithPlayer(out _);
        world.RunFor(10f);
        Assert.Equal(0, world.Log.ErrorCount);
        // The warnings must match in number and order: one for the missing coins key, then one for
        // the missing inventory key. Warnings about the absent HUD are filtered out first, since
        // how many appear depends on the rivals.
        Assert.Equal(new[]
        {
            "Нет сохраненных данных по ключу: coins",
            "Нет сохраненных данных по ключу: InventoryItems",
        }, world.Log.Entries.Where(e => e.Level == LogLevel.Warning && !WaitsForTheHud(e.Message)).Select(e => e.Message));
    }

    // Rivals eat and fight from the first second, so experience texts show before the HUD is in the scene.
    private static bool WaitsForTheHud(string message) => UIManager.instance == null && message.Contains("found no HUD manager", StringComparison.Ordinal);

    [Fact]
    public void The_character_starts_at_the_origin_in_the_meadow_seen_by_the_main_camera()
    {
        var world = WithPlayer(out var player);
        // Moved away before the first frame, so that ending at the origin proves the start put the
        // character there.
        player.Transform.Position = new Vector3(4f, 0f, 4f);
        world.RunFor(1f);
        var built = world.World!;
        // Standing on the ground: within a hair of the origin.
        Assert.True(Vector3.Distance(Vector3.Zero, player.Transform.Position) < 1e-3f);
        Assert.True(built.Biomes[0].Bounds.Contains(Vector3.Zero));
        Assert.Same(built.MainCamera, world.Scene.Rendering.MainCamera);
        Assert.Equal("MainCamera", built.MainCamera.GameObject.Tag);
        Assert.Same(built.FollowCamera, built.CameraController.VirtualCamera);
        Assert.Equal(280f, built.MainCamera.FarClip);
        Assert.Same(built.Sun, world.Scene.Rendering.Settings.Sun);
    }

    [Fact]
    public void Three_biomes_each_have_their_areas_spawn_point_check_point_and_portals()
    {
        var world = WithPlayer(out _);
        var built = world.World!;
        Assert.Equal(3, built.Biomes.Count);
        Assert.Equal(3, built.LevelManager.biomeGatesBorders.Count);
        // The first biome is open from the start, so its row has no border object; the others have
        // one, inactive at launch.
        Assert.Null(built.LevelManager.biomeGatesBorders[0].objectBorders);
        for (int i = 0; i < 3; i++)
        {
            var biome = built.Biomes[i];
            var row = built.LevelManager.biomeGatesBorders[i];
            Assert.Same(biome.Area, row.objectArea);
            Assert.Same(biome.RivalsArea, row.objectBotsArea);
            Assert.True(biome.Bounds.Contains(biome.SpawnPoint.Position), biome.Name + " spawn point");
            Assert.NotEmpty(biome.CheckPoints);
            Assert.NotEmpty(biome.Portals);
            // Just the first biome's area and rivals are active at launch; the other two wait
            // until they are entered.
            Assert.Equal(i == 0, biome.Area.ActiveSelf);
            Assert.Equal(i == 0, biome.RivalsArea.ActiveSelf);
            if (i > 0) Assert.False(row.objectBorders!.ActiveSelf);
        }
        Assert.True(built.Biomes[1].NeedXPForOpen > 0);
        Assert.True(built.Biomes[2].NeedXPForOpen > built.Biomes[1].NeedXPForOpen);
    }

    [Fact]
    public void Reaching_the_first_gates_experience_opens_a_portal_into_the_forest_and_back()
    {
        var world = WithPlayer(out var player);
        world.RunFor(1f);
        var built = world.World!;
        // Exactly the threshold is given, which must be enough for the first gate and too little
        // for the second.
        built.LevelManager.PrepareLevelByExperience(built.Biomes[1].NeedXPForOpen);
        Assert.True(built.Biomes[1].Gate!.ActiveSelf);
        Assert.False(built.Biomes[2].Gate!.ActiveSelf);

        var gate = built.Biomes[0].Portals[0];
        // Calls the portal's handler directly, so the outcome does not depend on walking or
        // collisions.
        gate.OnEntered(player.GameObject);
        Assert.Equal(built.Biomes[1].SpawnPoint.Position, player.Transform.Position);
        Assert.True(built.Biomes[1].Area.ActiveSelf);
        Assert.False(built.Biomes[0].Area.ActiveSelf);

        built.Biomes[1].Portals[0].OnEntered(player.GameObject);
        Assert.Equal(0, built.LevelManager.CurrentBiome);
        Assert.True(built.Biomes[0].Bounds.Contains(player.Transform.Position));
        // Coming back must land more than 30 m north of the spawn point, which tells the return
        // place by the gate from the ordinary start.
        Assert.True(player.Transform.Position.Z > built.Biomes[0].SpawnPoint.Position.Z + 30f, "lands by the gate, not at the start");
    }

    [Fact]
    public void The_sea_is_water_west_of_the_meadow_and_the_build_platform_lies_near_the_start()
    {
        var world = WithPlayer(out _);
        var built = world.World!;
        // Single fails on no water object as well as on two.
        var sea = Assert.Single(built.Water);
        Assert.Equal(GameLayers.Water, sea.Layer);
        Assert.True(sea.Transform.Position.X < built.Biomes[0].Bounds.MinX);
        Assert.True(sea.Transform.Position.Y < 0f);
        Assert.Equal(GameLayers.BuildPlatform, built.BuildPlatform.Layer);
        var platform = built.BuildPlatform.Transform.Position;
        // The character starts at the origin, so the length of the horizontal position is the
        // distance from the start.
        Assert.InRange(new Vector2(platform.X, platform.Z).Length(), 5f, 40f);
    }

    [Fact]
    public void Props_keep_off_the_start_the_paths_and_the_portals()
    {
        var world = WithPlayer(out _);
        foreach (var biome in world.World!.Biomes)
        {
            var props = new List<Transform>();
            foreach (string group in new[] { "Trees", "Bushes", "Rocks", "Pines", "Ferns", "Boulders", "DeadTrees" })
            {
                var parent = biome.Root.Transform.Find(group);
                // A biome has some of these groups and not others, so absent ones are skipped; the
                // check after the loop makes sure that at least one prop was found.
                if (parent == null) continue;
                for (int i = 0; i < parent.ChildCount; i++) props.Add(parent.GetChild(i));
            }
            Assert.NotEmpty(props);
            // A clear zone is a circle packed in a vector: X and Y hold the world x and z of its
            // centre, Z its radius. A zone (0, 48, 3) would keep props 3 m away from x 0, z 48.
            Assert.Contains(biome.ClearZones, zone => zone.X == biome.SpawnPoint.Position.X && zone.Y == biome.SpawnPoint.Position.Z);
            Assert.Contains(biome.ClearZones, zone => zone.Y == biome.Portals[0].Transform.Root.Position.Z);
            foreach (var prop in props)
            {
                var p = prop.Position;
                Assert.True(biome.Bounds.Contains(p), $"{biome.Name} prop at {p} outside");
                foreach (var zone in biome.ClearZones)
                {
                    // Distance is measured on the ground plane, ignoring height. A prop exactly on
                    // the circle's edge is allowed, and the prop's own width is not counted.
                    Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(zone.X, zone.Y)) >= zone.Z, $"{biome.Name} prop at {p} in a clear zone {zone}");
                }
            }
        }
    }
}

/// <summary>
/// Drives a character through the built world by its CharacterController, so colliders and triggers
/// decide the outcome. Tests let the launch run for a second, teleport the walker to just before
/// the northern gate, set a velocity and look at where it ends.
/// </summary>
public sealed class DefaultWorldPhysicsTests
{
    /// <summary>
    /// Moves its object each frame by the set velocity through the controller, so walls can stop
    /// it; a zero velocity leaves it standing.
    /// </summary>
    private sealed class Walker : Component
    {
        public Vector3 Velocity;

        protected override void Update() => GetComponent<CharacterController>()!.Move(Velocity * Time.DeltaTime);
    }

    // The game starts the character at the origin; tests move it where they need it, as a teleport does.
    private static void Teleport(Walker walker, Vector3 position)
    {
        var controller = walker.GetComponent<CharacterController>()!;
        // The position is written while the controller is off, so the change is a jump and not a
        // walk through whatever lies between.
        controller.Enabled = false;
        walker.Transform.Position = position;
        controller.Enabled = true;
    }

    /// <summary>
    /// Adds a second player object to the default scene and points LevelManager at it, so that
    /// portals and gates act on the walker. The callback runs inside WithDefaultScene, which is why
    /// the walker is set by the time it is returned.
    /// </summary>
    private static (GameTestWorld World, Walker Walker) WithWalker(Vector3 start)
    {
        Walker? walker = null;
        var world = GameTestWorld.WithDefaultScene(extra: (scene, built) =>
        {
            var obj = scene.Create("Player");
            obj.Tag = "Player";
            obj.Layer = GameLayers.Player;
            obj.Transform.Position = start;
            var controller = obj.AddComponent<CharacterController>();
            // A centre at 0.5 with height 1 puts the bottom of the capsule at the object's own
            // position, so a start height of 0.05 is just above the ground.
            controller.Center = new Vector3(0f, 0.5f, 0f);
            controller.Height = 1f;
            controller.Radius = 0.3f;
            var player = obj.AddComponent<PlayerOneController>();
            walker = obj.AddComponent<Walker>();
            built.LevelManager.playerOneController = player;
        });
        return (world, walker!);
    }

    [Fact]
    public void Walking_into_the_opened_forest_gate_teleports_the_character_into_the_forest()
    {
        var (world, walker) = WithWalker(new Vector3(0f, 0.05f, 48f));
        var built = world.World!;
        world.RunFor(1f);
        // Placed again after the first second, because the start of the game has moved the
        // character to the origin.
        Teleport(walker, new Vector3(0f, 0.05f, 48f));
        built.LevelManager.PrepareLevelByExperience(built.Biomes[1].NeedXPForOpen);
        walker.Velocity = new Vector3(0f, 0f, 4f);
        // At 4 m a second this allows 10 m of walking from z 48, enough to reach the gate's
        // trigger.
        world.RunFor(2.5f);
        walker.Velocity = Vector3.Zero;
        Assert.Equal(1, built.LevelManager.CurrentBiome);
        Assert.True(built.Biomes[1].Bounds.Contains(walker.Transform.Position));
        Assert.True(built.Biomes[1].Area.ActiveSelf);
    }

    [Fact]
    public void The_closed_gate_and_the_wall_stop_a_character_walking_north()
    {
        var (world, walker) = WithWalker(new Vector3(0f, 0.05f, 48f));
        world.RunFor(1f);
        Teleport(walker, new Vector3(0f, 0.05f, 48f));
        walker.Velocity = new Vector3(0f, 0f, 5f);
        world.RunFor(4f);
        Assert.Equal(0, world.World!.LevelManager.CurrentBiome);
        Assert.False(world.World.Biomes[1].Area.ActiveSelf);
        // Unhindered, 5 m a second for 4 seconds would end at z 68. The lower bound shows that the
        // walker did move at least 2 m, the upper one that it stayed before the near face of the
        // wall.
        Assert.InRange(walker.Transform.Position.Z, 50f, WorldLayout.ForestWallZ - WorldLayout.WallThickness * 0.5f);
    }

    [Fact]
    public void Below_the_sea_surface_lies_a_water_trigger_volume_and_no_ground()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var hits = new List<Collider>();
        // Triggers are included in the query, so the single hit proves both that the water volume
        // is there and that no ground collider lies within half a metre of the point.
        world.Scene.Physics.OverlapSphere(new Vector3(-70f, -1f, -20f), 0.5f, LayerMask.All, hits, QueryTriggers.Collide);
        var water = Assert.Single(hits);
        Assert.True(water.IsTrigger);
        Assert.Equal(GameLayers.Water, water.GameObject.Layer);
    }
}
