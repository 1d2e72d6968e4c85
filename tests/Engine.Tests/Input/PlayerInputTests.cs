/*
 * Checks that a PlayerInput component turns device state into messages for the components on its
 * object, each reaching a method named "On" plus the action name. Build sets up the object with a
 * recording component and runs one idle frame. The tests then change the scripted devices, step
 * the scene and compare the recorded messages in order. Messages follow changes in an action's
 * value, not frames, so holding an input over several frames adds nothing to the list.
 */
namespace Nestbound.Engine.Tests.Input;

public sealed class PlayerInputTests
{
    /// <summary>
    /// Records what arrives as text, in order of arrival. Nothing here calls the private handlers
    /// directly: they are reached by name, so renaming one would cut it off from its action.
    /// </summary>
    private sealed class MessageLog : Component
    {
        public readonly List<string> Seen = new();

        private void OnMove(InputValue v) => Seen.Add($"Move {Fmt(v.Get<Vector2>())}");
        private void OnLook(InputValue v) => Seen.Add($"Look {Fmt(v.Get<Vector2>())}");
        private void OnJump(InputValue v) => Seen.Add($"Jump {v.IsPressed}");
        private void OnSprint(InputValue v) => Seen.Add($"Sprint {v.IsPressed}");
        private void OnAttack(InputValue v) => Seen.Add($"Attack {v.IsPressed}");
        /// <summary>
        /// The two look switches record only that they arrived, since the press and the release
        /// come as separate actions.
        /// </summary>
        private void OnActivateLook(InputValue v) => Seen.Add("ActivateLook");
        private void OnDeactivateLook(InputValue v) => Seen.Add("DeactivateLook");

        /// <summary>
        /// Two decimals in the invariant culture keep the expected strings the same on every
        /// machine: 0.7071 becomes "0.71".
        /// </summary>
        private static string Fmt(Vector2 v) => FormattableString.Invariant($"{v.X:0.##},{v.Y:0.##}");
    }

    /// <summary>
    /// Both components are in place before the idle frame runs. That frame sends no message, so a
    /// test's list starts with its own first input.
    /// </summary>
    private static (InputRig Rig, PlayerInput Player, MessageLog Messages) Build()
    {
        var rig = new InputRig();
        var obj = rig.Scene.Create("Player");
        var player = obj.AddComponent<PlayerInput>();
        var messages = obj.AddComponent<MessageLog>();
        rig.Step();
        return (rig, player, messages);
    }

    [Fact]
    public void Holding_a_key_sends_one_message_and_releasing_it_one_more()
    {
        var (rig, _, messages) = Build();
        rig.Devices.PressKey(Key.W);
        rig.Devices.PressKey(Key.Space);
        rig.Step(5);
        rig.Devices.ReleaseKey(Key.W);
        rig.Devices.ReleaseKey(Key.Space);
        rig.Step(5);
        Assert.Equal(new[] { "Move 0,1", "Jump True", "Move 0,0", "Jump False" }, messages.Seen);
    }

    /// <summary>
    /// W and D together give (1, 1), which is scaled to length one: 1 / √2 is about 0.71 on each
    /// axis. Releasing W leaves D alone at full length.
    /// </summary>
    [Fact]
    public void Changing_direction_while_moving_sends_the_new_vector()
    {
        var (rig, _, messages) = Build();
        rig.Devices.PressKey(Key.W);
        rig.Step();
        rig.Devices.PressKey(Key.D);
        rig.Step();
        rig.Devices.ReleaseKey(Key.W);
        rig.Step();
        Assert.Equal(new[] { "Move 0,1", "Move 0.71,0.71", "Move 1,0" }, messages.Seen);
    }

    /// <summary>
    /// Three frames on each side of the release show that neither message repeats while the button
    /// stays as it is.
    /// </summary>
    [Fact]
    public void The_right_button_activates_look_on_press_and_deactivates_it_on_release()
    {
        var (rig, _, messages) = Build();
        rig.Devices.PressButton(MouseButton.Right);
        rig.Step(3);
        rig.Devices.ReleaseButton(MouseButton.Right);
        rig.Step(3);
        Assert.Equal(new[] { "ActivateLook", "DeactivateLook" }, messages.Seen);
    }

    [Fact]
    public void Mouse_movement_looks_while_it_moves_and_sends_zero_when_it_stops()
    {
        var (rig, _, messages) = Build();
        rig.Devices.MoveMouseBy(new Vector2(20, -10));
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(20, -10));
        rig.Step();
        rig.Devices.MoveMouseBy(new Vector2(5, 0));
        rig.Step();
        // No mouse event comes before this frame, so the look value falls back to zero and that
        // change is sent.
        rig.Step();
        // The same movement two frames running is no change; 0.1 degree per pixel.
        Assert.Equal(new[] { "Look 2,-1", "Look 0.5,0", "Look 0,0" }, messages.Seen);
    }

    [Fact]
    public void Attack_comes_from_the_left_button_or_F()
    {
        var (rig, _, messages) = Build();
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        // The button is let go before F goes down; otherwise the action would already be pressed
        // and F would bring no new message.
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Step();
        rig.Devices.PressKey(Key.F);
        rig.Step();
        Assert.Equal(new[] { "Attack True", "Attack False", "Attack True" }, messages.Seen);
    }

    [Fact]
    public void Disabling_sends_zero_for_what_was_held_once_and_then_stays_quiet()
    {
        var (rig, player, messages) = Build();
        rig.Devices.PressKey(Key.A);
        rig.Devices.PressKey(Key.LeftShift);
        rig.Devices.PressButton(MouseButton.Right);
        rig.Step();
        // Drops the messages from the first presses, so that the list starts with what disabling
        // sends.
        messages.Seen.Clear();
        player.Enabled = false;
        // Checked before any further frame, so the zero values are sent during the assignment
        // itself. The held right button adds no DeactivateLook.
        Assert.Equal(new[] { "Move 0,0", "Sprint False" }, messages.Seen);
        // Pressed while the component is off, so nothing is sent for it until the component is
        // enabled again.
        rig.Devices.PressKey(Key.Space);
        rig.Step(3);
        Assert.Equal(2, messages.Seen.Count);
        // Back on with keys still held: their state is sent again.
        player.Enabled = true;
        rig.Step();
        Assert.Equal(new[] { "Move 0,0", "Sprint False", "Move -1,0", "Jump True", "Sprint True", "ActivateLook" }, messages.Seen);
    }

    [Fact]
    public void Deactivating_the_object_also_releases_held_input()
    {
        var (rig, player, messages) = Build();
        rig.Devices.PressKey(Key.W);
        rig.Step();
        // The zero must still reach the recorder although the whole object is being switched off,
        // and it must do so without another frame.
        player.GameObject.SetActive(false);
        Assert.Equal(new[] { "Move 0,1", "Move 0,0" }, messages.Seen);
    }

    [Fact]
    public void The_control_scheme_follows_the_device_used_last()
    {
        var (rig, player, _) = Build();
        Assert.Equal("KeyboardMouse", player.CurrentControlScheme);
        rig.Devices.BeginTouch(1, new Vector2(100, 100));
        rig.Step();
        Assert.Equal("Touch", player.CurrentControlScheme);
        // A finger that only rests on the screen keeps the scheme as it was.
        rig.Step(3);
        Assert.Equal("Touch", player.CurrentControlScheme);
        rig.Devices.PressKey(Key.W);
        rig.Step();
        Assert.Equal("KeyboardMouse", player.CurrentControlScheme);
        // W is still held here, so a key that is merely down does not hold the scheme; new
        // activity on the touch takes it back.
        rig.Devices.MoveTouch(1, new Vector2(120, 100));
        rig.Step();
        Assert.Equal("Touch", player.CurrentControlScheme);
        rig.Devices.MoveMouseBy(new Vector2(3, 0));
        rig.Step();
        Assert.Equal("KeyboardMouse", player.CurrentControlScheme);
    }

    [Fact]
    public void An_action_added_at_run_time_is_delivered_too()
    {
        var (rig, player, _) = Build();
        var seen = new List<bool>();
        var receiver = player.GameObject.AddComponent<PauseReceiver>();
        // Must be set before the frame runs, because the receiver drops messages while its list is
        // null.
        receiver.Seen = seen;
        // Both the action and its receiver are added after the player has already run a frame, so
        // neither may depend on a lookup made only at the start.
        player.Actions.AddAction("Pause", InputValueType.Button, "<Keyboard>/escape");
        rig.Devices.PressKey(Key.Escape);
        rig.Step();
        Assert.Equal(new[] { true }, seen);
    }

    private sealed class PauseReceiver : Component
    {
        public List<bool>? Seen;

        private void OnPause(InputValue v) => Seen?.Add(v.IsPressed);
    }
}
