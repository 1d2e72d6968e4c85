/// <summary>
/// Follows input from the scripted keyboard and mouse, or from direct calls as an on-screen stick
/// makes them, through the input flags to the character and camera. The main concern is what
/// remains after something is switched off: the player input, the look input or the window focus.
/// Each fact builds its own MovementRig, sets devices or flags, and steps the scene before reading
/// results, because device changes reach the flags only in a step.
/// </summary>
public sealed class InputSwitchTests
{
    [Fact]
    public void Pausing_while_walking_and_looking_leaves_nothing_moving_and_nothing_stale_after_the_pause()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Devices.PressKey(Key.W);
        rig.Devices.PressButton(MouseButton.Right);
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(40f, 0f));
        rig.Step();
        Assert.NotEqual(Vector2.Zero, rig.Inputs.look);

        // What the game manager's pause does: time stops, the player input goes off.
        rig.Scene.Time.TimeScale = 0f;
        // Both switches are set before the next step, while W and the right button are still held
        // and a look value is still stored.
        rig.PlayerInput.Enabled = false;
        float yaw = rig.Movement.CameraTargetYaw;
        var position = rig.Position;
        for (int i = 0; i < 10; i++)
        {
            rig.Devices.MoveMouseBy(new Vector2(40f, 0f));
            rig.Step();
        }
        Assert.Equal(yaw, rig.Movement.CameraTargetYaw, 3);
        Assert.Equal(position, rig.Position);
        // Released while the player input is off, so no release message arrives in the usual way;
        // a walk that went on after the pause would show here.
        rig.Devices.ReleaseKey(Key.W);
        rig.Devices.ReleaseButton(MouseButton.Right);
        rig.Step();

        rig.Scene.Time.TimeScale = 1f;
        rig.PlayerInput.Enabled = true;
        rig.RunFor(1f);
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
        Assert.Equal(Vector2.Zero, rig.Inputs.look);
        Assert.Equal(0f, rig.Movement.Speed);
        Assert.Equal(yaw, rig.Movement.CameraTargetYaw, 3);
    }

    [Fact]
    public void A_held_on_screen_stick_does_not_walk_the_character_while_the_input_is_off()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Inputs.MoveInput(new Vector2(0f, 1f));
        rig.Inputs.SprintInput(true);
        // The flags are set with no step before the input goes off, so the controller has not yet
        // acted on them. The rig has settled, so a refused jump cannot be put down to the wait on
        // the ground.
        rig.Inputs.JumpInput(true);
        rig.PlayerInput.Enabled = false;
        rig.RunFor(1f);
        Assert.Equal(0f, rig.Position.Z, 3);
        Assert.Equal(0f, rig.Position.Y, 2);

        rig.PlayerInput.Enabled = true;
        rig.RunFor(1f);
        // Switching the input back on does not revive the old values: the stick has to send its
        // move again.
        Assert.Equal(0f, rig.Position.Z, 3);
        Assert.False(rig.Inputs.sprint);
    }

    [Fact]
    public void Switching_the_look_input_off_during_a_steady_mouse_drag_stops_the_camera()
    {
        var rig = new MovementRig();
        rig.Step();
        // The same delta every frame: the look value never changes, so no new message would clear it.
        for (int i = 0; i < 3; i++)
        {
            rig.Devices.MoveMouseBy(new Vector2(20f, 0f));
            rig.Step();
        }
        // Three frames of 20 make 60 units of mouse travel, and each unit turns the camera by 0.1
        // degrees: 60 * 0.1 = 6.
        Assert.Equal(6f, rig.Movement.CameraTargetYaw, 2);
        rig.Inputs.cursorInputForLook = false;
        for (int i = 0; i < 5; i++)
        {
            rig.Devices.MoveMouseBy(new Vector2(20f, 0f));
            rig.Step();
        }
        // Five more moves would have added 10 degrees; the yaw must still be the 6 from before the
        // switch.
        Assert.Equal(6f, rig.Movement.CameraTargetYaw, 2);
    }

    [Fact]
    public void Look_messages_count_only_while_look_is_on_and_the_look_switches_clear_the_look()
    {
        var rig = new MovementRig();
        rig.Step();
        var inputs = rig.Inputs;
        inputs.LookInput(new Vector2(3f, 4f));
        inputs.DeactivateLookInput(true);
        Assert.False(inputs.cursorInputForLook);
        Assert.Equal(Vector2.Zero, inputs.look);

        // The on-screen look setter does not ask for the switch; the mouse's message does.
        inputs.LookInput(new Vector2(3f, 4f));
        Assert.Equal(new Vector2(3f, 4f), inputs.look);
        // With look off, the mouse's message does not bring in its own 5 but leaves the look at
        // zero, wiping the value set by hand.
        rig.Devices.MoveMouseBy(new Vector2(50f, 0f));
        rig.Step();
        Assert.Equal(Vector2.Zero, inputs.look);

        inputs.ActivateLookInput(false);
        Assert.True(inputs.cursorInputForLook);
        Assert.Equal(Vector2.Zero, inputs.look);
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(50f, 0f));
        rig.Step();
        // The same factor of 0.1 as in the drag test: 50 * 0.1 = 5.
        Assert.Equal(new Vector2(5f, 0f), inputs.look);
    }

    [Fact]
    public void The_keys_reach_the_input_flags_and_a_broken_stick_value_is_read_as_rest()
    {
        var rig = new MovementRig();
        rig.Devices.PressKey(Key.D);
        rig.Devices.PressKey(Key.W);
        rig.Devices.PressKey(Key.LeftShift);
        rig.Devices.PressKey(Key.Space);
        rig.Devices.PressKey(Key.F);
        rig.Step();
        var inputs = rig.Inputs;
        // Two keys at once give a diagonal of length 1, about (0.71, 0.71), and not (1, 1) with
        // length 1.41, which would count as a stronger push.
        Assert.Equal(1f, inputs.move.Length(), 3);
        Assert.True(inputs.move.X > 0f && inputs.move.Y > 0f);
        Assert.True(inputs.sprint);
        Assert.True(inputs.jump);
        Assert.True(inputs.attack);

        // One bad component voids the whole vector: the valid 1 in Y is dropped as well, so no NaN
        // can reach the position.
        inputs.MoveInput(new Vector2(float.NaN, 1f));
        Assert.Equal(Vector2.Zero, inputs.move);
    }

    [Fact]
    public void A_regained_focus_applies_the_cursor_lock_setting()
    {
        var rig = new MovementRig();
        rig.Step();
        rig.Devices.WindowFocused = false;
        rig.Step();
        // Losing the focus leaves the lock as it was; the changed setting takes effect in the step
        // that sees the focus return.
        Assert.True(rig.Scene.Input.CursorLocked);
        rig.Inputs.cursorLocked = false;
        rig.Devices.WindowFocused = true;
        rig.Step();
        Assert.False(rig.Scene.Input.CursorLocked);
    }
}
