/// <summary>
/// Feeds look values and scripted mouse or touch input into a MovementRig and checks the yaw and
/// pitch that the movement controller stores, along with the rotation it gives the camera target. A
/// mouse look value is an amount of degrees added on every frame, whereas a touch look value is a
/// rate multiplied by the frame time, so the current control scheme decides the result. The Look
/// helper sets up the scheme and the starting yaw, applies one look value for a number of frames
/// and then clears it.
/// </summary>
public sealed class CameraLookTests
{
    private static MovementRig Look(Vector2 look, float sensitivity = 1f, int frames = 1, bool touch = false, float startYaw = 0f)
    {
        var rig = new MovementRig(configure: m => m.lookSensitivity = sensitivity);
        // The controller takes its starting yaw from this rotation, so it has to be set before the
        // helper's first step.
        rig.Movement.CameraTarget!.Transform.Rotation = Mathf.Euler(0f, startYaw, 0f);
        if (touch)
        {
            // A finger on the screen makes touch the current control scheme.
            rig.Devices.BeginTouch(1, new Vector2(100f, 100f));
            rig.Step();
            rig.Devices.MoveTouch(1, new Vector2(120f, 100f));
        }
        rig.Step();
        rig.Inputs.LookInput(look);
        rig.Step(frames);
        rig.Inputs.LookInput(Vector2.Zero);
        return rig;
    }

    // Look, sensitivity, frames, touch -> yaw and pitch of the camera target (pitch starts at 35).
    public static TheoryData<float, float, float, int, bool, float, float> Looks => new()
    {
        { 10f, 0f, 1f, 1, false, 10f, 35f },
        { 10f, 5f, 2f, 1, false, 20f, 45f },
        { 0f, 100f, 1f, 1, false, 0f, 70f },
        { 0f, -100f, 1f, 1, false, 0f, -30f },
        { 0f, 10f, 1f, 10, false, 0f, 70f },
        { -30f, 0f, 0.5f, 1, false, -15f, 35f },
        { 0.05f, 0.05f, 1f, 30, false, 0f, 35f },
        { 60f, 0f, 1f, 1, true, 1f, 35f },
        { 60f, -120f, 3f, 2, true, 6f, 23f },
    };

    /// <summary>
    /// Mouse rows add look times sensitivity per frame: 5 at sensitivity 2 takes the pitch from 35
    /// to 45. Pitch is held between -30 and 70, so ten frames of 10 stop at 70 and not at 135. A
    /// look of 0.05 on both axes is too small to count, even over 30 frames. Touch rows also
    /// multiply by the frame time of 1/60 s: -120 at sensitivity 3 for two frames is -12, giving
    /// 23.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Look_input_turns_the_camera_target_within_the_pitch_limits(float x, float y, float sensitivity, int frames, bool touch,
        float yaw, float pitch)
    {
        var rig = Look(new Vector2(x, y), sensitivity, frames, touch);
        Assert.Equal(touch ? ControlSchemes.Touch : ControlSchemes.KeyboardMouse, rig.PlayerInput.CurrentControlScheme);
        Assert.Equal(yaw, rig.Movement.CameraTargetYaw, 3);
        Assert.Equal(pitch, rig.Movement.CameraTargetPitch, 3);
        var angles = rig.CameraTargetAngles;
        // Euler angles may be reported a full turn away, such as 345 for -15, so the difference is
        // taken around the circle.
        Assert.Equal(0f, Mathf.DeltaAngle(yaw, angles.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(pitch, angles.X), 2);
    }

    // Yaw at start and a look that pushes it over 360 -> the stored yaw: wrapped once only.
    [Theory]
    [InlineData(355f, 10f, 5f)]
    [InlineData(355f, 370f, 365f)]
    [InlineData(0f, -370f, -10f)]
    public void The_camera_yaw_is_brought_back_by_one_turn_at_most_per_step(float start, float look, float yaw)
    {
        // 355 + 10 = 365 comes back to 5, but 355 + 370 = 725 comes back only to 365, and -370 to
        // -10. The stored yaw can therefore lie outside one turn after a large look, and code
        // comparing yaws should use Mathf.DeltaAngle.
        var rig = Look(new Vector2(look, 0f), startYaw: start);
        Assert.Equal(yaw, rig.Movement.CameraTargetYaw, 2);
    }

    /// <summary>
    /// A time scale of 0 makes the scaled frame time 0, which cancels the touch rate. Mouse look
    /// does not use the frame time, so ten steps of 6 degrees still add up to 60.
    /// </summary>
    [Fact]
    public void Touch_look_stands_still_while_the_game_is_paused_but_mouse_look_does_not()
    {
        var touch = Look(Vector2.Zero, touch: true);
        touch.Scene.Time.TimeScale = 0f;
        touch.Inputs.LookInput(new Vector2(60f, 0f));
        touch.Step(10);
        Assert.Equal(0f, touch.Movement.CameraTargetYaw, 3);

        var mouse = Look(Vector2.Zero);
        mouse.Scene.Time.TimeScale = 0f;
        mouse.Inputs.LookInput(new Vector2(6f, 0f));
        mouse.Step(10);
        Assert.Equal(60f, mouse.Movement.CameraTargetYaw, 3);
    }

    /// <summary>
    /// The override of 10 is added only when the target is rotated: the stored pitch stays 35 while
    /// the target shows 45.
    /// </summary>
    [Fact]
    public void A_locked_camera_ignores_look_input_and_the_angle_override_only_tilts_the_view()
    {
        var rig = new MovementRig(configure: m =>
        {
            m.LockCameraPosition = true;
            m.CameraAngleOverride = 10f;
        });
        rig.Step();
        rig.Inputs.LookInput(new Vector2(20f, 20f));
        rig.Step(5);
        Assert.Equal(35f, rig.Movement.CameraTargetPitch, 3);
        Assert.Equal(0f, rig.Movement.CameraTargetYaw, 3);
        Assert.Equal(45f, rig.CameraTargetAngles.X, 2);
    }

    [Fact]
    public void Mouse_movement_looks_only_while_the_look_button_is_held_once_it_has_been_used()
    {
        var rig = new MovementRig();
        rig.Inputs.cursorInputForLook = false;
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(100f, 0f));
        rig.Step();
        Assert.Equal(0f, rig.Movement.CameraTargetYaw, 3);

        // The press gets a step of its own before the mouse moves, so the whole drag happens with
        // the button already held.
        rig.Devices.PressButton(MouseButton.Right);
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(100f, 50f));
        rig.Step();
        // 0.1 degree per pixel; the mouse's Y grows downward, so moving it down looks down.
        Assert.Equal(10f, rig.Movement.CameraTargetYaw, 2);
        Assert.Equal(40f, rig.Movement.CameraTargetPitch, 2);

        rig.Devices.ReleaseButton(MouseButton.Right);
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(100f, 0f));
        rig.Step(3);
        Assert.Equal(10f, rig.Movement.CameraTargetYaw, 2);
    }

    /// <summary>
    /// Neither CameraTarget nor GroundLayers is set here, so the controller must find the child
    /// called CameraRootName and recognise the slab as ground by itself, without a warning about
    /// the target.
    /// </summary>
    [Fact]
    public void A_character_given_no_camera_target_or_ground_layers_turns_its_camera_root_and_stands_on_the_ground()
    {
        var world = new GameTestWorld();
        var (movement, inputs, root) = world.Build(s =>
        {
            MovementRig.AddGround(s);
            var player = s.Create("Player");
            player.Layer = GameLayers.Player;
            player.AddComponent<CharacterController>();
            player.AddComponent<PlayerInput>();
            var flags = player.AddComponent<TrailkitInputs>();
            var cameraRoot = s.Create(ThirdPersonController.CameraRootName, player.Transform);
            return (player.AddComponent<ThirdPersonController>(), flags, cameraRoot);
        });
        world.RunFor(0.7f);
        Assert.True(movement.Grounded);
        inputs.LookInput(new Vector2(30f, 0f));
        world.Step();
        Assert.Same(root, movement.CameraTarget);
        Assert.Equal(30f, root.Transform.EulerAngles.Y, 2);
        Assert.Equal(0, world.Warnings("цель камеры"));
    }
}
