/// <summary>
/// The follow camera never shows the world from below the ground or from inside a wall, and it pulls in in
/// front of a rock that stands between it and the character, then eases back out.
/// </summary>
public sealed class CameraObstacleTests
{
    /// <summary>
    /// LookTo asks for -90 degrees, far past the limit, so the controller has to clamp to
    /// BottomClamp. Looking up swings the camera down behind the character, where the ground is in
    /// its way; it must come closer along the same line and not change its direction.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void Looking_up_to_the_pitch_limit_keeps_the_camera_above_the_ground(float yaw)
    {
        var rig = new CameraObstacleRig();
        rig.LookTo(yaw, -90f);
        Assert.Equal(rig.Movement.BottomClamp, rig.Movement.CameraTargetPitch, 3);
        var camera = rig.Camera.Transform.Position;
        // The ground's top is at y = 0, so a ball resting on it has its centre one radius up; the
        // 0.01 is tolerance.
        Assert.True(camera.Y >= CameraSetup.CameraRadius - 0.01f, $"camera at {camera}");
        Assert.False(rig.CameraInsideSomething());
        Assert.False(rig.SomethingBetween());
        // It still looks the way the look points, from the side of the character it would stand on.
        Assert.True(Vector3.Dot(rig.Camera.Transform.Forward, rig.Movement.CameraTarget!.Transform.Forward) > 0.9999f);
        // The camera may not escape the ground by collapsing into the character.
        Assert.True(rig.Follow.CurrentDistance > 0.5f);
    }

    /// <summary>
    /// At yaw 0 the camera looks along +Z from the negative Z side, so a rock at z = -3 stands in
    /// its way. Pulling in must show at once, while going back out must take time.
    /// </summary>
    [Fact]
    public void A_rock_between_the_camera_and_the_character_pulls_the_camera_in_front_of_it_and_it_eases_back_out()
    {
        GameObject? rock = null;
        // The callback runs inside the rig's constructor, so rock is assigned by the time the
        // checks read it.
        var rig = new CameraObstacleRig((s, root) => rock = WorldProps.Rock(s, root, new Vector3(0f, 0f, -3f), 1.6f));
        rig.LookTo(0f, 5f);
        float full = rig.Follow.CameraDistance;
        Assert.True(rig.Follow.CurrentDistance < 3f, $"camera {rig.Follow.CurrentDistance} m behind with the rock 3 m behind");
        Assert.False(rig.SomethingBetween());
        Assert.False(rig.CameraInsideSomething());
        Assert.True(rig.Camera.Transform.Position.Z > rock!.Transform.Position.Z);

        // Two metres to the side the way is clear: the camera goes back, smoothly, not in one jump.
        rig.Teleport(new Vector3(3f, 0f, 0f));
        rig.Step();
        float first = rig.Follow.CurrentDistance;
        // One step after the way clears, the camera must still be at least a metre short of its
        // full distance. After 0.3 s more it must not have moved closer in or quite arrived, and
        // after two further seconds it must be back.
        Assert.InRange(first, 1f, full - 1f);
        rig.RunFor(0.3f);
        Assert.InRange(rig.Follow.CurrentDistance, first, full - 0.1f);
        rig.RunFor(2f);
        Assert.Equal(full, rig.Follow.CurrentDistance, 2);
    }

    [Fact]
    public void Spinning_the_camera_at_the_lowest_pitch_beside_a_wall_never_puts_it_inside_the_wall_or_the_ground()
    {
        var rig = new CameraObstacleRig((s, root) =>
            WorldKit.Block(s, root, "Wall", new Vector3(0f, 2f, -1.2f), new Vector3(8f, 4f, 1f), Color.White));
        foreach (float pitch in new[] { -30f, 10f, 40f })
        {
            rig.LookTo(0f, pitch);
            // 120 frames of 3 degrees make one full turn at each pitch. Checking on every frame
            // catches a camera that dips into the wall for a single frame only.
            for (int frame = 0; frame < 120; frame++)
            {
                rig.Inputs.LookInput(new Vector2(3f, 0f));
                rig.Step();
                Assert.False(rig.CameraInsideSomething(), $"pitch {pitch}, yaw {rig.Movement.CameraTargetYaw}: camera at {rig.Camera.Transform.Position}");
                Assert.False(rig.SomethingBetween(), $"pitch {pitch}, yaw {rig.Movement.CameraTargetYaw}");
            }
            rig.Inputs.LookInput(Vector2.Zero);
        }
    }

    /// <summary>
    /// Goes through the real mouse path in the full default scene, instead of setting look values
    /// on a small rig.
    /// </summary>
    [Fact]
    public void In_the_default_world_a_mouse_dragged_up_to_the_limit_and_around_never_takes_the_camera_underground()
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        world.RunFor(2f);
        devices.MoveMouse(new Vector2(640f, 650f));
        world.Step();
        var camera = world.World!.MainCamera.Transform;
        devices.PressButton(MouseButton.Right);
        world.Step();
        // At 0.1 degree per pixel, 30 moves of 25 pixels ask for 75 degrees, more than the 65
        // between the starting pitch of 35 and the limit of -30.
        for (int i = 0; i < 30; i++)
        {
            devices.MoveMouseBy(new Vector2(0f, -25f));
            world.Step();
        }
        Assert.Equal(-30f, world.World.Player.GetComponent<ThirdPersonController>()!.CameraTargetPitch, 2);
        float lowest = float.MaxValue;
        // 180 moves of 20 pixels turn the view through 360 degrees, and the lowest height met on
        // the way is kept, so one bad frame is enough to fail.
        for (int i = 0; i < 180; i++)
        {
            devices.MoveMouseBy(new Vector2(20f, 0f));
            world.Step();
            lowest = MathF.Min(lowest, camera.Position.Y);
        }
        devices.ReleaseButton(MouseButton.Right);
        world.Step();
        Assert.True(lowest >= CameraSetup.CameraRadius - 0.01f, $"the camera went down to {lowest}");
    }
}

/// <summary>
/// Compares the drawn top of each rock with the top of its box collider in world space, over enough
/// rocks to meet all the models.
/// </summary>
public sealed class RockColliderTests
{
    /// <summary>
    /// The camera is kept out by colliders and not by what is drawn, so a model rising above its
    /// box would let the camera into the visible rock.
    /// </summary>
    [Fact]
    public void Every_rock_model_is_covered_to_its_top_by_its_collider_so_the_camera_cannot_look_through_it()
    {
        var world = new GameTestWorld();
        var rocks = world.Build(s =>
        {
            var root = s.Create("Rocks").Transform;
            var list = new List<GameObject>();
            // Where the rocks stand picks their model; enough places to meet every one.
            for (int i = 0; i < 40; i++) list.Add(WorldProps.Rock(s, root, new Vector3(i * 3.1f, 0f, i * 1.7f), 1.3f));
            return list;
        });
        world.Step();
        var models = new HashSet<string>();
        var renderers = new List<MeshRenderer>();
        foreach (var rock in rocks)
        {
            models.Add(rock.Name);
            // The list is reused for all the rocks, so it is emptied first to keep the measurement
            // to this one.
            renderers.Clear();
            rock.GetComponentsInChildren(renderers);
            float top = ModelBounds.Measure(renderers).Max.Y;
            var box = rock.GetComponent<BoxCollider>()!;
            // The box is given in the rock's own space: centre plus half the height, scaled, then
            // moved to the rock's position. A centre of 0.5 and a size of 1 at scale 1.3 end 1.3
            // above it. The sum ignores rotation, so it holds for rocks turned only about the
            // vertical axis.
            float colliderTop = rock.Transform.Position.Y + (box.Center.Y + box.Size.Y * 0.5f) * rock.Transform.LossyScale.Y;
            Assert.True(colliderTop >= top - 0.02f, $"{rock.Name}: model to {top}, collider to {colliderTop}");
        }
        // Names stand for models here. The count proves that the 40 places met all three, and it
        // must change when a model is added.
        Assert.Equal(3, models.Count);
    }
}
