/// <summary>
/// Presses the on-screen controls with scripted fingers and checks what comes out at the far end:
/// the input flags, the movement controller, the follow camera and the attack. Build makes a rig
/// with the controls in place, adds a recorder for attacks and lets the rig settle. A test then
/// touches the centre of a control's screen rectangle and steps the world so that the press travels
/// through the control into the inputs and on to the character. The last test calls
/// ControlsSetup.Build directly on a character that already has a camera root.
/// </summary>
public sealed class ControlsSetupTests
{
    /// <summary>
    /// The recorder takes the place of the character's attack, which is called by method name, so
    /// it needs no wiring to the attack button.
    /// </summary>
    private static (MovementRig Rig, PlayerControls Controls, AttackRecorder Attacks) Build()
    {
        var rig = new MovementRig(withControls: true);
        var attacks = rig.Player.AddComponent<AttackRecorder>();
        rig.Settle();
        return (rig, rig.Controls!, attacks);
    }

    /// <summary>
    /// The rectangle is in screen pixels, the same space as the scripted touches, so the centre can
    /// be passed straight to BeginTouch.
    /// </summary>
    private static Vector2 CentreOf(UIElement element) => element.ScreenRect.Center;

    [Fact]
    public void The_follow_camera_sits_behind_the_character_and_turns_with_the_look()
    {
        var (rig, controls, _) = Build();
        Assert.Same(controls.CameraTarget.Transform, rig.Follow!.Target);
        Assert.Same(controls.CameraTarget, rig.Movement.CameraTarget);
        var camera = rig.Camera.Transform;
        Assert.True(camera.Position.Z < rig.Position.Z - 1f, "the camera looks from behind");
        Assert.True(camera.Position.Y > rig.Position.Y + 1f, "and from above");

        rig.Inputs.LookInput(new Vector2(90f, 0f));
        rig.Step();
        // Look values are added again on every frame they stay set, so this one is cleared after a
        // single step to keep the turn at 90 degrees.
        rig.Inputs.LookInput(Vector2.Zero);
        rig.Step();
        Assert.Equal(90f, camera.EulerAngles.Y, 1);
        Assert.True(camera.Position.X < rig.Position.X - 1f, "now it looks along +X from the west");
    }

    /// <summary>
    /// The view is turned to +X first, so pushing the stick up must walk the character along X and
    /// leave Z near 0. Without the turn, the test could not tell camera-relative movement from
    /// world-relative movement.
    /// </summary>
    [Fact]
    public void The_on_screen_stick_walks_the_character_the_way_the_camera_looks()
    {
        var (rig, controls, _) = Build();
        rig.Inputs.LookInput(new Vector2(90f, 0f));
        rig.Step();
        rig.Inputs.LookInput(Vector2.Zero);
        var stick = CentreOf(controls.Joystick);
        rig.Devices.BeginTouch(1, stick);
        rig.Step();
        // Screen Y grows downward, so subtracting pushes the stick up. The long drag still has to
        // give a move of exactly length 1.
        rig.Devices.MoveTouch(1, stick - new Vector2(0f, 200f));
        rig.RunFor(2f);
        Assert.Equal(new Vector2(0f, 1f), rig.Inputs.move);
        Assert.True(rig.Position.X > 2f);
        Assert.Equal(0f, rig.Position.Z, 1);

        rig.Devices.EndTouch(1);
        rig.RunFor(1f);
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
        Assert.Equal(0f, rig.Movement.Speed);
    }

    /// <summary>
    /// Each frame's drag is turned into a rate by dividing by the frame time, and the controller
    /// multiplies by the frame time again, so the total depends on the pixels and not on the number
    /// of frames. The 200 pixels at 0.15 degree each make 30 degrees.
    /// </summary>
    [Fact]
    public void Dragging_a_finger_over_the_look_zone_turns_the_camera_by_the_drag()
    {
        var (rig, controls, _) = Build();
        var zone = CentreOf(controls.LookZone);
        rig.Devices.BeginTouch(2, zone);
        rig.Step();
        // 20 pixels a frame for 10 frames.
        for (int i = 1; i <= 10; i++)
        {
            rig.Devices.MoveTouch(2, zone + new Vector2(20f * i, 0f));
            rig.Step();
        }
        rig.Devices.EndTouch(2);
        // Steps after the finger lifts show that no look value is left over to keep the camera
        // turning.
        rig.Step(3);
        Assert.Equal(ControlSchemes.Touch, rig.PlayerInput.CurrentControlScheme);
        Assert.Equal(200f * ControlsSetup.TouchLookDegreesPerPixel, rig.Movement.CameraTargetYaw, 1);
        Assert.Equal(Vector2.Zero, rig.Inputs.look);
    }

    // Drag over the look zone, control scheme, unscaled frame time -> look value.
    [Theory]
    [InlineData(10f, true, 0.02f, 1.5f)]
    [InlineData(10f, false, 0.02f, 75f)]
    [InlineData(10f, false, 0f, 0f)]
    public void A_look_zone_drag_is_degrees_under_the_mouse_and_a_rate_under_touch(float pixels, bool mouse, float dt, float look)
    {
        // Ten pixels are 1.5 degrees. Under the mouse scheme that is returned as it is; under
        // touch it is divided by 0.02 s to give 75 degrees per second. A frame time of 0 must give
        // 0, since a float division would give infinity.
        Assert.Equal(look, ControlsSetup.TouchLookValue(new Vector2(pixels, 0f), mouse, dt).X, 3);
    }

    [Fact]
    public void The_jump_and_sprint_buttons_jump_and_sprint_while_held()
    {
        var (rig, controls, _) = Build();
        rig.Inputs.MoveInput(new Vector2(0f, 1f));
        rig.Devices.BeginTouch(3, CentreOf(controls.SprintButton));
        // The character needs time to speed up before its speed can equal SprintSpeed exactly.
        rig.RunFor(1.5f);
        Assert.True(rig.Inputs.sprint);
        Assert.Equal(rig.Movement.SprintSpeed, rig.Movement.Speed);
        rig.Devices.EndTouch(3);
        rig.Step();
        Assert.False(rig.Inputs.sprint);

        rig.Devices.BeginTouch(4, CentreOf(controls.JumpButton));
        rig.Step(2);
        Assert.True(rig.Movement.VerticalVelocity > 0f);
        rig.Devices.EndTouch(4);
        rig.Step();
        Assert.False(rig.Inputs.jump);
    }

    /// <summary>
    /// A press must call the attack once, and neither holding nor releasing may add a call. With
    /// PlayerInput disabled the button still receives the touch, but the count must stay at 1.
    /// </summary>
    [Fact]
    public void The_attack_button_attacks_and_holds_the_attack_flag_but_not_while_the_input_is_off()
    {
        var (rig, controls, attacks) = Build();
        rig.Devices.BeginTouch(5, CentreOf(controls.AttackButton));
        rig.Step();
        Assert.Equal(1, attacks.Attacks);
        Assert.True(rig.Inputs.attack);
        rig.Devices.EndTouch(5);
        rig.Step();
        Assert.False(rig.Inputs.attack);

        rig.PlayerInput.Enabled = false;
        rig.Devices.BeginTouch(6, CentreOf(controls.AttackButton));
        rig.Step();
        rig.Devices.EndTouch(6);
        rig.Step();
        Assert.Equal(1, attacks.Attacks);
    }

    [Fact]
    public void The_controls_give_the_movement_controller_its_ground_sounds_and_a_cursor_the_hud_can_use()
    {
        var (rig, _, _) = Build();
        Assert.Equal(ControlsSetup.FootstepVariants, rig.Movement.FootstepAudioClips.Length);
        Assert.NotNull(rig.Movement.LandingAudioClip);
        Assert.False(rig.Inputs.cursorLocked);
        // Build platforms must count as ground to stand on. The player's own layer must not, or
        // the ground check could find the character's own collider.
        Assert.True(new LayerMask(rig.Movement.GroundLayers).Contains(GameLayers.BuildPlatform));
        Assert.False(new LayerMask(rig.Movement.GroundLayers).Contains(GameLayers.Player));
        Assert.Equal(0, rig.World.Log.WarningCount);
    }

    /// <summary>
    /// Setup must adopt an existing child with the expected name. Counting the children by that
    /// name shows that it did not add a second root beside it, which the camera or the controller
    /// might then follow instead.
    /// </summary>
    [Fact]
    public void A_camera_root_the_character_already_has_is_the_one_the_camera_follows()
    {
        var world = new GameTestWorld();
        var (root, controls, follow) = world.Build(s =>
        {
            var player = s.Create("Player");
            var existing = s.Create(ControlsSetup.CameraTargetName, player.Transform);
            existing.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
            var camera = s.Create("PlayerFollowCamera").AddComponent<FollowCamera>();
            return (existing, ControlsSetup.Build(s, player, camera), camera);
        });
        Assert.Same(root, controls.CameraTarget);
        Assert.Same(root.Transform, follow.Target);
        var player = root.Transform.Parent!;
        int roots = 0;
        for (int i = 0; i < player.ChildCount; i++) roots += player.GetChild(i).GameObject.Name == ControlsSetup.CameraTargetName ? 1 : 0;
        Assert.Equal(1, roots);
    }
}
