/*
 * Checks the on-screen stick, look zone and touch button with fingers and with the mouse. Device
 * calls place, move or lift a pointer, and a step then lets the control update its value and
 * notify its listeners. A control belongs to the finger that pressed it until that finger lifts,
 * even outside its area, or until the control is hidden. Tests read both the current value and the
 * recorded events, since a value that stays the same is not reported again.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class TouchControlTests
{
    /// <summary>A 200x200 stick zone at the centre: full deflection 100 canvas units (pixels) from the centre.</summary>
    private static (UIRig Rig, VirtualJoystick Stick, List<Vector2> Changes) Stick(float deadZone = 0.1f)
    {
        var rig = new UIRig();
        var stick = rig.Add<VirtualJoystick>("stick", rig.Canvas, Vector2.Zero, new Vector2(200, 200));
        stick.DeadZone = deadZone;
        var changes = new List<Vector2>();
        stick.OnValueChanged.AddListener(changes.Add);
        return (rig, stick, changes);
    }

    // Finger held at a canvas offset from the stick's centre -> value (dead zone 0.1).
    public static TheoryData<float, float, float, float> Deflections => new()
    {
        { 0, 100, 0, 1 },
        { 0, -50, 0, -0.4444f },
        { 100, 0, 1, 0 },
        { 300, 0, 1, 0 },
        { 60, 80, 0.6f, 0.8f },
        { 5, 5, 0, 0 },
        { -10, 0, 0, 0 },
        { 0, 55, 0, 0.5f },
    };

    /// <summary>
    /// The range past the dead zone is stretched back to 0..1: a deflection of 0.5 gives (0.5 -
    /// 0.1) / 0.9 = 0.4444, and 0.55 gives 0.5. At (5, 5) the length is 0.07, inside the dead zone,
    /// and exactly 0.1 still gives zero. At 300 the length is cut to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deflections))]
    public void Dragging_the_stick_gives_a_direction_in_the_unit_disc_with_a_dead_zone(float x, float y, float vx, float vy)
    {
        var (rig, stick, _) = Stick();
        // The finger lands at the centre first, so the value comes from the move and not from the
        // press.
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 0));
        rig.Step();
        rig.Devices.MoveTouch(1, UIRig.Screen(x, y));
        rig.Step();
        Assert.Equal(vx, stick.Value.X, 3);
        Assert.Equal(vy, stick.Value.Y, 3);
        // The small excess allows for float rounding; the limits themselves are 1 for the value
        // and 100 units for the knob.
        Assert.True(stick.Value.Length() <= 1.0001f);
        Assert.True(stick.KnobOffset.Length() <= 100.001f);
    }

    [Fact]
    public void Letting_go_of_the_stick_returns_it_to_zero_even_outside_its_zone()
    {
        var (rig, stick, changes) = Stick();
        rig.Swipe(4, UIRig.Screen(0, 0), UIRig.Screen(0, 600));
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.KnobOffset);
        Assert.Equal(Vector2.Zero, changes[^1]);
        // The last value before the release is full up, although the finger ended 600 units away.
        // The release must then be reported as zero, or whoever listens would keep moving.
        Assert.Equal(new Vector2(0, 1), changes[^2]);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Hiding_a_held_stick_zeroes_it_so_the_character_stops()
    {
        var (rig, stick, changes) = Stick();
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 100));
        rig.Step();
        // Pressing off centre gives a value at once, without any move.
        Assert.Equal(new Vector2(0, 1), stick.Value);
        stick.GameObject.SetActive(false);
        // No step runs in between: hiding the stick zeroes it and tells the listeners straight
        // away.
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, changes[^1]);
    }

    [Fact]
    public void The_mouse_can_drag_the_stick_too()
    {
        var (rig, stick, changes) = Stick(deadZone: 0);
        rig.Devices.MoveMouse(UIRig.Screen(0, 0));
        rig.Step();
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        rig.Devices.MoveMouse(UIRig.Screen(-50, 0));
        rig.Step();
        Assert.Equal(new Vector2(-0.5f, 0), stick.Value);
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Step();
        Assert.Equal(Vector2.Zero, stick.Value);
        // Pressing at the centre gives zero, which is no change, so only the move and the release
        // are reported.
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void A_second_finger_cannot_take_over_a_held_stick()
    {
        var (rig, stick, _) = Stick(deadZone: 0);
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 50));
        rig.Step();
        // The second finger lands inside the zone, so only the hold of finger 1 keeps it out.
        // Moving it must not change the value, and lifting it must not release the stick.
        rig.Devices.BeginTouch(2, UIRig.Screen(-50, 0));
        rig.Step();
        rig.Devices.MoveTouch(2, UIRig.Screen(-90, 0));
        rig.Step();
        Assert.Equal(new Vector2(0, 0.5f), stick.Value);
        rig.Devices.EndTouch(2);
        rig.Step();
        Assert.True(stick.IsHeld);
    }

    [Fact]
    public void The_look_zone_reports_this_frame_s_swipe_and_zero_when_the_finger_rests()
    {
        var rig = new UIRig();
        var zone = rig.Add<LookTouchZone>("look", rig.Canvas, new Vector2(400, 0), new Vector2(800, 1080));
        zone.Sensitivity = 2;
        var seen = new List<Vector2>();
        zone.OnValueChanged.AddListener(seen.Add);
        rig.Devices.BeginTouch(1, UIRig.Screen(400, 0));
        rig.Step();
        rig.Devices.MoveTouch(1, UIRig.Screen(410, 5));
        rig.Step();
        // The finger moved 10 right and 5 up. Screen y runs downwards, so the movement is (10,
        // -5), doubled by the sensitivity.
        Assert.Equal(new Vector2(20, -10), zone.Value);
        rig.Devices.MoveTouch(1, UIRig.Screen(420, 10));
        rig.Step();
        Assert.Equal(new Vector2(20, -10), zone.Value);
        // A frame with no movement must bring the value to zero; otherwise a resting finger would
        // keep turning the view.
        rig.Step();
        Assert.Equal(Vector2.Zero, zone.Value);
        rig.Devices.MoveTouch(1, UIRig.Screen(423, 10));
        rig.Step();
        rig.Devices.EndTouch(1);
        rig.Step();
        // The second swipe gave the same value as the first, so it is not reported again. Then
        // come the rest, 3 units times 2, and the lift.
        Assert.Equal(new[] { new Vector2(20, -10), Vector2.Zero, new Vector2(6, 0), Vector2.Zero }, seen);
    }

    [Fact]
    public void A_stick_and_a_look_zone_work_with_two_fingers_at_once()
    {
        var rig = new UIRig();
        var stick = rig.Add<VirtualJoystick>("stick", rig.Canvas, new Vector2(-700, -300), new Vector2(200, 200));
        stick.DeadZone = 0;
        var zone = rig.Add<LookTouchZone>("look", rig.Canvas, new Vector2(400, 0), new Vector2(800, 1080));
        // Both fingers land in the same frame, inside areas that do not overlap: the stick ends at
        // x = -600 and the zone starts at 0.
        rig.Devices.BeginTouch(1, UIRig.Screen(-700, -300));
        rig.Devices.BeginTouch(2, UIRig.Screen(400, 0));
        rig.Step();
        rig.Devices.MoveTouch(1, UIRig.Screen(-700, -200));
        rig.Devices.MoveTouch(2, UIRig.Screen(430, 0));
        rig.Step();
        Assert.Equal(new Vector2(0, 1), stick.Value);
        // The sensitivity is left at its default, with which 30 pixels give 30.
        Assert.Equal(new Vector2(30, 0), zone.Value);
    }

    [Fact]
    public void A_touch_button_is_pressed_while_held_and_reports_press_and_release_once()
    {
        var rig = new UIRig();
        var jump = rig.Add<TouchButton>("jump", rig.Canvas, Vector2.Zero, new Vector2(120, 120));
        var events = new List<string>();
        jump.OnPress.AddListener(() => events.Add("press"));
        jump.OnRelease.AddListener(() => events.Add("release"));
        jump.OnStateChanged.AddListener(on => events.Add(on ? "on" : "off"));
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 0));
        // Held for three frames, the button must still report a single press.
        rig.Step(3);
        Assert.True(jump.IsPressed);
        // Sliding off does not release; lifting the finger does, wherever it is.
        rig.Devices.MoveTouch(1, UIRig.Screen(400, 0));
        rig.Step();
        Assert.True(jump.IsPressed);
        rig.Devices.EndTouch(1);
        rig.Step();
        Assert.False(jump.IsPressed);
        // Within one change the press or release event comes before the state event.
        Assert.Equal(new[] { "press", "on", "release", "off" }, events);
    }

    [Fact]
    public void Hiding_a_held_touch_button_releases_it()
    {
        var rig = new UIRig();
        var sprint = rig.Add<TouchButton>("sprint", rig.Canvas, Vector2.Zero, new Vector2(120, 120));
        int releases = 0;
        sprint.OnRelease.AddListener(() => releases++);
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 0));
        rig.Step();
        sprint.GameObject.SetActive(false);
        // Hiding the button has already released it, so lifting the finger afterwards must not add
        // a second release.
        rig.Devices.EndTouch(1);
        rig.Step();
        Assert.Equal(1, releases);
    }
}
