/*
 * Tests the way from simulated devices through binding paths to the values and callbacks of input
 * actions. Most tests make an InputRig, create an action or find a default one, enable it, change
 * the devices and then step. Device changes only show in actions once a step has run, so the
 * checks on values, frames and callbacks come after it. Callbacks add to a list or a counter,
 * which shows how often they ran and, where a list is used, in what order.
 */
namespace Nestbound.Engine.Tests.Input;

public sealed class InputActionTests
{
    /// <summary>
    /// Device names are matched whatever their case, as "&lt;keyboard&gt;/W" shows, and a path may
    /// go on to one axis of a control. An unknown key, a device that isn't supported, a missing
    /// device and an empty path are all refused.
    /// </summary>
    public static TheoryData<string, bool> Paths => new()
    {
        { "<Keyboard>/space", true },
        { "<Keyboard>/leftShift", true },
        { "<keyboard>/W", true },
        { "<Keyboard>/1", true },
        { "<Mouse>/leftButton", true },
        { "<Mouse>/rightButton", true },
        { "<Mouse>/delta", true },
        { "<Mouse>/scroll", true },
        { "<Mouse>/scroll/y", true },
        { "<Keyboard>/banana", false },
        { "<Gamepad>/buttonSouth", false },
        { "space", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Binding_paths_are_read_or_refused_with_a_warning(string path, bool known)
    {
        var log = Log.ForTests();
        var binding = InputBinding.Parse(path, log);
        // A refused path gives null and exactly one warning; a good one gives no warning.
        Assert.Equal(known, binding != null);
        Assert.Equal(known ? 0 : 1, log.WarningCount);
    }

    [Theory]
    [InlineData(1f, 120f)]
    [InlineData(-2f, -240f)]
    [InlineData(0.5f, 60f)]
    public void A_zoom_action_on_the_wheel_reads_120_per_notch_in_its_performed_callback(float notches, float expected)
    {
        var rig = new InputRig();
        var zoom = rig.Input.CreateAction("Zoom", InputValueType.Vector2, "<Mouse>/scroll");
        var seen = new List<float>();
        zoom.Performed += ctx => seen.Add(ctx.ReadValue<Vector2>().Y);
        zoom.Enable();
        // A frame with the wheel at rest must not perform, or the list would start with a zero.
        rig.Step();
        rig.Devices.Scroll(notches);
        rig.Step();
        // The wheel's value lasts one frame, so this still frame must add no second entry. Half a
        // notch still counts: 0.5 * 120 = 60.
        rig.Step();
        Assert.Equal(new[] { expected }, seen);
    }

    [Fact]
    public void The_wheel_turning_the_same_amount_two_frames_running_performs_twice_then_cancels()
    {
        var rig = new InputRig();
        var zoom = rig.Input.CreateAction("Zoom", InputValueType.Vector2, "<Mouse>/scroll");
        var events = new List<string>();
        zoom.Performed += ctx => events.Add("performed " + ctx.ReadValue<Vector2>().Y);
        zoom.Canceled += _ => events.Add("canceled");
        zoom.Enable();
        rig.Devices.Scroll(1);
        rig.Step();
        rig.Devices.Scroll(1);
        rig.Step();
        // The wheel performs on each frame it turns, even by an equal amount. The first still
        // frame cancels, and the one after it must add nothing more.
        rig.Step();
        rig.Step();
        Assert.Equal(new[] { "performed 120", "performed 120", "canceled" }, events);
    }

    [Fact]
    public void A_disabled_action_neither_reads_nor_calls_back()
    {
        var rig = new InputRig();
        var zoom = rig.Input.CreateAction("Zoom", InputValueType.Vector2, "<Mouse>/scroll");
        int calls = 0;
        zoom.Performed += _ => calls++;
        zoom.Enable();
        // Disabled before the wheel turns, so the three notches must reach neither the callback
        // nor the value.
        zoom.Disable();
        rig.Devices.Scroll(3);
        rig.Step();
        Assert.Equal(0, calls);
        Assert.Equal(Vector2.Zero, zoom.ReadValue<Vector2>());
    }

    /// <summary>
    /// Two keys at right angles are scaled to length one, 1 / sqrt(2) = 0.7071 on each axis, and
    /// opposite keys cancel out to zero.
    /// </summary>
    public static TheoryData<Key[], float, float> MoveKeys => new()
    {
        { new[] { Key.W }, 0f, 1f },
        { new[] { Key.S }, 0f, -1f },
        { new[] { Key.A }, -1f, 0f },
        { new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f },
        { new[] { Key.W, Key.S }, 0f, 0f },
        { new[] { Key.LeftArrow }, -1f, 0f },
        { new[] { Key.UpArrow, Key.RightArrow }, 0.70710677f, 0.70710677f },
    };

    [Theory]
    [MemberData(nameof(MoveKeys))]
    public void Wasd_and_arrows_make_a_move_vector_no_longer_than_one(Key[] held, float x, float y)
    {
        var rig = new InputRig();
        var move = PlayerInput.CreateDefaultActions(rig.Input).FindAction("Move")!;
        move.Enable();
        foreach (var key in held) rig.Devices.PressKey(key);
        rig.Step();
        var v = move.ReadValue<Vector2>();
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    [Fact]
    public void A_button_performs_on_press_cancels_on_release_and_knows_the_frame()
    {
        var rig = new InputRig();
        // The default action answers to both F and the left mouse button, which this test uses to
        // overlap two presses.
        var attack = PlayerInput.CreateDefaultActions(rig.Input).FindAction("Attack")!;
        var events = new List<string>();
        attack.Performed += _ => events.Add("performed");
        attack.Canceled += _ => events.Add("canceled");
        attack.Enable();
        rig.Devices.PressKey(Key.F);
        rig.Step();
        Assert.True(attack.WasPressedThisFrame());
        Assert.True(attack.ReadValue<bool>());
        // The mouse joins while F is held: still one press.
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        Assert.False(attack.WasPressedThisFrame());
        rig.Devices.ReleaseKey(Key.F);
        rig.Devices.ReleaseButton(MouseButton.Left);
        // Both controls are let go before this step, so the action ends once, with one "canceled".
        rig.Step();
        Assert.True(attack.WasReleasedThisFrame());
        Assert.Equal(new[] { "performed", "canceled" }, events);
    }

    [Fact]
    public void A_release_trigger_performs_only_when_the_button_comes_up()
    {
        var rig = new InputRig();
        var action = rig.Input.CreateAction("Up", InputValueType.Button, "<Mouse>/rightButton", InputTrigger.Release);
        int performed = 0;
        action.Performed += _ => performed++;
        action.Enable();
        rig.Devices.PressButton(MouseButton.Right);
        // Three frames with the button held show that neither the press nor the holding performs.
        rig.Step(3);
        Assert.Equal(0, performed);
        rig.Devices.ReleaseButton(MouseButton.Right);
        rig.Step();
        Assert.Equal(1, performed);
        Assert.True(action.WasPerformedThisFrame());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_input_goes_on()
    {
        var rig = new InputRig();
        var jump = rig.Input.CreateAction("Jump", InputValueType.Button, "<Keyboard>/space");
        // The exception must stay inside the step: it goes to the log with its message, and the
        // action still reads as pressed afterwards.
        jump.Performed += _ => throw new InvalidOperationException("boom");
        jump.Enable();
        rig.Devices.PressKey(Key.Space);
        rig.Step();
        Assert.True(rig.Log.Contains(LogLevel.Error, "boom"));
        Assert.True(jump.IsPressed());
    }

    [Fact]
    public void Reading_an_action_as_an_unsupported_type_warns_once_and_gives_the_default()
    {
        var rig = new InputRig();
        var jump = rig.Input.CreateAction("Jump", InputValueType.Button, "<Keyboard>/space");
        Assert.Equal(0, jump.ReadValue<int>());
        // The second read gives the default again but must stay silent, so code that reads in
        // every frame doesn't flood the log.
        Assert.Equal(0, jump.ReadValue<int>());
        Assert.Equal(1, rig.Log.WarningCount);
    }
}
