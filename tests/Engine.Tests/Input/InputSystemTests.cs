/*
 * Checks how raw device events become per-frame input state, using a scripted backend in place of
 * real devices. Each test builds its own rig, queues events on its devices, runs one or more
 * frames with Step and then reads the input system. The order matters: events queued between two
 * steps are seen by the later one, and the pressed and released flags hold for a single frame, so
 * they must be read before the next step.
 */
namespace Nestbound.Engine.Tests.Input;

public sealed class InputSystemTests
{
    // Per frame: what the script does before the frame, then GetKey / GetKeyDown / GetKeyUp seen in it.
    public static TheoryData<string, string> KeyScripts => new()
    {
        { "press,-,release,-", "HD,H,U,-" },
        { "press+release,-,-", "HD,U,-" },
        // A press that came after a release inside one frame reads as a frame up, then a frame down.
        { "press,release+press,-", "HD,U,HD" },
        { "-,press,-,-", "-,HD,H,H" },
        // Two taps inside one frame are two presses, the second a frame later.
        { "press+release+press+release,-,-,-", "HD,U,HD,U" },
        { "press+release,press+release,-,-", "HD,U,HD,U" },
        // A press and release of a key already held adds one press after it.
        { "press,release+press+release,-,-", "HD,U,HD,U" },
    };

    /// <summary>
    /// Plays one comma-separated step per frame, with the events inside a step joined by a plus
    /// sign. For "press+release,-,-" both events arrive before the first frame, yet that frame
    /// reads "HD" and the release only shows as "U" in the second. A quick tap is therefore not
    /// lost between two frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyScripts))]
    public void A_key_reports_held_pressed_and_released_in_the_right_frames(string script, string expected)
    {
        var rig = new InputRig();
        var seen = new List<string>();
        foreach (var step in script.Split(','))
        {
            // A "-" step matches neither operation, so the frame runs without new events.
            foreach (var op in step.Split('+'))
            {
                if (op == "press") rig.Devices.PressKey(Key.Space);
                if (op == "release") rig.Devices.ReleaseKey(Key.Space);
            }
            rig.Step();
            // The letters are joined in the fixed order H, D, U, which the expected strings must
            // follow.
            string s = (rig.Input.GetKey(Key.Space) ? "H" : "") + (rig.Input.GetKeyDown(Key.Space) ? "D" : "") +
                       (rig.Input.GetKeyUp(Key.Space) ? "U" : "");
            seen.Add(s.Length == 0 ? "-" : s);
        }
        Assert.Equal(expected, string.Join(',', seen));
    }

    /// <summary>
    /// The first frame reads as held and pressed although the button is already up again; the
    /// release follows one frame later.
    /// </summary>
    [Fact]
    public void A_click_between_two_frames_is_a_press_and_then_a_release_of_the_button()
    {
        var rig = new InputRig();
        rig.Devices.Click(MouseButton.Left);
        rig.Step();
        Assert.True(rig.Input.GetMouseButton(MouseButton.Left));
        Assert.True(rig.Input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(rig.Input.PrimaryPressedThisFrame);
        rig.Step();
        Assert.True(rig.Input.GetMouseButtonUp(MouseButton.Left));
        rig.Step();
        Assert.False(rig.Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void A_burst_of_presses_between_two_frames_counts_three_at_most()
    {
        var rig = new InputRig();
        for (int i = 0; i < 10; i++) rig.Devices.TapKey(Key.F);
        int presses = 0;
        // Three presses with a release frame after each take six frames, so twenty leave room for
        // any further press to show up and break the count.
        for (int frame = 0; frame < 20; frame++)
        {
            rig.Step();
            if (rig.Input.GetKeyDown(Key.F)) presses++;
        }
        // One shows at once and two wait their turn: a burst cannot hold the key for long.
        Assert.Equal(3, presses);
    }

    /// <summary>
    /// After two frames the first tap has had its press and its release, and the second press would
    /// be due in the third. Swapping the backend at that moment must drop it, and two frames are
    /// checked in case it arrives late.
    /// </summary>
    [Fact]
    public void Presses_left_by_a_backend_do_not_reach_the_next_one()
    {
        var rig = new InputRig();
        rig.Devices.TapKey(Key.F);
        rig.Devices.TapKey(Key.F);
        rig.Step(2);
        rig.Input.Backend = new ScriptedInputBackend();
        rig.Step();
        Assert.False(rig.Input.GetKey(Key.F));
        rig.Step();
        Assert.False(rig.Input.GetKey(Key.F));
    }

    [Fact]
    public void Mouse_buttons_delta_and_wheel_cover_one_frame_each()
    {
        var rig = new InputRig();
        // This first move sets the starting point, so the next frame's delta is (110 - 100, 95 -
        // 100) = (10, -5).
        rig.Devices.MoveMouse(new Vector2(100, 100));
        rig.Step();
        rig.Devices.MoveMouse(new Vector2(110, 95));
        rig.Devices.Scroll(2);
        rig.Devices.PressButton(MouseButton.Right);
        rig.Step();
        Assert.Equal(new Vector2(110, 95), rig.Input.MousePosition);
        Assert.Equal(new Vector2(10, -5), rig.Input.MouseDelta);
        Assert.Equal(new Vector2(0, 2), rig.Input.WheelDelta);
        Assert.True(rig.Input.GetMouseButtonDown(MouseButton.Right));
        // A frame without events clears the delta, the wheel and the pressed flag, while the
        // position of the button as held stays.
        rig.Step();
        Assert.Equal(Vector2.Zero, rig.Input.MouseDelta);
        Assert.Equal(Vector2.Zero, rig.Input.WheelDelta);
        Assert.True(rig.Input.GetMouseButton(MouseButton.Right));
        Assert.False(rig.Input.GetMouseButtonDown(MouseButton.Right));
    }

    [Fact]
    public void A_tap_is_a_left_click_or_the_first_touch_beginning_but_not_a_second_finger()
    {
        var rig = new InputRig();
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        Assert.True(rig.Input.PrimaryPressedThisFrame);
        rig.Step();
        Assert.False(rig.Input.PrimaryPressedThisFrame);
        // The button goes up in the same frame as the touch begins, so the tap seen next comes
        // from the touch alone.
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Devices.BeginTouch(7, new Vector2(50, 60));
        rig.Step();
        Assert.True(rig.Input.PrimaryPressedThisFrame);
        Assert.Equal(new Vector2(50, 60), rig.Input.PointerPosition);
        // Touch 7 is still down here, which makes touch 8 a second finger: it is counted but does
        // not tap.
        rig.Devices.BeginTouch(8, new Vector2(300, 60));
        rig.Step();
        Assert.Equal(2, rig.Input.TouchCount);
        Assert.False(rig.Input.PrimaryPressedThisFrame);
    }

    [Fact]
    public void A_touch_begins_moves_rests_and_ends_once()
    {
        var rig = new InputRig();
        var phases = new List<TouchPhase>();
        rig.Devices.BeginTouch(1, new Vector2(10, 10));
        rig.Step();
        phases.Add(rig.Input.GetTouch(0).Phase);
        rig.Devices.MoveTouch(1, new Vector2(20, 10));
        rig.Step();
        phases.Add(rig.Input.GetTouch(0).Phase);
        rig.Step();
        phases.Add(rig.Input.GetTouch(0).Phase);
        rig.Devices.EndTouch(1);
        // An ended touch stays in the list for one frame so that its last phase can be read; the
        // step after that brings the count to zero.
        rig.Step();
        phases.Add(rig.Input.GetTouch(0).Phase);
        rig.Step();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        Assert.Equal(0, rig.Input.TouchCount);
    }

    [Fact]
    public void Losing_and_regaining_focus_is_announced_once_each()
    {
        var rig = new InputRig();
        var seen = new List<bool>();
        rig.Input.FocusChanged.AddListener(seen.Add);
        // A frame with the focus unchanged must announce nothing, and the three unfocused frames
        // below must add just one entry.
        rig.Step();
        rig.Devices.WindowFocused = false;
        rig.Step(3);
        rig.Devices.WindowFocused = true;
        rig.Step();
        Assert.Equal(new[] { false, true }, seen);
        Assert.True(rig.Input.WindowFocused);
    }

    [Fact]
    public void The_screen_size_reported_by_the_window_reaches_the_render_world()
    {
        var rig = new InputRig();
        rig.Devices.ScreenWidth = 1920;
        rig.Devices.ScreenHeight = 1200;
        rig.Step();
        Assert.Equal(1920, rig.Scene.Rendering.ScreenWidth);
        Assert.Equal(1200, rig.Input.ScreenHeight);
    }

    /// <summary>
    /// The casts make values that name no key or button, one far too high and one negative. Both
    /// must read as false instead of throwing.
    /// </summary>
    [Fact]
    public void Out_of_range_keys_read_as_not_pressed()
    {
        var rig = new InputRig();
        rig.Step();
        Assert.False(rig.Input.GetKey((Key)9999));
        Assert.False(rig.Input.GetMouseButtonDown((MouseButton)(-1)));
    }
}
